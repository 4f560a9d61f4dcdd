/*
 * Takes the height-to-width ratios of screen and reference resolution once, in Start, and picks
 * the canvas's match setting from them.
 */
using Engine.Core;
using Engine.UI;

namespace Quobel.Plus;

/// <summary>Scales the interface by height on screens wider than the reference, by width otherwise.</summary>
public sealed class CanvasFit : Behaviour
{
    public Canvas GameCanvas = null!;
    public float SystemNum;
    public float CanvasNum;

    protected override void Start()
    {
        GameCanvas ??= GetComponent<Canvas>()!;
        var screen = Host.ScreenSize;
        SystemNum = screen.Y / screen.X;
        var reference = GameCanvas.ReferenceResolution;
        CanvasNum = reference.Y / reference.X;
        SetCanvasBySize();
    }

    /// <summary>
    /// Uses the stored ratios and doesn't measure the screen again.
    /// </summary>
    public void SetCanvasBySize()
    {
        // A 1920x1080 screen gives 0.5625, below a 1080x1920 reference's 1.78, so height is
        // matched; equal ratios match width.
        if (SystemNum < CanvasNum)
            SetMatch1();
        else
            SetMatch0();
    }

    public void SetMatch1() => GameCanvas.MatchWidthOrHeight = 1;

    public void SetMatch0() => GameCanvas.MatchWidthOrHeight = 0;
}
