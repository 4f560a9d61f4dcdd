using Engine.Drawing;
using SkiaSharp;
using ZentrikEngine.Localization;

namespace Quobel.Strivo.Content.Art;

/// <summary>
/// One picture a language for the language menu: the flag of its country, simplified, on a rounded
/// card with a soft shadow; a pill with the language code where one country's flag would mislead.
/// </summary>
public static class FlagArt
{
    public const int Width = 192;
    public const int Height = 136;

    // the flag's own rectangle inside the picture, 3 : 2, with room for the shadow
    private const float Left = 12, Top = 10, FlagWidth = 168, FlagHeight = 112;
    private const float Radius = 16;

    /// <summary>Languages shown as a code badge, not a flag: spoken in many countries, or no one flag stands for them.</summary>
    public static bool IsBadge(Language language) => language is Language.Arabic or Language.Swahili or Language.Tamil or Language.ChineseTW;

    public static Sprite Draw(Language language)
    {
        using var art = new ArtCanvas(Width, Height);
        var c = art.Canvas;
        var name = LocalizedLanguage.FlagResourceName(language);
        if (IsBadge(language))
            Badge(c, language.Code().ToUpperInvariant());
        else
            Flag(c, language);
        return art.ToSprite(name);
    }

    private static void Flag(SKCanvas c, Language language)
    {
        using var card = SkiaKit.RoundRect(Left, Top, Left + FlagWidth, Top + FlagHeight, Radius);
        SkiaKit.Shadow(c, card, Palette.CoolShadow, 5, 0, 4);
        c.Save();
        c.ClipPath(card, SKClipOperation.Intersect, true);
        c.Translate(Left, Top);
        // the designs are drawn on a 300 × 200 grid
        c.Scale(FlagWidth / FlagPainters.GridWidth, FlagHeight / FlagPainters.GridHeight);
        FlagPainters.Paint(c, language);
        c.Restore();

        using (var gloss = SkiaKit.Vertical(Top, Top + FlagHeight * 0.55f, new SKColor(255, 255, 255, 70), new SKColor(255, 255, 255, 0)))
        using (var upper = SkiaKit.RoundRect(Left, Top, Left + FlagWidth, Top + FlagHeight * 0.55f, Radius))
            c.DrawPath(upper, gloss);
        // a rim keeps white flags apart from a white card
        using var rim = SkiaKit.Stroke(new SKColor(27, 35, 51, 70), 2);
        c.DrawPath(card, rim);
    }

    private static void Badge(SKCanvas c, string code)
    {
        var height = FlagHeight * 0.62f;
        var top = Top + (FlagHeight - height) / 2;
        using var pill = SkiaKit.RoundRect(Left, top, Left + FlagWidth, top + height, height / 2);
        SkiaKit.Shadow(c, pill, Palette.CoolShadow, 5, 0, 4);
        using (var fill = SkiaKit.Vertical(top, top + height, SKColor.Parse("5B6CFF"), SKColor.Parse("3A3FC4")))
            c.DrawPath(pill, fill);
        using (var gloss = SkiaKit.RoundRect(Left + 8, top + 4, Left + FlagWidth - 8, top + height * 0.5f, height / 3))
        using (var paint = SkiaKit.Vertical(top, top + height * 0.5f, new SKColor(255, 255, 255, 90), new SKColor(255, 255, 255, 15)))
            c.DrawPath(gloss, paint);
        using var rim = SkiaKit.Stroke(SKColor.Parse("2A2D8F"), 2.5f);
        c.DrawPath(pill, rim);
        var size = MathF.Min(SkiaKit.FitSize(code, FlagWidth * 0.7f, height * 0.52f), 44);
        SkiaKit.Text(c, code, Left + FlagWidth / 2, top + height / 2, size, SKColors.White, SKColor.Parse("23205F"), 5);
    }
}
