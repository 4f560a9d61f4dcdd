using Engine.Drawing;
using ZentrikEngine.DesignPatterns;
using ZentrikEngine.Gui;

namespace ZentrikEngine;

/// <summary>
/// The back key (Escape on the desktop) pressed twice within one counting window quits, or loads
/// another scene; the first press shows a prompt. The windows are a fixed grid of
/// <see cref="resetInterval"/> seconds of game time from the manager's creation.
/// </summary>
public sealed class BackButtonManager : Singleton<BackButtonManager>, IOverlayDrawable
{
    public const string QuitPrompt = "Press again to Quit !";

    public bool showText;
    public int backClickCount;
    public string text = "";
    public float resetInterval = 5f;

    /// <summary>When the current counting window ends, in seconds of game time.</summary>
    public float time;

    private readonly BoxStyle _style = new();

    /// <summary>What a back press does; none only counts the press.</summary>
    public Action? Action { get; set; }

    int IOverlayDrawable.OverlayOrder => ScreenBox.OverlayOrder;

    public static int GetClickCount() => Instance.backClickCount;

    public static void SetAction(Action? action) => Instance.Action = action;

    /// <summary>The second press in a window quits; the window starts afresh now. The message is not used.</summary>
    public static void SetActionExit(string? message)
    {
        var manager = Instance;
        manager.Action = manager.ExitAction;
        manager.Rearm();
    }

    /// <summary>The first press in a window shows the message; the second loads the scene at once.</summary>
    public static void SetActionLoadLevel(string level, string message)
    {
        var manager = Instance;
        manager.Action = () => manager.LoadAction(level, message);
    }

    protected override void Awake()
    {
        base.Awake();
        if (!IsDuplicate)
            Rearm();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Host.Renderer.AddOverlay(this);
    }

    protected override void OnDisable() => Host.Renderer.RemoveOverlay(this);

    protected override void Update()
    {
        // a window that ended before this frame's press no longer counts it
        if (Time.Time > time)
        {
            backClickCount = 0;
            Rearm();
        }
        if (!Host.Input.BackPressed)
            return;
        backClickCount++;
        Action?.Invoke();
    }

    void IOverlayDrawable.Emit(DrawList list, ViewMapping view)
    {
        if (!showText)
            return;
        var box = new RectF(MathF.Floor(view.ScreenSize.X / 2) - 100, view.ScreenSize.Y - 100, 200, 30);
        ScreenBox.Draw(list, Host.Text, box, text, _style);
    }

    private void Rearm() => time = (float)Time.Time + resetInterval;

    private void ExitAction()
    {
        if (GetClickCount() < 2)
            Toast.MakeText(QuitPrompt);
        else
            Host.Quit();
    }

    private void LoadAction(string level, string message)
    {
        if (GetClickCount() < 2)
        {
            Toast.MakeText(message);
            return;
        }
        backClickCount = 0;
        Rearm();
        Toast.Dispose();
        Zentrik.LoadLevelAfterDelay(level, 0);
    }
}
