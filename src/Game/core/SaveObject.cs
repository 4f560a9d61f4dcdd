namespace Quobel.Strivo;

/// <summary>The board as saved: runners and gift boxes in place order.</summary>
public sealed class SaveObject
{
    public List<PlaneObject> listPlanes = new();
    public List<BoxObject> listBoxes = new();
}
