namespace Quobel.Strivo;

/// <summary>A saved gift box: the level of the runner inside and its place.</summary>
public sealed class BoxObject
{
    public int planeLevel;
    public int parkingIndex;
}
