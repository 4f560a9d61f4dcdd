using System.Numerics;
using Engine.Core;
using Engine.Drawing;
using Engine.Input;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>
/// A headless host with a camera (half height 8) on a 540 × 960 screen and a 1080 × 1920 canvas,
/// so one reference pixel is half a screen pixel and the canvas centre is the screen centre.
/// </summary>
internal sealed class UiFixture
{
    public UiFixture(Vector2? screen = null, float match = 0.5f)
    {
        Host.ScreenSize = screen ?? new Vector2(540, 960);
        Camera = Host.World.CreateObject("Main Camera").AddComponent<Camera>();
        Canvas = Host.World.CreateObject("Canvas").AddComponent<Canvas>();
        Canvas.ReferenceResolution = new Vector2(1080, 1920);
        Canvas.MatchWidthOrHeight = match;
        Host.AddPointerLayer(World);
    }

    public HeadlessHost Host { get; } = new();
    public Camera Camera { get; }
    public Canvas Canvas { get; }

    /// <summary>Gets the presses the UI lets through.</summary>
    public WorldLayer World { get; } = new();

    /// <summary>A centre-anchored rect at an offset from its parent's centre (the canvas by default).</summary>
    public RectTransform Rect(string name, Vector2 position, Vector2 size, Transform? parent = null)
    {
        var rt = RectTransform.Create(name, parent ?? Canvas.Transform);
        rt.AnchoredPosition = position;
        rt.SizeDelta = size;
        return rt;
    }

    public Image Panel(string name, Vector2 position, Vector2 size, Transform? parent = null, Color? color = null)
    {
        var image = Rect(name, position, size, parent).GameObject.AddComponent<Image>();
        image.Color = color ?? Color.White;
        return image;
    }

    public Button Button(string name, Vector2 position, Vector2 size, List<string> log, Transform? parent = null)
    {
        var button = Panel(name, position, size, parent).GameObject.AddComponent<Button>();
        button.OnClick.AddListener(() => log.Add(name));
        return button;
    }

    /// <summary>Where a canvas point (reference pixels from the centre) is on the screen.</summary>
    public static Vector2 Screen(Vector2 canvas) => new(270 + canvas.X * 0.5f, 480 - canvas.Y * 0.5f);

    public static Vector2 Screen(float x, float y) => Screen(new Vector2(x, y));

    public void Click(Vector2 canvasPoint) => Host.ClickScreen(Screen(canvasPoint));

    /// <summary>Press at one canvas point, move there in steps over frames, release.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 5)
    {
        Host.PressScreen(Screen(from));
        Host.RunFrames(1);
        for (var i = 1; i <= steps; i++)
        {
            Host.MoveScreen(Screen(Vector2.Lerp(from, to, i / (float)steps)));
            Host.RunFrames(1);
        }
        Host.ReleaseScreen(Screen(to));
        Host.RunFrames(1);
    }

    public List<DrawCommand> Draw()
    {
        var list = Host.Render();
        return [.. list.Items];
    }

    public static void Near(float expected, float actual, float tolerance = 0.01f) =>
        Assert.True(MathF.Abs(expected - actual) <= tolerance, $"expected {expected}, got {actual}");

    public static void Near(Vector2 expected, Vector2 actual, float tolerance = 0.01f) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    public static void Near(RectF expected, RectF actual, float tolerance = 0.01f) =>
        Assert.True(MathF.Abs(expected.X - actual.X) <= tolerance && MathF.Abs(expected.Y - actual.Y) <= tolerance
            && MathF.Abs(expected.Width - actual.Width) <= tolerance && MathF.Abs(expected.Height - actual.Height) <= tolerance,
            $"expected {expected}, got {actual}");

    internal sealed class WorldLayer : IPointerLayer
    {
        public int Presses { get; private set; }

        public bool TryPress(Vector2 screen)
        {
            Presses++;
            return true;
        }

        public void Drag(Vector2 screen) { }

        public void Release(Vector2 screen) { }
    }
}
