namespace Engine.Drawing;

/// <summary>
/// Remembers the last draw list that was painted, so a frame that would paint the same picture can
/// be left out: same quads in the same order, same clear colour, and every texture at the version
/// it had then (a texture redrawn in place paints differently under the same reference).
/// </summary>
public sealed class RedrawCheck
{
    private DrawCommand[] _commands = new DrawCommand[256];
    private int[] _versions = new int[256];
    private int _count;
    private Color _clear;
    private bool _valid;

    /// <summary>Forgets the last picture, so the next list is painted whatever it holds.</summary>
    public void Invalidate() => _valid = false;

    /// <summary>True when <paramref name="list"/> paints something other than the last painted list.</summary>
    public bool Differs(DrawList list)
    {
        if (!_valid || list.Count != _count || list.ClearColor != _clear)
            return true;
        var items = list.Items;
        for (var i = 0; i < items.Length; i++)
        {
            ref readonly var c = ref items[i];
            if (!Same(c, _commands[i]) || (c.Texture != null && c.Texture.Version != _versions[i]))
                return true;
        }
        return false;
    }

    /// <summary>Takes <paramref name="list"/> as the picture now on screen.</summary>
    public void Painted(DrawList list)
    {
        var items = list.Items;
        if (_commands.Length < items.Length)
        {
            var size = Math.Max(items.Length, _commands.Length * 2);
            _commands = new DrawCommand[size];
            _versions = new int[size];
        }
        items.CopyTo(_commands);
        for (var i = 0; i < items.Length; i++)
            _versions[i] = items[i].Texture?.Version ?? 0;
        // references held past their frame would keep released textures alive
        Array.Clear(_commands, items.Length, Math.Max(_count - items.Length, 0));
        _count = items.Length;
        _clear = list.ClearColor;
        _valid = true;
    }

    // field by field: the struct's default equality boxes and reflects
    private static bool Same(in DrawCommand a, in DrawCommand b) =>
        a.Kind == b.Kind && ReferenceEquals(a.Texture, b.Texture)
        && a.X == b.X && a.Y == b.Y && a.Width == b.Width && a.Height == b.Height
        && a.SrcX == b.SrcX && a.SrcY == b.SrcY && a.SrcW == b.SrcW && a.SrcH == b.SrcH
        && a.OriginX == b.OriginX && a.OriginY == b.OriginY && a.Rotation == b.Rotation
        && a.Tint == b.Tint && a.Clip == b.Clip;
}
