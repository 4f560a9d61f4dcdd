using SkiaSharp;

namespace Quobel.Strivo.Content.Art;

/// <summary>Everything that makes one runner level look like itself.</summary>
internal sealed record RunnerKit
{
    public required int Level { get; init; }
    public required SKColor Jersey { get; init; }
    public required SKColor Trim { get; init; }
    public required SKColor Shorts { get; init; }
    public required SKColor Shoes { get; init; }
    public required SKColor Skin { get; init; }
    public required SKColor Hair { get; init; }
    public required HairStyle HairStyle { get; init; }
    public KitPattern Pattern { get; init; }
    public KitMetal Metal { get; init; }
    public bool Headband { get; init; }
    public bool Wristbands { get; init; }
    public bool Cape { get; init; }
    public bool Crown { get; init; }
    public bool Glow { get; init; }
    public SKColor CapeColor { get; init; }

    /// <summary>Colour of the jersey's number: white, outlined in the kit's own dark.</summary>
    public SKColor NumberOutline => Palette.Mix(Jersey, new SKColor(22, 20, 34), 0.72f);
}
