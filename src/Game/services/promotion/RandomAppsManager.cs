using Engine.Core;
using Engine.Device;
using Quobel.Strivo;

namespace Quobel.Plus;

/// <summary>
/// The cross-promotion corner: from the best runner level 10 on, after each lap it may show one of
/// the studio's games, drawn at random, and keeps it for five laps.
/// </summary>
public sealed class RandomAppsManager : Behaviour
{
    public const int UnlockLevel = 10;
    public const int KeepLaps = 5;
    private const int ShowChance = 5;

    public static RandomAppsManager? Instance;

    public Template? appBtnPrefab;
    public GameObject? holder;
    public readonly List<AppButton> uiList = new();
    public string? textAsset;
    public List<AppInfo> appsInfo = new();
    public int keepNum;
    public bool Locked;

    private const int Unchanged = -2;
    private const int Hidden = -1;

    private Action? _hide;
    // what the corner is to show once the pointer lets it: an app's index, hidden, or nothing new
    private int _pending = Unchanged;

    protected override void Awake()
    {
        Instance = this;
        SetLock();
        appsInfo = new AppParseManager(textAsset).GetAppList();
        foreach (var info in appsInfo)
        {
            if (appBtnPrefab == null || holder == null)
                break;
            var go = World.Instantiate(appBtnPrefab, holder.Transform);
            var button = go.GetComponent<AppButton>()!;
            button.SetInfo(info);
            go.SetActive(false);
            uiList.Add(button);
        }
        _hide = RandomAppsHide;
        IAD.onShown = _hide;
        RandomShowCtrl();
    }

    protected override void OnDestroy()
    {
        if (IAD.onShown == _hide)
            IAD.onShown = null;
        if (Instance == this)
            Instance = null;
    }

    /// <summary>Decided once, when the corner is made: reaching level 10 later in the run changes nothing until the next start.</summary>
    public void SetLock() => Locked = Utils.GetUnlockedRunnerLevel() < UnlockLevel;

    public void RandomShowCtrl()
    {
        if (Locked)
            return;
        var r = RandomSource.Shared.Range(0, ShowChance);
        if (keepNum != 0)
        {
            keepNum--;
            return;
        }
        if (r == 0)
            RandomAppsShow();
        else
            RandomAppsHide();
    }

    public void RandomAppsShow()
    {
        // an empty list has nothing to show: no empty corner
        if (uiList.Count == 0)
        {
            RandomAppsHide();
            return;
        }
        keepNum = KeepLaps;
        _pending = RandomSource.Shared.Range(0, uiList.Count);
        ApplyWhenFree();
    }

    public void RandomAppsHide()
    {
        _pending = Hidden;
        ApplyWhenFree();
    }

    /// <summary>The app the corner shows now, or null when it is hidden.</summary>
    public AppButton? Shown
    {
        get
        {
            if (holder == null || !holder.ActiveSelf)
                return null;
            foreach (var b in uiList)
                if (b.GameObject.ActiveSelf)
                    return b;
            return null;
        }
    }

    protected override void Update()
    {
        if (_pending != Unchanged)
            ApplyWhenFree();
    }

    // The corner never changes under the pointer: a drawn change waits until it leaves, and a new
    // app appears only when no press is in progress and none ended just now. The laps count on.
    private void ApplyWhenFree()
    {
        if (holder == null || _pending == Unchanged)
            return;
        var input = Host.Input;
        if (holder.ActiveSelf && (input.PressOrDragInProgress || IsPointerOver(input.PointerPosition)))
            return;
        if (_pending != Hidden && !PopupQueue.WayIsClear(input))
            return;
        var index = _pending;
        _pending = Unchanged;
        if (index == Hidden)
        {
            holder.SetActive(false);
            return;
        }
        holder.SetActive(true);
        _showIcon(index);
        Engine.Diagnostics.Log.Info("promotion corner shows " + (uiList[index]._info?.id ?? "?"));
    }

    private bool IsPointerOver(System.Numerics.Vector2 pointer) =>
        holder!.GetComponent<Engine.UI.RectTransform>() is { } rect && rect.ContainsScreenPoint(pointer);

    private void _showIcon(int index)
    {
        for (var i = 0; i < uiList.Count; i++)
            uiList[i].GameObject.SetActive(i == index);
    }
}
