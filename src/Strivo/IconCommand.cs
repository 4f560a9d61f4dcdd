using Quobel.Strivo.Content.Art;

namespace Strivo;

/// <summary>Writes the game's icon at each desktop size as PNG files, laid out as an icon theme's folders.</summary>
public static class IconCommand
{
    public const string IconName = "com.quobel.strivo";

    /// <summary>Writes DIR/NxN/apps/com.quobel.strivo.png for every size; 0 when all were written.</summary>
    public static int Run(string dir, TextWriter output, TextWriter errors)
    {
        try
        {
            foreach (var size in GameIconArt.Sizes)
            {
                var folder = Path.Combine(dir, $"{size}x{size}", "apps");
                Directory.CreateDirectory(folder);
                var path = Path.Combine(folder, IconName + ".png");
                File.WriteAllBytes(path, GameIconArt.Png(size));
                output.WriteLine(path);
            }
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            errors.WriteLine($"{Program.AppName}: the icons can't be written in {dir}: {e.Message}");
            return 1;
        }
    }
}
