using System.Numerics;
using Engine.Drawing;
using ZentrikEngine.DesignPatterns;
using ZentrikEngine.Gui;

namespace ZentrikEngine;

/// <summary>
/// The package's short message: one text in a box at an edge or the centre of the screen, hidden
/// after its duration of game time. A newer message replaces an older one, and only the newest
/// message's own timer hides it.
/// </summary>
public sealed class Toast : Singleton<Toast>, IOverlayDrawable
{
    public const float LENGHT_SHORT = 3.0f;
    public const float LENGHT_LONG = 5.0f;

    public enum Position
    {
        TopLeft = 0,
        TopRight = 1,
        TopCenter = 2,
        BottomLeft = 3,
        BottomRight = 4,
        BottomCenter = 5,
        Center = 6,
        CenterLeft = 7,
        CenterRight = 8,
    }

    public Position _Position = Position.BottomCenter;

    /// <summary>Where the box was last drawn, in screen pixels.</summary>
    public RectF position;

    public string text = "";
    public bool show;

    private BoxStyle? _style;
    private int _shown;

    /// <summary>The box style; the package's default on the first draw when none is set.</summary>
    public BoxStyle? Style
    {
        get => _style;
        set => _style = value;
    }

    /// <summary>Whether a message is showing.</summary>
    public static bool IsShown => Instance.show;

    int IOverlayDrawable.OverlayOrder => ScreenBox.OverlayOrder;

    public static void MakeText(string text) => MakeText(text, LENGHT_SHORT, Position.BottomCenter);

    public static void MakeText(string text, float duration) => MakeText(text, duration, Position.BottomCenter);

    public static void MakeText(string text, Position position) => MakeText(text, LENGHT_SHORT, position);

    public static void MakeText(string text, float duration, Position position)
    {
        var toast = Instance;
        toast.show = true;
        toast.text = text ?? "";
        toast._Position = position;
        // an earlier message's timer must not hide this one
        var ticket = ++toast._shown;
        Zentrik.After(duration, () =>
        {
            if (ticket != toast._shown)
                return;
            toast.show = false;
            toast.text = "";
        });
    }

    public static void Dispose() => Instance.show = false;

    /// <summary>The box for the current text on a screen of that size, placed by <see cref="_Position"/>.</summary>
    public RectF BoxFor(Vector2 screen)
    {
        var size = ScreenBox.Measure(Host.Text, text, Style ??= BoxStyle.Toast());
        var w = size.X;
        var h = size.Y + 5;
        var x = _Position switch
        {
            Position.TopLeft or Position.BottomLeft or Position.CenterLeft => 0,
            Position.TopRight or Position.BottomRight or Position.CenterRight => screen.X - w,
            _ => MathF.Floor(screen.X / 2) - w / 2,
        };
        var y = _Position switch
        {
            Position.TopLeft or Position.TopRight or Position.TopCenter => 0,
            Position.BottomLeft or Position.BottomRight or Position.BottomCenter => screen.Y - h,
            _ => MathF.Floor(screen.Y / 2) - h / 2,
        };
        return new RectF(x, y, w, h);
    }

    void IOverlayDrawable.Emit(DrawList list, ViewMapping view)
    {
        if (!show)
            return;
        position = BoxFor(view.ScreenSize);
        ScreenBox.Draw(list, Host.Text, position, text, Style!);
    }

    protected override void Awake()
    {
        base.Awake();
        if (IsDuplicate)
            return;
        show = false;
        text = "";
        Zentrik.onSceneChanged -= OnPackageSceneChanged;
        Zentrik.onSceneChanged += OnPackageSceneChanged;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Host.Renderer.AddOverlay(this);
    }

    protected override void OnDisable() => Host.Renderer.RemoveOverlay(this);

    protected override void OnDestroy()
    {
        Zentrik.onSceneChanged -= OnPackageSceneChanged;
        base.OnDestroy();
    }

    private void OnPackageSceneChanged()
    {
        if (World != SingletonWorld.Current)
            Zentrik.onSceneChanged -= OnPackageSceneChanged;
        else
            show = false;
    }
}
