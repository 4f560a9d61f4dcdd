/*
 * Keeps the track's slots and the sum its runners earn per second. InitSlots builds the lamps;
 * Plane then calls RunAPlane and StopAPlane, which change numRun and the sum together and relight
 * the lamps, keeping numRun between 0 and the slot count. FixedUpdate compares the live boost with
 * the last one seen and, on a change, refreshes the label, button and music.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Drawing;
using Engine.Tweening;
using ZentrikEngine.Localization;

namespace Quobel.Strivo;

/// <summary>The running track: slot lamps, the earning per second, the finish line and the boost watch.</summary>
public sealed class RunSlotManager : Behaviour
{
    public Template slotPrefab = null!;
    public List<RunSlot> listSlot = new();
    public int numRun;
    public Engine.UI.Text? earningPerSecTxt;
    public SpriteRenderer goal = null!;
    public Sprite[] goalSprites = Array.Empty<Sprite>();
    public SpeedButton? speedBtn;
    /// <summary>
    /// The boost state last acted on, not the live one. It starts false, so a boost already active
    /// is picked up at the first fixed step.
    /// </summary>
    public bool hasSpeedX2;

    /// <summary>
    /// The plain sum, before boost and track upgrade; those are applied only for display.
    /// </summary>
    private int _earningPerSec;

    /// <summary>The lap every track runner follows; set by the scene from the authored road.</summary>
    public static CurvePath Road { get; set; } = null!;

    public int EarningPerSec
    {
        get => _earningPerSec;
        set
        {
            _earningPerSec = value;
            UpdateEarningSpeedText();
        }
    }

    public void InitSlots()
    {
        EarningPerSec = 0;
        var n = Utils.GetNumOfSlot();
        for (var i = 0; i < n; i++)
            SpawnASlot();
        UpdatePosition();
        UpdateStartGoal();
    }

    /// <summary>
    /// Only appends a lamp; UpdatePosition and UpdateState have to follow to centre the column and
    /// light it.
    /// </summary>
    public void SpawnASlot()
    {
        var go = World.Instantiate(slotPrefab, Vector3.Zero);
        go.Transform.LocalScale = Vector3.One;
        go.Transform.SetParent(Transform, worldPositionStays: true);
        listSlot.Add(go.GetComponent<RunSlot>()!);
    }

    public void UpdatePosition()
    {
        var n = listSlot.Count;
        // Four slots land at y -0.3, -0.1, 0.1 and 0.3, so index 0 is the lowest and the lamps
        // fill upward.
        for (var i = 0; i < n; i++)
            listSlot[i].Transform.LocalPosition = new Vector3(0, (i - (n - 1) / 2f) * 0.2f, 0);
    }

    public void UpdateState()
    {
        var level = Utils.GetUnlockedAirlineLevel();
        for (var i = 0; i < listSlot.Count; i++)
            listSlot[i].Show(i < numRun, level);
    }

    public void UpdateStartGoal()
    {
        UpdateState();
        var i = Utils.GetUnlockedAirlineLevel() - 1;
        // Upgrade level 1 uses picture 0; a level without a picture keeps the current one.
        if (i >= 0 && i < goalSprites.Length)
            goal.Sprite = goalSprites[i];
        UpdateEarningSpeedText();
    }

    /// <summary>
    /// With no slots this is true as well, so nothing can be sent out before InitSlots.
    /// </summary>
    public bool IsFull() => numRun == listSlot.Count;

    public void RunAPlane(int e)
    {
        if (IsFull())
            return;
        EarningPerSec = _earningPerSec + e;
        numRun++;
        UpdateState();
    }

    public void StopAPlane(int e)
    {
        if (numRun < 1)
            return;
        EarningPerSec = Math.Max(0, _earningPerSec - e);
        numRun--;
        UpdateState();
    }

    /// <summary>What the label shows: earnings per second with the boost and the track upgrade, halves to even.</summary>
    public int ShownEarningPerSec()
    {
        var boost = Utils.IsSpeedX2() ? 2f : 1f;
        // A sum of 3 without boost and with a factor of 1.5 gives 4.5 and shows 4; a sum of 5
        // gives 7.5 and shows 8.
        return (int)MathF.Round(_earningPerSec * boost * Const.AirlineFactor(), MidpointRounding.ToEven);
    }

    public void UpdateEarningSpeedText()
    {
        if (earningPerSecTxt != null)
            LocalizedString.Show(earningPerSecTxt, R3.strings.TxtNumSecond.Format(ShownEarningPerSec()));
    }

    // the label is formatted here, not by a localized text, so it follows a language switch itself
    protected override void OnEnable() => QelLocalization.onLanguageChanged += UpdateEarningSpeedText;

    /// <summary>
    /// The event is static and would otherwise go on holding and calling a disabled track.
    /// </summary>
    protected override void OnDisable() => QelLocalization.onLanguageChanged -= UpdateEarningSpeedText;

    public void ShowGoalAnimation()
    {
        goal.GetComponent<ClipPlayer>()?.Play("ReachToGoal");
        HomeController.instance.ShowCoinEffect(goal.Transform.Position);
        Quobel.Plus.RandomAppsManager.Instance?.RandomShowCtrl();
        Quobel.Plus.RAD.RADs?.ShowRewardBtn();
    }

    protected override void FixedUpdate()
    {
        var boost = Utils.IsSpeedX2();
        if (boost == hasSpeedX2)
            return;
        UpdateEarningSpeedText();
        hasSpeedX2 = boost;
        speedBtn?.UpdateButtonState(hasSpeedX2);
        Music.instance.Play(hasSpeedX2 ? Music.Type.SpeedX2 : Music.Type.MainMusic);
    }
}
