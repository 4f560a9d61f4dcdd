using Engine.Core;

namespace Quobel.Strivo;

/// <summary>
/// The missions panel, and the one place the rest of the game counts mission events through. The
/// attention marker on the missions button is lit while any cell has a claim it points at.
/// </summary>
public sealed class MissionManager : Behaviour
{
    public static MissionManager Instance = null!;

    public GameObject UI = null!;
    public GameObject pointAni = null!;
    public Template MissionItemPrefab = null!;
    public Transform MissionListObj = null!;
    public readonly List<MissionItem> MissionList = new(MissionData.Count);

    private WindowAnimeManager? _anime;

    protected override void Awake()
    {
        Instance = this;
        _anime = GetComponent<WindowAnimeManager>();
    }

    protected override void Start()
    {
        pointAni.SetActive(false);
        UpdateMissionList();
        // "Unlock level {0}" counts the highest level reached, so a game saved when the reveals
        // were counted instead catches up here
        CatchUpUnlocked();
        // claims left from an earlier session light the marker at once
        SetCell();
    }

    public void AddMissionNum(int i)
    {
        if (i == MissionData.Unlock)
            CatchUpUnlocked();
        else
            MissionData.CreditBalance(i, 1);
        if (i < MissionList.Count)
            MissionList[i].SetMissionID(i);
    }

    public void UIShow()
    {
        SetCell();
        UI.SetActive(true);
        Sound.instance.PlayButton();
        _anime?.ShowWindowAnime();
    }

    public void UIHide()
    {
        Sound.instance.PlayButton();
        _anime?.HideWindowAnime();
    }

    public bool IsOpen => _anime?.IsOpen ?? UI.ActiveSelf;

    public void UpdateMissionList()
    {
        for (var i = MissionList.Count; i < MissionData.Count; i++)
        {
            var go = World.Instantiate(MissionItemPrefab, MissionListObj);
            go.Name = MissionItemPrefab.Name;
            go.Transform.LocalScale = System.Numerics.Vector3.One;
            MissionList.Add(go.GetComponent<MissionItem>()!);
        }
    }

    public void SetCell()
    {
        for (var i = 0; i < MissionList.Count; i++)
            MissionList[i].SetMissionID(i);
    }

    /// <summary>Lit while any cell has a claim the marker points at, whichever cell changed last.</summary>
    public void UpdatePointAni()
    {
        var wanted = false;
        for (var i = 0; i < MissionList.Count && !wanted; i++)
            wanted = MissionList[i].WantsAttention;
        if (pointAni.ActiveSelf != wanted)
            pointAni.SetActive(wanted);
    }

    private static void CatchUpUnlocked()
    {
        var reached = Utils.GetUnlockedRunnerLevel();
        if (MissionData.GetBalance(MissionData.Unlock) < reached)
            MissionData.SetBalance(MissionData.Unlock, reached);
    }
}
