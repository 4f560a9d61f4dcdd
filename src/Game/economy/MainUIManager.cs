using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Quobel.Strivo;

/// <summary>
/// On tall screens the balance bar and the bottom buttons move out towards the edges. The table is
/// in the positions of a bar centred on the screen; our bars hang from the screen's edges, so they
/// move by how far the table's row lies from its first row.
/// </summary>
public sealed class MainUIManager : Behaviour
{
    public RectTransform? BalanceUI;
    public RectTransform? BottomBtns;
    public float SystemNum;

    // by the largest threshold of height / width reached
    private static readonly (float Ratio, float Balance, float Bottom)[] s_steps =
    {
        (1.5f, 400, -280), (1.6f, 400, -280), (1.8f, 410, -280), (1.9f, 430, -300), (2.0f, 450, -310),
    };

    protected override void Start()
    {
        var screen = Host.ScreenSize;
        SystemNum = screen.Y / screen.X;
        Apply(SystemNum);
    }

    public void Apply(float ratio)
    {
        if (!TryPositions(ratio, out var balance, out var bottom))
            return;
        var first = s_steps[0];
        if (BalanceUI != null)
            BalanceUI.AnchoredPosition = new Vector2(0, balance - first.Balance);
        if (BottomBtns != null)
            BottomBtns.AnchoredPosition = new Vector2(0, bottom - first.Bottom);
    }

    public static bool TryPositions(float ratio, out float balance, out float bottom)
    {
        balance = bottom = 0;
        var found = false;
        foreach (var (r, b, t) in s_steps)
        {
            if (ratio < r)
                break;
            (balance, bottom, found) = (b, t, true);
        }
        return found;
    }
}
