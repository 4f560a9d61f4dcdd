using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Stacks its children top to bottom, each <see cref="ItemHeight"/> tall and centred, and makes
/// itself as tall as they are, so a scroll view over it knows its ends. Re-stacks when children come or go.
/// </summary>
public sealed class VerticalStack : Behaviour
{
    public float ItemHeight { get; set; } = 100;
    public float ItemWidth { get; set; } = 100;
    public float Spacing { get; set; }
    public float Padding { get; set; }

    private int _stacked = -1;

    protected internal override void LateUpdate()
    {
        if (Transform.ChildCount != _stacked)
            Restack();
    }

    public void Restack()
    {
        var top = new Vector2(0.5f, 1);
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var cell = Transform.GetChild(i).GameObject.GetComponent<RectTransform>();
            cell?.Set(top, top, top, new Vector2(0, -Padding - (i * (ItemHeight + Spacing))), new Vector2(ItemWidth, ItemHeight));
        }
        var rt = GameObject.GetComponent<RectTransform>();
        if (rt != null)
            rt.SizeDelta = new Vector2(rt.SizeDelta.X, (2 * Padding) + (Transform.ChildCount * (ItemHeight + Spacing)) - Spacing);
        _stacked = Transform.ChildCount;
    }
}
