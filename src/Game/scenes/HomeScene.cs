/*
 * Builds the home scene's object tree in code and passes references between its parts. Steps is an
 * iterator: each yield return null ends a slice of work, and what follows waits until the caller
 * asks for the next one, while Build drains it in one go. Order matters, since later slices use
 * locals from earlier ones: the HUD supplies buttons and counters to the managers and dialogs, and
 * home collects what many of the builders return. BuildPools makes the pool parents that home
 * receives.
 */
using System.Collections;
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Drawing;
using Engine.Physics;
using Engine.Tweening;
using Quobel.Plus;

namespace Quobel.Strivo.Scenes;

/// <summary>The stadium: track, board, bin, pools and the managers, wired as the game expects.</summary>
public static class HomeScene
{
    /// <summary>
    /// Calling Steps alone executes nothing, because an iterator's body only starts at the first
    /// MoveNext. The empty loop pulls it to the end, so the whole scene stands when this returns.
    /// </summary>
    public static void Build(World world)
    {
        foreach (var _ in Steps(world))
        {
        }
    }

    /// <summary>The build in steps short enough for a frame each, behind the title screen's bar.</summary>
    public static IEnumerable Steps(World world)
    {
        var assets = GameAssets.Shared;
        var art = assets.Art;
        assets.Register(world.Host.Resources);
        var templates = new HomeTemplates(art);

        // first, so whatever opens by itself while the scene wakes already waits its turn
        world.CreateObject(nameof(PopupQueue)).AddComponent<PopupQueue>();
        var camera = world.CreateObject("Main Camera");
        camera.Transform.Position = new Vector3(0, 0, HomeLayout.CameraZ);
        var cam = camera.AddComponent<Camera>();
        cam.OrthographicSize = HomeLayout.CameraSize;
        cam.BackgroundColor = Color.FromHex(0x2E5E8C);

        var stadium = world.CreateObject("Stadium");
        var bg = stadium.AddComponent<SpriteRenderer>();
        bg.Sprite = art.Stadium;
        bg.SortingOrder = -100;
        CrowdBuild.Build(world, stadium.Transform, art);
        yield return null;

        var roadPoints = HomeLayout.Road();
        // Static, so the road belongs to the class and not to this world: building the scene again
        // replaces it. It is set before the RunSlotManager component is added below. The closed
        // curve leads from the last point back to the first, which makes a lap.
        RunSlotManager.Road = new CurvePath(roadPoints, closed: true);
        var road = world.CreateObject("Road");
        foreach (var p in roadPoints)
            world.CreateObject("Point", road.Transform).Transform.Position = p;

        var goal = world.CreateObject("Goal");
        goal.Tag = "FinishGoal";
        goal.Transform.Position = HomeLayout.Finish;
        var goalRenderer = goal.AddComponent<SpriteRenderer>();
        goalRenderer.Sprite = art.FinishLine(0);
        goalRenderer.SortingOrder = 5;
        var trigger = goal.AddComponent<BoxCollider2D>();
        trigger.Size = new Vector2(TrackShape.FinishLineWidth, 0.12f);
        // A trigger reports overlaps without pushing anything back, so runners can cross the line.
        // The box is as wide as the finish line but only 0.12 high.
        trigger.IsTrigger = true;
        goal.AddComponent<ClipPlayer>().AddClip(SceneClips.ReachToGoal());

        var track = world.CreateObject("Track");
        track.Transform.Position = HomeLayout.TrackNode;
        var slots = track.AddComponent<RunSlotManager>();
        slots.slotPrefab = templates.Slot;
        slots.goal = goalRenderer;
        // Entries 0 to 5 follow the art's finish line numbers, and entry 0 is the picture the goal
        // already shows. The array length and the loop bound are separate literals and must change
        // together.
        slots.goalSprites = new Sprite[6];
        for (var i = 0; i < 6; i++)
            slots.goalSprites[i] = art.FinishLine(i);

        var board = world.CreateObject("Board");
        board.Transform.Position = HomeLayout.BoardCentre;
        var parking = board.AddComponent<ParkingManager>();
        parking.placePrefab = templates.Place;

        var bin = world.CreateObject("DeleteBtn");
        bin.Transform.Position = HomeLayout.Bin;
        var binRenderer = bin.AddComponent<SpriteRenderer>();
        binRenderer.Sprite = art.Bin;
        binRenderer.SortingOrder = 10;

        world.CreateObject("FlyPlanesPool");
        world.CreateObject("PSPool");
        var recover = BuildPools(world);
        yield return null;

        var levels = world.CreateObject("LevelManager").AddComponent<LevelManager>();
        levels.DataText = assets.Catalogue;
        levels.PlanePrefab = templates.Runner;
        levels.FlyPlanePrefab = templates.TrackRunner;

        world.CreateObject("DataManager").AddComponent<DataManager>();
        world.CreateObject("AnalyticsManager").AddComponent<AnalyticsManager>();
        world.CreateObject("Notification").AddComponent<Notification>();

        var hud = HomeHud.Build(world, assets);
        // Filled in late: slots was created in the previous slice, before the HUD and its text
        // existed.
        slots.earningPerSecTxt = hud.EarningPerSecond;
        yield return null;

        var fly = world.CreateObject("FlyAniManager").AddComponent<FlyAniManager>();
        fly.flyAniPrefab = templates.FlyIcon;
        fly.startPos = board.Transform;
        fly.coinPos = hud.CoinCounter;
        fly.gemPos = hud.GemCounter;
        fly.speedPos = hud.SpeedButton.Transform;

        var home = world.CreateObject("HomeController").AddComponent<HomeController>();
        home.sceneName = SceneNames.Home;
        home.music = Music.Type.MainMusic;
        home.gameMaster = ServicesTemplate.Create(assets);
        home.boxPrefab = templates.Box;
        home.buyPrice = hud.BuyPrice;
        home.buyState = hud.BuyState;
        home.parkingManager = parking;
        home.slotManager = slots;
        home.deleteBtn = bin;
        home.coinEffectPrefab = templates.CoinEffect;
        home.starEffectPrefab = templates.StarEffect;
        // Home gets the object that carries Recover, not the component itself.
        home.Pool = recover;
        home.lapPayout = LapPayoutBuild.Build(world, art, hud, goal.Transform);
        yield return null;
        // Connected after the references above are in place, so a click cannot reach a home that
        // lacks its prefabs and managers. Others, such as playerLevel and strivo, follow in later
        // slices, so home is complete only when Steps ends.
        hud.BuyButton.OnClick.AddListener(home.OnBuyClick);

        var dialogs = DialogBuild.Layer(world);
        // The fit works on the layer's own canvas. The ! relies on DialogBuild.Layer having put a
        // Canvas on that same object.
        dialogs.GameObject.AddComponent<CanvasFit>().GameCanvas = dialogs.GameObject.GetComponent<Engine.UI.Canvas>()!;
        StatsBuild.Build(dialogs, art);
        ShopBuild.Build(dialogs, art, levels);
        SettingsBuild.Build(dialogs, assets);
        LanguageMenuBuild.Build(dialogs, assets);
        yield return null;
        LapRewardsBuild.Build(dialogs, art, hud);
        hud.ShopButton.OnClick.AddListener(home.ShowShopDialog);
        home.ShopImg = hud.ShopIcon.GameObject;
        home.ShopImg.AddComponent<ClipPlayer>().AddClip(SceneClips.Pulse("ShopAni"));
        hud.StatsButton.OnClick.AddListener(home.ShowCareerDialog);
        hud.SettingsButton.OnClick.AddListener(home.OpenSetting);
        MissionsBuild.Build(dialogs, art, hud);
        home.dailyReward = DailyRewardBuild.Build(dialogs, art);
        RateUsBuild.Build(dialogs, art);
        // The dialog is built right here, while the listener is being added; only UIShow waits for
        // the click.
        hud.SpeedButton.OnClick.AddListener(SpeedX2Build.Build(dialogs, art).UIShow);
        slots.speedBtn = hud.Speed;
        home.offEarning = OfflineEarningBuild.Build(dialogs, art);
        yield return null;
        AdsBuild.Build(world, art, hud, bin.Transform);
        PromotionBuild.Build(dialogs, art, hud);
        // last, so it lies over every dialog that opens it (gem prices in the shop, the boost, missions...)
        RubyNoticeBuild.Build(dialogs, art);
        var main = hud.Balance.GameObject.AddComponent<MainUIManager>();
        main.BalanceUI = hud.Balance;
        // PromotionBuild hangs its corner under this same row, so the corner follows when the row
        // moves.
        main.BottomBtns = hud.BottomButtons;

        home.playerLevel = LevelBadgeBuild.Build(hud.Balance.Transform, art);
        home.guideManager = GuideBuild.Build(world, art, hud.BuyButton.Transform);
        yield return null;
        // the reveal and the level-up lie over every other dialog: a level-up can come while the shop is open
        var popups = DialogBuild.Layer(world, LevelUpBuild.PopupOrder);
        // The second layer has a canvas of its own, so it needs its own CanvasFit; the one above
        // only knows the dialogs' canvas.
        popups.GameObject.AddComponent<CanvasFit>().GameCanvas = popups.GameObject.GetComponent<Engine.UI.Canvas>()!;
        home.levelBonus = LevelUpBuild.Build(popups, art, home);
        home.strivo = RevealBuild.Build(popups, art, home);
        // Both popups share this one celebration, so it is built once and assigned twice.
        var party = CelebrationBuild.Build(popups, art);
        home.strivo.celebration = party;
        home.levelBonus.celebration = party;
        KeysBuild.Build(world, art, hud);
        assets.KeepPictures();
    }

    /// <summary>
    /// Returns the object rather than the component, after filling all five pool references, so the
    /// caller never sees a Recover that is half set up.
    /// </summary>
    private static GameObject BuildPools(World world)
    {
        var go = world.CreateObject("Recover");
        var recover = go.AddComponent<Recover>();
        // Captures world and go, so each pool becomes a child of the Recover object, unlike
        // FlyPlanesPool and PSPool, which Steps creates without a parent.
        Transform Pool(string name)
        {
            var pool = world.CreateObject(name, go.Transform);
            return pool.Transform;
        }
        // The member and the object differ in name: this points at EffectPool, while the object
        // called PSPool is the separate one made in Steps.
        recover.PSPool = Pool("EffectPool");
        recover.BoxPool = Pool("BoxPool");
        // the runner's drop rules recognise a dismantled runner by this pool's name
        recover.IdleManPool = Pool("IdleMan");
        recover.RunningManPool = Pool("RunningManPool");
        recover.FlyAniPool = Pool("FlyAniPool");
        return go;
    }
}
