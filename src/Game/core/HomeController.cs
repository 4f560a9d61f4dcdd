using System.Numerics;
using Engine.Animation;
using Engine.Animation.Particles;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Drawing;
using Engine.Serialization;
using Engine.Timing;
using ZentrikEngine.Localization;

namespace Quobel.Strivo;

/// <summary>
/// The home scene's hub: starts the board and the track, buys and spawns runners and boxes, saves
/// and restores the board, and shows the coin and star bursts.
/// </summary>
public sealed class HomeController : BaseController
{
    public const string SaveKey = "saved_list_planes";
    public const string OfflineAction = "offline_earning";
    private const float MergeDelay = 0.5f;
    private const string EmptyRecord = "{\"listPlanes\":[],\"listBoxes\":[]}";

    public static HomeController instance = null!;

    public Template boxPrefab = null!;
    public Engine.UI.Text? buyPrice;
    public BuyButtonState? buyState;
    public ParkingManager parkingManager = null!;
    public RunSlotManager slotManager = null!;
    public PlayerLevel playerLevel = null!;
    public Strivo strivo = null!;
    public LevelUpBonus levelBonus = null!;
    public GameObject deleteBtn = null!;
    public Template coinEffectPrefab = null!;
    public Template starEffectPrefab = null!;
    public GuideManager guideManager = null!;
    public GameObject? Pool;
    public GameObject? ShopImg;
    public LapPayout? lapPayout;

    public OfflineEarning? offEarning;
    public Quobel.Plus.PanelDailyReward? dailyReward;

    /// <summary>Told the seconds away whenever the offline earnings popup opens.</summary>
    public Action<int>? offlineEarningShow;

    private readonly HashSet<int> _waitingBonuses = new();
    private Transform? _liveEffects;
    // in the background: the stamp taken on leaving is when the player left, also if the window is closed from there
    private bool _away;

    protected override void Awake()
    {
        base.Awake();
        instance = this;
    }

    protected override void Start()
    {
        base.Start();
        Utils.CheckStoredValues();
        if (!Utils.IsSpeedX2())
            Music.instance.Play(Music.Type.MainMusic);
        InitGame();
        LoadGame();
    }

    protected override void OnApplicationPause(bool pause)
    {
        base.OnApplicationPause(pause);
        _away = pause;
        if (pause)
        {
            // away from now on: the stamp stays where it is until the check on coming back
            CUtils.StopKeepingCurrent(OfflineAction);
            CUtils.SetActionTime(OfflineAction);
            // on disk at once: a game killed while minimised still knows when it was left
            CPlayerPrefs.Save();
        }
        else
        {
            CheckAndShowOfflineEarning();
        }
    }

    protected override void OnApplicationQuit()
    {
        CUtils.StopKeepingCurrent(OfflineAction);
        if (!_away)
            CUtils.SetActionTime(OfflineAction);
    }

    public void CloseOffEarning()
    {
        Sound.instance.PlayButton();
        offEarning?.UIHide();
    }

    public void InitGame()
    {
        parkingManager.SpawnPlaces();
        slotManager.InitSlots();
        UpdatePrice();
        if (!Utils.IsGuideDone())
            guideManager.UpdateAfter(0.5f);
    }

    public void UpdatePrice()
    {
        if (buyPrice != null)
            buyPrice.Content = Utils.GetPrice(Utils.GetCurrentPlaneIndex()).ToString(System.Globalization.CultureInfo.CurrentCulture);
        buyState?.Refresh();
    }

    /// <summary>The modal gate: the reveal or the level-up popup is open, sliding away included.</summary>
    public bool IsDialogShowed() => strivo.GameObject.ActiveSelf || levelBonus.GameObject.ActiveSelf;

    // the popups a start can open by themselves: a level-up waits for them too rather than lying over them
    private bool PopupInTheWay() => (dailyReward?.IsOpen ?? false) || (offEarning?.IsOpen ?? false);

    public void OnBuyClick()
    {
        Sound.instance.Play(Sound.Others.Buy, 1f);
        CheckAndSpawnNewPlane(Utils.GetCurrentPlaneIndex(), false);
        if (Utils.IsGuideDone())
            return;
        // counted whatever the purchase came to
        Utils.SetBuyedPlane(Utils.GetBuyedPlane() + 1);
        if (Utils.GetBuyedPlane() == 2)
            guideManager.HideGuides();
        guideManager.UpdateAfter(1f);
    }

    /// <summary>Coins below the boundary, gems from it on; the boundary rises with the highest level reached.</summary>
    public static int CoinBoundary(int unlockedLevel) =>
        unlockedLevel < 10 ? 6 : unlockedLevel < 15 ? unlockedLevel - 3 : unlockedLevel - 4;

    /// <summary>p × 1.5 in floats with the fraction dropped, held at the top of the int range.</summary>
    public static int RaisedCoinPrice(int price)
    {
        var q = price * 1.5f;
        return q >= int.MaxValue ? int.MaxValue : (int)q;
    }

    public void CheckAndSpawnNewPlane(int index, bool hasBox)
    {
        var kind = index < CoinBoundary(Utils.GetUnlockedRunnerLevel()) ? 0 : 2;
        var p = kind == 0 ? Utils.GetPrice(index) : Utils.GetPriceRuby(index);
        if (CurrencyController.GetBalance(kind) >= p)
        {
            var place = parkingManager.GetEmptyPlace();
            if (place == null)
            {
                Toast.instance.ShowMessage(R3.strings.TipNeedMoreSpace.ToString(), 2f);
                SaveGame();
                return;
            }
            CurrencyController.DebitBalance("NewPlane", kind, p);
            if (hasBox)
                SpawnABox(index, place);
            else
                SpawnIdleMan(index, place, false).SetOrder();
            if (kind == 0)
                Utils.SetPrice(index, RaisedCoinPrice(p));
            else
                Utils.SetPriceRuby(index, p + LevelManager.Instance.LevelData[index].rubyCost);
            UpdatePrice();
            MissionManager.Instance.AddMissionNum(MissionData.Owned);
            CareerRecord.AddBought();
            playerLevel.UpdateProgress(kind == 2 ? 1 : 0);
            SaveGame();
            return;
        }
        if (kind == 0)
        {
            Toast.instance.ShowMessage(R3.strings.TipsNeedMoreCoins.ToString(), 2f);
        }
        else
        {
            RubyNotice.Instance.RubiesNum = RubyNotice.Missing(p, CurrencyController.GetBalance(2));
            RubyNotice.Instance.UIShow();
        }
        SaveGame();
    }

    public Plane SpawnIdleMan(int planeIndex, ParkingPlace place, bool scaleUp)
    {
        var go = GetIdleManFromPool(planeIndex);
        // on its place before it wakes: the save its activation makes must already see it there
        go.Transform.SetParent(place.Transform, worldPositionStays: true);
        go.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);
        go.Transform.Position = place.Transform.Position;
        var plane = go.GetComponent<Plane>()!;
        plane.parkingPlace = place;
        go.SetActive(true);
        if (scaleUp)
            go.GetComponent<Animator>()?.Play("MergeDone");
        return plane;
    }

    /// <summary>
    /// The second half of a merge, owned by the controller so that it can't die with a runner:
    /// the merged runner takes the held place and the hidden one goes to its pool.
    /// </summary>
    public void FinishMergeLater(Plane dragged, ParkingPlace target, Vector3 effectPosition)
    {
        var mergedIndex = dragged.level;
        Timer.Schedule(this, MergeDelay, () =>
        {
            target.PendingLevel = 0;
            SpawnIdleMan(mergedIndex, target, true).SetOrder();
            target.GetComponent<PlaceShake>()?.Shake();
            Recover.Instance.SetInPool(dragged.GameObject);
            ShowStarEffect(effectPosition);
            SaveGame();
        });
    }

    /// <summary>
    /// Nothing on the board, nothing on the track and too few coins to buy: the game could never go
    /// on, so a level-1 runner arrives in a gift box.
    /// </summary>
    public void CheckDeadEnd()
    {
        foreach (var place in parkingManager.places)
            if (!place.IsEmpty())
                return;
        var index = Utils.GetCurrentPlaneIndex();
        if (CurrencyController.GetBalance(0) >= Utils.GetPrice(index) || parkingManager.places.Count == 0)
            return;
        SpawnABox(0, parkingManager.places[0]).StartAutoOpen();
        StoreNotices.Tell(R3.strings.TxtFreeRunner.ToString());
        SaveGame();
    }

    public GiftBox SpawnABox(int planeIndex, ParkingPlace place)
    {
        var go = GetBoxFromPool();
        go.SetActive(true);
        go.Transform.SetParent(place.Transform, worldPositionStays: true);
        go.Transform.LocalScale = Vector3.One;
        go.Transform.Position = place.Transform.Position;
        var box = go.GetComponent<GiftBox>()!;
        box.SetUpBox(planeIndex, place);
        return box;
    }

    public GameObject GetIdleManFromPool(int planeIndex)
    {
        var pool = Recover.Instance.IdleManPool;
        GameObject go;
        if (pool.ChildCount > 0)
        {
            go = pool.GetChild(0).GameObject;
        }
        else
        {
            // a new one wakes at once, off any place: put to sleep, it wakes again where it is put
            // and the save its waking makes sees it there
            go = World.Instantiate(LevelManager.Instance.PlanePrefab!);
            go.SetActive(false);
        }
        var row = LevelManager.Instance.LevelData[planeIndex];
        go.Name = row.ParkName;
        var plane = go.GetComponent<Plane>()!;
        plane.level = row.level;
        plane.earnings = row.earnings;
        plane.speed = row.speed;
        plane.planeImg = GetSprite(row.ParkImg);
        go.GetComponent<SpriteRenderer>()!.Sprite = plane.planeImg;
        for (var i = 0; i < 2 && i < go.Transform.ChildCount; i++)
        {
            var r = go.Transform.GetChild(i).GameObject.GetComponent<SpriteRenderer>();
            if (r != null)
                r.Sprite = plane.planeImg;
        }
        return go;
    }

    public GameObject GetBoxFromPool()
    {
        var pool = Recover.Instance.BoxPool;
        var go = pool.ChildCount > 0 ? pool.GetChild(0).GameObject : World.Instantiate(boxPrefab);
        go.Name = boxPrefab.Name;
        return go;
    }

    /// <summary>
    /// An effect of that name from the pool of finished effects, else a new copy. Live effects sit
    /// elsewhere, so one still playing is never taken again and moved.
    /// </summary>
    public GameObject GetPSFromPool(string name)
    {
        var pool = Recover.Instance.PSPool;
        for (var i = 0; i < pool.ChildCount; i++)
            if (pool.GetChild(i).Name == name)
                return pool.GetChild(i).GameObject;
        var template = name == starEffectPrefab.Name ? starEffectPrefab : coinEffectPrefab;
        var go = World.Instantiate(template);
        go.SetActive(false);
        go.Name = template.Name;
        return go;
    }

    public void ShowCareerDialog() => StatsInfo.instance.UIShow();

    public void ShowShopDialog()
    {
        if (ShopImg != null)
        {
            ShopImg.GetComponent<ClipPlayer>()?.Stop();
            ShopImg.Transform.LocalScale = Vector3.One;
        }
        ShopDialog.Instance.UIShow();
    }

    /// <summary>The shop's close plays the one click: two at once would sound as one too loud.</summary>
    public void CloseShop()
    {
        ShopDialog.Instance.UIHide();
        parkingManager.OpenGiftBoxes();
    }

    /// <summary>The menu's opening plays the click.</summary>
    public void OpenSetting() => Quobel.Plus.SettingManager.Instance.UIShow();

    public Sprite? GetSprite(string name) => LevelManager.Instance.GetSprite(name);

    public void ShowCoinEffect(Vector3 position)
    {
        // reduced motion: the payout's "+N" tells it, no coins scatter
        if (!Quobel.Plus.PlayerOptions.ReducedMotion)
            ShowEffect(coinEffectPrefab.Name, position);
    }

    public void ShowStarEffect(Vector3 position) => ShowEffect(starEffectPrefab.Name, position);

    private void ShowEffect(string name, Vector3 position)
    {
        var go = GetPSFromPool(name);
        go.Transform.LocalScale = Vector3.One;
        go.Transform.Position = position;
        go.SetActive(true);
        _liveEffects ??= World.Find("PSPool")?.Transform;
        go.Transform.SetParent(_liveEffects, worldPositionStays: true);
        go.GetComponent<ParticleBurst>()?.Play();
    }

    /// <summary>The reveal of a new level, once no press is in the way and the popups before it have closed.</summary>
    public void ShowMergeNewPlane(int fromIndex) =>
        PopupQueue.Popup("reveal", () => OpenReveal(fromIndex), IsRevealOpen);

    private void OpenReveal(int fromIndex)
    {
        OpenPopup(strivo.GameObject, strivo.windowAnime);
        strivo.ShowMergePlane(fromIndex);
        if (Utils.GetUnlockedRunnerLevel() > 3)
            ShopImg?.GetComponent<ClipPlayer>()?.Play("ShopAni");
    }

    private bool IsRevealOpen() => strivo.GameObject.ActiveSelf;

    private bool IsBonusOpen() => levelBonus.GameObject.ActiveSelf;

    public void CloseMergePlane()
    {
        Sound.instance.PlayButton();
        ClosePopup(strivo.GameObject, strivo.windowAnime);
    }

    /// <summary>Opens the level's bonus popup as soon as no other popup is open; a level waits once, however often it is asked for.</summary>
    public void ShowLevelBonus(int newLevel)
    {
        if (_waitingBonuses.Add(newLevel))
            PopupQueue.Popup("level bonus", () => OpenBonus(newLevel), IsBonusOpen, NoPopupInTheWay);
    }

    public void CloseBonus()
    {
        Sound.instance.PlayButton();
        ClosePopup(levelBonus.GameObject, levelBonus.windowAnime);
    }

    private bool NoPopupInTheWay() => !IsDialogShowed() && !PopupInTheWay();

    private void OpenBonus(int newLevel)
    {
        _waitingBonuses.Remove(newLevel);
        Log.Info("level " + newLevel.ToString(System.Globalization.CultureInfo.InvariantCulture) + " bonus shown");
        OpenPopup(levelBonus.GameObject, levelBonus.windowAnime);
        levelBonus.ShowLevelUpBonus(newLevel);
    }

    private static void OpenPopup(GameObject popup, WindowAnimeManager? slide)
    {
        if (slide != null)
            slide.ShowWindowAnime();
        else
            popup.SetActive(true);
    }

    private static void ClosePopup(GameObject popup, WindowAnimeManager? slide)
    {
        if (slide != null)
            slide.HideWindowAnime();
        else
            popup.SetActive(false);
    }

    public void SaveGame()
    {
        var record = new SaveObject();
        foreach (var place in parkingManager.places)
        {
            // a merge under way counts as its result: the player has seen it and its level is stored
            if (place.PendingLevel > 0)
            {
                record.listPlanes.Add(new PlaneObject { level = place.PendingLevel, flying = false, parkingIndex = place.GetPlaceIndex() });
                continue;
            }
            if (place.Transform.ChildCount == 0)
                continue;
            var runner = place.GetRunner();
            if (runner != null)
                record.listPlanes.Add(new PlaneObject
                {
                    level = runner.level,
                    // one on its way back has given up its slot: counted running, a restart would send it out
                    // again ahead of the one sent in its place, and that one would find the track full
                    flying = (runner.flying && runner.flyPlane is not { returning: true }) || runner.PendingRun,
                    parkingIndex = runner.parkingPlace?.GetPlaceIndex() ?? place.GetPlaceIndex(),
                });
            else if (place.GetBox() is { } box)
                record.listBoxes.Add(new BoxObject { planeLevel = box.planeIndex + 1, parkingIndex = place.GetPlaceIndex() });
        }
        CPlayerPrefs.SetString(SaveKey, Json.ToJson(record, SaveJson.Shared.SaveObject));
    }

    public void LoadGame()
    {
        var record = ReadRecord();
        var d = 0f;
        var freeSlots = slotManager.listSlot.Count - slotManager.numRun;
        var soldFor = 0f;
        foreach (var p in record.listPlanes)
        {
            if (p == null || p.level < 1 || p.level > LevelManager.Instance.LevelData.Count)
                continue;
            var place = PlaceForRestored(p.parkingIndex);
            if (place == null)
            {
                soldFor += SellBack(p.level - 1);
                continue;
            }
            var plane = SpawnIdleMan(p.level - 1, place, false);
            plane.SetOrder();
            // never more runners sent out again than the track has slots
            if (p.flying && freeSlots > 0)
            {
                freeSlots--;
                plane.StartFlyInSecond(d);
                d += 0.5f;
            }
        }
        Timer.Schedule(this, d, ReportTrackAndCheckOffline);
        foreach (var b in record.listBoxes)
        {
            if (b == null || b.planeLevel < 1 || b.planeLevel > LevelManager.Instance.LevelData.Count)
                continue;
            var place = PlaceForRestored(b.parkingIndex);
            if (place == null)
            {
                soldFor += SellBack(b.planeLevel - 1);
                continue;
            }
            SpawnABox(b.planeLevel - 1, place).StartAutoOpen();
        }
        if (soldFor > 0)
            StoreNotices.Tell(R3.strings.TxtRunnerSoldBack.Format(soldFor) ?? string.Empty);
        // the record now says exactly what stands on the board, whatever the restore changed
        SaveGame();
        CheckDeadEnd();
    }

    /// <summary>
    /// The saved place when it is free; a piece whose place is taken (a record with two entries on one
    /// place) goes to the first free one. A place the board no longer has drops the entry, as before.
    /// </summary>
    private ParkingPlace? PlaceForRestored(int index)
    {
        var place = parkingManager.GetPlace(index);
        if (place == null)
            return null;
        return place.IsEmpty() ? place : parkingManager.GetEmptyPlace();
    }

    private static float SellBack(int catalogueIndex)
    {
        var refund = MathF.Round(Utils.GetPrice(catalogueIndex) * 0.5f, MidpointRounding.ToEven);
        CurrencyController.CreditBalance(0, refund);
        return refund;
    }

    /// <summary>The saved board; a record that does not parse is kept aside under its own key and the board starts empty.</summary>
    private static SaveObject ReadRecord()
    {
        var text = CPlayerPrefs.GetString(SaveKey, EmptyRecord);
        if (TryParseRecord(text, out var record, out var problem))
            return record;
        // after a salvage of both files the older one's record may be the whole one
        if (CPlayerPrefs.Store.TakeOlder(SaveKey) && TryParseRecord(CPlayerPrefs.GetString(SaveKey, EmptyRecord), out record, out _))
            return record;
        Log.Error($"The saved board does not parse ({problem}); starting with an empty board");
        StoredValueRepair.SetAside(SaveKey, text);
        CPlayerPrefs.Save();
        return new SaveObject();
    }

    private static bool TryParseRecord(string text, out SaveObject record, out string problem)
    {
        problem = "";
        try
        {
            record = Json.FromJson(text, SaveJson.Shared.SaveObject) ?? new SaveObject();
        }
        catch (FormatException e)
        {
            record = new SaveObject();
            problem = e.Message;
            return false;
        }
        // a hand-edited record may hold nulls: an empty list, an absent entry
        record.listPlanes ??= new List<PlaneObject>();
        record.listBoxes ??= new List<BoxObject>();
        return true;
    }

    private void ReportTrackAndCheckOffline()
    {
        Log.Info($"track restored: {slotManager.numRun} of {slotManager.listSlot.Count} running, {slotManager.EarningPerSec}/s");
        CheckAndShowOfflineEarning();
    }

    public void CheckAndShowOfflineEarning()
    {
        var delta = CUtils.GetActionDeltaTime(OfflineAction);
        var t = delta >= int.MaxValue ? int.MaxValue : (int)Math.Max(0, delta);
        // from here on the stamp follows the game at every save, so a crash or a kill pays only
        // the time really away, not the session played before it
        CUtils.KeepCurrent(OfflineAction);
        CUtils.SetActionTime(OfflineAction);
        CareerRecord.AddAway(t);
        // an offer never taken comes back on its own, unless its popup is still open
        var owed = OfflineEarning.Owed() > 0 && offEarning is { IsOpen: false };
        if ((t < OfflineEarning.MinSeconds || slotManager.EarningPerSec < 1) && !owed)
            return;
        PopupQueue.Popup("welcome back", () => OpenOfflineEarning(t), IsOfflineEarningOpen);
    }

    private void OpenOfflineEarning(int seconds)
    {
        if (offEarning != null)
        {
            offEarning.UIShow();
            offEarning.ShowEarning(seconds);
        }
        offlineEarningShow?.Invoke(seconds);
    }

    private bool IsOfflineEarningOpen() => offEarning?.IsOpen ?? false;
}
