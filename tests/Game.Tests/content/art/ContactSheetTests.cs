using Quobel.Strivo.Content.Art;

namespace Game.Tests.Content.Art;

public sealed class ContactSheetTests
{
    /// <summary>Composes the sheet every run; set STRIVO_ART_SHEET to a folder to keep the PNG and look at it.</summary>
    [Fact]
    public void Sheet_composes_from_every_picture()
    {
        var art = GameArt.Build(30);
        using var sheet = ContactSheet.Compose(art);
        var folder = Environment.GetEnvironmentVariable("STRIVO_ART_SHEET");
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
            sheet.Save(Path.Combine(folder, "art-sheet.png"));
        }
    }
}
