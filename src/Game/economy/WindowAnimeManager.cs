using System.Numerics;
using Engine.Core;
using Engine.UI;
using Quobel.Plus;

namespace Quobel.Strivo;

/// <summary>
/// The slide every dialog opens and closes with: in from the left, out to the right, the root
/// switched off once the panel is gone. With reduced motion the dialog fades in and out instead.
/// </summary>
public sealed class WindowAnimeManager : Behaviour
{
    private const float OffLeft = -7f;
    private const float OffRight = 7f;

    public GameObject? MainUI;
    public RectTransform? WindowUI;
    public RectTransform? CellUI;
    public float AnimeDuration = 0.35f;
    public float FadeDuration = 0.15f;
    public Vector3 initWindowPos;
    public Vector3 initCellPos;

    private bool _restRecorded;
    // a close is only finished by the hide it belongs to: a reopen within the slide cancels it
    private int _generation;
    private Action? _finishHide;
    private CanvasGroup? _fade;
    private float _fadeAge = -1;
    private bool _fadingIn;

    public bool IsOpen { get; private set; }

    /// <summary>Hidden and sliding away, or gone: the keys no longer reach it.</summary>
    public bool IsClosing { get; private set; }

    protected override void Awake() => _finishHide = FinishHide;

    public void ShowWindowAnime()
    {
        RecordRestOnce();
        _generation++;
        IsOpen = true;
        IsClosing = false;
        if (MainUI != null && !MainUI.ActiveSelf)
            MainUI.SetActive(true);
        if (PlayerOptions.ReducedMotion)
        {
            Fade(true);
            StartCoroutine(ReportOpenAfter(_generation, FadeDuration));
            return;
        }
        Opaque();
        SlideIn(WindowUI, initWindowPos, keepY: false);
        SlideIn(CellUI, initCellPos, keepY: true);
        StartCoroutine(ReportOpenAfter(_generation, AnimeDuration));
    }

    private string Named => GameObject.Name;

    // what the window has done goes to the log, for whoever waits on it
    private System.Collections.IEnumerator ReportOpenAfter(int generation, float seconds)
    {
        yield return new Engine.Timing.WaitForSeconds(seconds);
        if (generation == _generation)
            Engine.Diagnostics.Log.Info($"dialog {Named} open");
    }

    public void HideWindowAnime()
    {
        RecordRestOnce();
        _generation++;
        IsOpen = false;
        IsClosing = true;
        var reduced = PlayerOptions.ReducedMotion;
        if (reduced)
            Fade(false);
        else
        {
            SlideOut(WindowUI, keepY: false);
            SlideOut(CellUI, keepY: true);
        }
        if (MainUI != null)
            StartCoroutine(HideAfter(_generation, reduced ? FadeDuration : AnimeDuration));
    }

    public void HideMainUI()
    {
        Rest();
        MainUI?.SetActive(false);
    }

    private System.Collections.IEnumerator HideAfter(int generation, float seconds)
    {
        yield return new Engine.Timing.WaitForSeconds(seconds);
        if (generation == _generation)
            _finishHide!();
    }

    private void FinishHide()
    {
        HideMainUI();
        Opaque();
        Engine.Diagnostics.Log.Info($"dialog {Named} closed");
    }

    /// <summary>True while the dialog is fading in or out.</summary>
    public bool Fading => _fadeAge >= 0;

    protected override void Update()
    {
        if (_fadeAge < 0 || _fade == null)
            return;
        _fadeAge += Time.DeltaTime;
        var t = Math.Min(1f, _fadeAge / FadeDuration);
        _fade.Alpha = _fadingIn ? t : 1 - t;
        if (t >= 1)
            _fadeAge = -1;
    }

    // in place at once, the whole dialog's alpha carrying it in or out
    private void Fade(bool fadeIn)
    {
        if (MainUI == null)
            return;
        StopTween(WindowUI);
        StopTween(CellUI);
        Rest();
        _fade ??= MainUI.GetComponent<CanvasGroup>() ?? MainUI.AddComponent<CanvasGroup>();
        _fadingIn = fadeIn;
        _fadeAge = 0;
        _fade.Alpha = fadeIn ? 0 : 1;
    }

    private void Opaque()
    {
        _fadeAge = -1;
        if (_fade != null)
            _fade.Alpha = 1;
    }

    private void StopTween(RectTransform? panel)
    {
        if (panel != null)
            Host.Tweens.Stop(panel.GameObject);
    }

    private void RecordRestOnce()
    {
        if (_restRecorded)
            return;
        _restRecorded = true;
        if (WindowUI != null)
            initWindowPos = Anchored(WindowUI);
        if (CellUI != null)
            initCellPos = Anchored(CellUI);
    }

    private void Rest()
    {
        if (WindowUI != null)
            SetAnchored(WindowUI, initWindowPos);
        if (CellUI != null)
            SetAnchored(CellUI, initCellPos);
    }

    private void SlideIn(RectTransform? panel, Vector3 rest, bool keepY)
    {
        if (panel == null)
            return;
        var go = panel.GameObject;
        Host.Tweens.Stop(go);
        SetAnchored(panel, rest);
        // the rest position in the world is known once the rect is laid out at it
        Host.Ui.LayoutNow();
        var at = go.Transform.Position;
        Host.Tweens.MoveFrom(go, new Vector3(OffLeft, keepY ? at.Y : 0, at.Z), AnimeDuration);
    }

    private void SlideOut(RectTransform? panel, bool keepY)
    {
        if (panel == null)
            return;
        var go = panel.GameObject;
        Host.Tweens.Stop(go);
        var at = go.Transform.Position;
        Host.Tweens.MoveTo(go, new Vector3(OffRight, keepY ? at.Y : 0, at.Z), AnimeDuration);
    }

    private static Vector3 Anchored(RectTransform rt) => new(rt.AnchoredPosition, rt.Transform.LocalPosition.Z);

    private static void SetAnchored(RectTransform rt, Vector3 p) => rt.AnchoredPosition = new Vector2(p.X, p.Y);
}
