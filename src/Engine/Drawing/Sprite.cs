using System.Numerics;

namespace Engine.Drawing;

/// <summary>A region of a texture with a pivot, sized in world units through pixels per unit.</summary>
public sealed class Sprite
{
    public Sprite(string name, Texture texture, RectI region, Vector2 pivot, float pixelsPerUnit = 100f)
    {
        Name = name;
        Texture = texture;
        Region = region;
        Pivot = pivot;
        PixelsPerUnit = pixelsPerUnit;
    }

    /// <summary>The whole texture, pivot at its centre.</summary>
    public static Sprite Whole(Texture texture, float pixelsPerUnit = 100f, string? name = null) =>
        new(name ?? texture.Name, texture, new RectI(0, 0, texture.Width, texture.Height), new Vector2(0.5f, 0.5f), pixelsPerUnit);

    public string Name { get; }
    public Texture Texture { get; }

    /// <summary>Texels, origin at the top-left of the texture.</summary>
    public RectI Region { get; }

    /// <summary>0..1 within the region, (0, 0) bottom-left, (0.5, 0.5) the centre.</summary>
    public Vector2 Pivot { get; }

    public float PixelsPerUnit { get; }

    public Vector2 WorldSize => new(Region.Width / PixelsPerUnit, Region.Height / PixelsPerUnit);
}

public readonly record struct RectI(int X, int Y, int Width, int Height);
