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

    private Action? _hide;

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
        holder?.SetActive(true);
        _showIcon(RandomSource.Shared.Range(0, uiList.Count));
    }

    public void RandomAppsHide() => holder?.SetActive(false);

    private void _showIcon(int index)
    {
        for (var i = 0; i < uiList.Count; i++)
            uiList[i].GameObject.SetActive(i == index);
    }
}
