using static Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>Saves what the window shows; call after the frame has ended, or only the clear colour shows.</summary>
internal static class Screenshot
{
    public static bool Save(string path)
    {
        var full = Path.GetFullPath(path);
        var dir = Path.GetDirectoryName(full);
        try
        {
            if (!string.IsNullOrEmpty(dir))
                Directory.CreateDirectory(dir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
        var image = LoadImageFromScreen();
        try
        {
            return ExportImage(image, full);
        }
        finally
        {
            UnloadImage(image);
        }
    }
}
