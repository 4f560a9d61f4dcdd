using Engine.Core;

namespace Engine.UI;

/// <summary>Fades a subtree and switches off its presses or its widgets, e.g. a dialog as it opens.</summary>
public sealed class CanvasGroup : Component
{
    private float _alpha = 1f;

    /// <summary>Multiplies the alpha of every graphic below; nested groups multiply.</summary>
    public float Alpha
    {
        get => _alpha;
        set => _alpha = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>False makes every widget below refuse presses, though they still block the world.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>False lets presses pass through the subtree as if it were not there.</summary>
    public bool BlocksRaycasts { get; set; } = true;
}
