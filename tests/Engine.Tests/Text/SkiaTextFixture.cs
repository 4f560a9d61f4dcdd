using Engine.Text;

namespace Engine.Tests.Text;

/// <summary>One renderer for the text tests: loading the fonts is the slow part. Not thread-safe, hence the collection.</summary>
public sealed class SkiaTextFixture : IDisposable
{
    public SkiaTextRenderer Renderer { get; } = new();

    public void Dispose() => Renderer.Dispose();
}
