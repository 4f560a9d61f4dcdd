using SkiaSharp;

namespace Quobel.Strivo.Content.Art;

/// <summary>Shiny finishes for the top tier: a diagonal sheen across the metal's light and dark.</summary>
internal static class MetalPaints
{
    public static SKColor Base(KitMetal metal) => metal switch
    {
        KitMetal.Bronze => SKColor.Parse("E07B39"),
        KitMetal.Silver => SKColor.Parse("B9C3D1"),
        KitMetal.Gold => SKColor.Parse("F5C22E"),
        KitMetal.Prismatic => SKColor.Parse("B79CFF"),
        _ => SKColors.Gray,
    };

    public static SKColor[] Ramp(KitMetal metal) => metal switch
    {
        KitMetal.Bronze => [SKColor.Parse("FFD2A6"), SKColor.Parse("E8843F"), SKColor.Parse("FFC08A"), SKColor.Parse("C8642A"), SKColor.Parse("8E3F17")],
        KitMetal.Silver => [SKColor.Parse("FFFFFF"), SKColor.Parse("C4CDDA"), SKColor.Parse("F4F7FB"), SKColor.Parse("A6B1C2"), SKColor.Parse("717D92")],
        KitMetal.Gold => [SKColor.Parse("FFF4B0"), SKColor.Parse("F7C531"), SKColor.Parse("FFE98A"), SKColor.Parse("E0A416"), SKColor.Parse("A8740A")],
        _ => [SKColor.Parse("FF8FB8"), SKColor.Parse("FFD36E"), SKColor.Parse("8CF0A8"), SKColor.Parse("7FD1FF"), SKColor.Parse("C49BFF")],
    };

    /// <summary>A paint for a part in the given box.</summary>
    public static SKPaint Paint(KitMetal metal, SKRect box)
    {
        var ramp = Ramp(metal);
        return SkiaKit.Linear(new SKPoint(box.Left, box.Top), new SKPoint(box.Right, box.Bottom), ramp,
            metal == KitMetal.Prismatic ? null : [0f, 0.38f, 0.52f, 0.68f, 1f]);
    }

    /// <summary>The fill for a kit part: a flat colour, or the metal's sheen.</summary>
    public static SKPaint KitFill(RunnerKit kit, SKColor flat, SKRect box, bool metallic) =>
        metallic && kit.Metal != KitMetal.None ? Paint(kit.Metal, box) : SkiaKit.Fill(flat);
}
