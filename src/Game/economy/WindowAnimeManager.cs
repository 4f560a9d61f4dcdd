using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Quobel.Strivo;

/// <summary>
/// The slide every dialog opens and closes with: in from the left, out to the right, the root
/// switched off once the panel is gone.
/// </summary>
public sealed class WindowAnimeManager : Behaviour
{
    private const float OffLeft = -7f;
    private const float OffRight = 7f;

    public GameObject? MainUI;
    public RectTransform? WindowUI;
    public RectTransform? CellUI;
    public float AnimeDuration = 0.35f;
    public Vector3 initWindowPos;
    public Vector3 initCellPos;

    private bool _restRecorded;
    // a close is only finished by the hide it belongs to: a reopen within the slide cancels it
    private int _generation;
    private Action? _finishHide;

    public bool IsOpen { get; private set; }

    protected override void Awake() => _finishHide = FinishHide;

    public void ShowWindowAnime()
    {
        RecordRestOnce();
        _generation++;
        IsOpen = true;
        if (MainUI != null && !MainUI.ActiveSelf)
            MainUI.SetActive(true);
        SlideIn(WindowUI, initWindowPos, keepY: false);
        SlideIn(CellUI, initCellPos, keepY: true);
        StartCoroutine(ReportOpenAfter(_generation));
    }

    private string Named => GameObject.Name;

    // what the window has done goes to the log, for whoever waits on it
    private System.Collections.IEnumerator ReportOpenAfter(int generation)
    {
        yield return new Engine.Timing.WaitForSeconds(AnimeDuration);
        if (generation == _generation)
            Engine.Diagnostics.Log.Info($"dialog {Named} open");
    }

    public void HideWindowAnime()
    {
        RecordRestOnce();
        _generation++;
        IsOpen = false;
        SlideOut(WindowUI, keepY: false);
        SlideOut(CellUI, keepY: true);
        if (MainUI != null)
            StartCoroutine(HideAfter(_generation));
    }

    public void HideMainUI()
    {
        Rest();
        MainUI?.SetActive(false);
    }

    private System.Collections.IEnumerator HideAfter(int generation)
    {
        yield return new Engine.Timing.WaitForSeconds(AnimeDuration);
        if (generation == _generation)
            _finishHide!();
    }

    private void FinishHide()
    {
        HideMainUI();
        Engine.Diagnostics.Log.Info($"dialog {Named} closed");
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
