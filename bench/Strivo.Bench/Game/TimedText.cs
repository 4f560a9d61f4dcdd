using System.Diagnostics;
using System.Numerics;
using Engine.Text;

namespace Strivo.Bench.Game;

#pragma warning disable RS0030 // a benchmark reads the machine clock: that is what it measures

/// <summary>A text renderer that adds up the time spent in the one it wraps, to tell text from the rest of a frame.</summary>
public sealed class TimedText(ITextRenderer inner) : ITextRenderer
{
    public TimeSpan Spent { get; private set; }
    public int Calls { get; private set; }

    public TextImage Render(in TextRequest request)
    {
        var t = Stopwatch.GetTimestamp();
        var image = inner.Render(request);
        Add(t);
        return image;
    }

    public Vector2 Measure(in TextRequest request)
    {
        var t = Stopwatch.GetTimestamp();
        var size = inner.Measure(request);
        Add(t);
        return size;
    }

    public GlyphAtlas? Glyphs(in GlyphAtlasKey key)
    {
        var t = Stopwatch.GetTimestamp();
        var atlas = inner.Glyphs(key);
        Add(t);
        return atlas;
    }

    private void Add(long since)
    {
        Spent += Stopwatch.GetElapsedTime(since);
        Calls++;
    }
}
