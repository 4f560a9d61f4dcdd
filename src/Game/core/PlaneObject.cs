namespace Quobel.Strivo;

/// <summary>A saved board runner.</summary>
public sealed class PlaneObject
{
    public int level;
    public bool flying;
    public int parkingIndex;
}
