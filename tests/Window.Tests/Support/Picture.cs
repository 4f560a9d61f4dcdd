using System.Text;

namespace Window.Tests.Support;

/// <summary>An RGB picture read through ImageMagick, for looking at pixels.</summary>
internal sealed class Picture
{
    private readonly byte[] _rgb;

    private Picture(int width, int height, byte[] rgb)
    {
        Width = width;
        Height = height;
        _rgb = rgb;
    }

    public int Width { get; }
    public int Height { get; }

    public static Picture Load(string path)
    {
        var ppm = path + ".ppm";
        Tools.Run("convert", path, "-depth", "8", "ppm:" + ppm);
        var bytes = File.ReadAllBytes(ppm);
        // only the picture itself is kept beside the test output
        File.Delete(ppm);
        // P6 header: magic, width, height, max value, each separated by whitespace
        var fields = new string[4];
        var at = 0;
        for (var f = 0; f < 4; f++)
        {
            while (char.IsWhiteSpace((char)bytes[at]))
                at++;
            var start = at;
            while (!char.IsWhiteSpace((char)bytes[at]))
                at++;
            fields[f] = Encoding.ASCII.GetString(bytes, start, at - start);
        }
        at++;
        if (fields[0] != "P6" || fields[3] != "255")
            throw new InvalidDataException($"not an 8-bit PPM: {fields[0]} {fields[3]}");
        int width = int.Parse(fields[1]), height = int.Parse(fields[2]);
        return new Picture(width, height, bytes[at..(at + width * height * 3)]);
    }

    public (int R, int G, int B) this[int x, int y]
    {
        get
        {
            var i = (y * Width + x) * 3;
            return (_rgb[i], _rgb[i + 1], _rgb[i + 2]);
        }
    }

    /// <summary>True when the pixel is within a few levels of the colour, per channel.</summary>
    public bool Is(int x, int y, uint rgb, int tolerance = 12)
    {
        var (r, g, b) = this[x, y];
        return Math.Abs(r - (int)((rgb >> 16) & 0xFF)) <= tolerance
            && Math.Abs(g - (int)((rgb >> 8) & 0xFF)) <= tolerance
            && Math.Abs(b - (int)(rgb & 0xFF)) <= tolerance;
    }

    public string Describe(int x, int y) => $"({x},{y}) is {this[x, y]}";
}
