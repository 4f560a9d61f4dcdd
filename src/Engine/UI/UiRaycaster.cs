/*
 * Walks each canvas's object tree depth first, testing a world point against rects as layout last
 * left them. Raycast hands each canvas root to Node, which gathers what the object's components
 * say, descends into its children and only then considers the object itself. The first hit ends
 * the search.
 */
using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Finds the topmost object under a point that takes presses: canvases from the highest sorting
/// order down, and inside one the reverse of drawing order (last child first, children before
/// their parent).
/// </summary>
internal static class UiRaycaster
{
    public static GameObject? Raycast(List<Canvas> canvasesBottomUp, Vector2 world)
    {
        for (var i = canvasesBottomUp.Count - 1; i >= 0; i--)
        {
            var hit = Node(canvasesBottomUp[i].Transform, world);
            if (hit != null)
                return hit;
        }
        return null;
    }

    private static GameObject? Node(Transform t, Vector2 world)
    {
        var go = t.GameObject;
        if (!go.ActiveSelf)
            return null;
        var components = go.Components;
        RectTransform? rect = null;
        var masks = false;
        var target = false;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            // A disabled mask does not clip, and a disabled group no longer hides its subtree.
            if (!c.Enabled || c.Destroyed)
                continue;
            switch (c)
            {
                case CanvasGroup { BlocksRaycasts: false }:
                    return null;
                case RectTransform rt:
                    rect = rt;
                    break;
                case RectMask2D:
                    masks = true;
                    break;
                case IRaycastable { IsRaycastTarget: true }:
                    target = true;
                    break;
            }
        }
        // Without an enabled rect a mask rejects its whole subtree.
        if (masks && (rect == null || !Inside(rect, world)))
            return null;
        // Children may reach beyond this rect, so they are tried even when the point is outside
        // it.
        for (var i = t.ChildCount - 1; i >= 0; i--)
        {
            var hit = Node(t.GetChild(i), world);
            if (hit != null)
                return hit;
        }
        return target && rect != null && Inside(rect, world) ? go : null;
    }

    private static bool Inside(RectTransform rect, Vector2 world)
    {
        // A zero scale leaves no inverse, so the point counts as outside.
        if (!Matrix3x2.Invert(rect.Transform.WorldMatrix, out var inverse))
            return false;
        return rect.CurrentRect.Contains(Vector2.Transform(world, inverse));
    }
}
