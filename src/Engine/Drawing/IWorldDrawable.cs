namespace Engine.Drawing;

/// <summary>Something drawn in the world, ordered by sorting order, ties broken by creation.</summary>
public interface IWorldDrawable
{
    int SortingOrder { get; }
    int Sequence { get; }
    void Emit(DrawList list, ViewMapping view);
}

/// <summary>Something drawn over the world (a canvas), in ascending order.</summary>
public interface IOverlayDrawable
{
    int OverlayOrder { get; }
    void Emit(DrawList list, ViewMapping view);
}
