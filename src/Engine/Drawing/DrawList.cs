namespace Engine.Drawing;

/// <summary>The frame's quads in the order they are drawn; reused from frame to frame.</summary>
public sealed class DrawList
{
    private DrawCommand[] _items = new DrawCommand[256];

    public int Count { get; private set; }

    public Color ClearColor { get; set; } = Color.Black;

    public ref DrawCommand this[int index] => ref _items[index];

    public ReadOnlySpan<DrawCommand> Items => _items.AsSpan(0, Count);

    public void Clear() => Count = 0;

    public ref DrawCommand Add()
    {
        if (Count == _items.Length)
            Array.Resize(ref _items, _items.Length * 2);
        ref var c = ref _items[Count++];
        c = default;
        return ref c;
    }
}
