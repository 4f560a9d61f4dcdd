using System.Numerics;
using Engine.Drawing;

namespace Engine.Text;

/// <summary>Measures text approximately and draws nothing, for fast headless runs.</summary>
public sealed class NullTextRenderer : ITextRenderer
{
    private readonly Texture _blank = new("blank-text", 1, 1, new byte[4]);

    public TextImage Render(in TextRequest request)
    {
        var size = Measure(request);
        return new TextImage(_blank, (int)MathF.Ceiling(size.X), (int)MathF.Ceiling(size.Y), size.X);
    }

    public Vector2 Measure(in TextRequest request)
    {
        var longest = 0;
        var lines = 1;
        var current = 0;
        foreach (var ch in request.Text)
        {
            if (ch == '\n')
            {
                lines++;
                current = 0;
                continue;
            }
            longest = Math.Max(longest, ++current);
        }
        return new Vector2(longest * request.Size * 0.55f, lines * request.Size * 1.25f);
    }
}
