/*
 * Lays out the home screen's display on one canvas and returns the parts that other code fills,
 * moves or listens to. Build hangs each piece under one of two stretched groups, Balance for the
 * top and BottomButtons for the bottom, and leaves the repeated shapes to Counter, IconButton and
 * Toggle. What the pieces do comes from components added to them, such as CurrencyBallance,
 * SpeedButton and BuyButtonState. Build attaches no press handlers itself, so plain buttons like
 * the shop's do nothing until a caller hooks them up.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Quobel.Strivo.Content.Art;
using ZentrikEngine.Localization;
using static Quobel.Strivo.Scenes.Anchors;

namespace Quobel.Strivo.Scenes;

/// <summary>The home screen's heads-up display: counters, the earning per second and the buy button.</summary>
public sealed class HomeHud
{
    /// <summary>
    /// These properties are null until Build fills them, which null! hides from the compiler, so
    /// take an instance from Build and not from the constructor.
    /// </summary>
    public Text EarningPerSecond { get; private set; } = null!;
    public Text BuyPrice { get; private set; } = null!;
    public Button BuyButton { get; private set; } = null!;
    public BuyButtonState BuyState { get; private set; } = null!;
    /// <summary>
    /// The transform of the coin icon, not of the pill around it: Counter returns the icon.
    /// </summary>
    public Transform CoinCounter { get; private set; } = null!;
    public Transform GemCounter { get; private set; } = null!;
    public ButtonSoundToggle SoundToggle { get; private set; } = null!;
    public ButtonMusicToggle MusicToggle { get; private set; } = null!;
    public Button ShopButton { get; private set; } = null!;
    public Image ShopIcon { get; private set; } = null!;
    public Button StatsButton { get; private set; } = null!;
    public Button SettingsButton { get; private set; } = null!;
    public Button MissionsButton { get; private set; } = null!;
    public Button SpeedButton { get; private set; } = null!;
    /// <summary>
    /// The component on SpeedButton's own object, which holds the boost icon and the countdown.
    /// </summary>
    public SpeedButton Speed { get; private set; } = null!;
    public Button FreeGemsButton { get; private set; } = null!;
    public RectTransform Balance { get; private set; } = null!;
    public RectTransform BottomButtons { get; private set; } = null!;

    public static HomeHud Build(World world, GameAssets assets)
    {
        var art = assets.Art;
        var hud = new HomeHud();
        var canvas = UiBuild.Canvas(world, "HudCanvas", 0);
        // GuideBuild puts the same component on its canvas; the two have to scale alike for the
        // tutorial's cards to stay in place over this display.
        canvas.GameObject.AddComponent<Quobel.Plus.CanvasFit>().GameCanvas = canvas;
        var screen = canvas.Transform;
        // the balance bar and the bottom row move as one on tall screens
        hud.Balance = UiBuild.Stretch(screen, "BalanceUI");
        hud.BottomButtons = UiBuild.Stretch(screen, "BottomBtns");
        var root = hud.Balance.Transform;

        // The last argument becomes CurrencyBallance.currencyIndex: 0 for coins, 2 for gems. The
        // two numbers don't follow on from each other.
        hud.CoinCounter = Counter(root, art, "Coins", art.Coin, TopLeft, new Vector2(36, -40), 0);
        hud.GemCounter = Counter(root, art, "Gems", art.Gem, TopRight, new Vector2(-36, -40), 2);

        // The row runs leftwards from the right edge in steps of 120 (36, 156, 276, 396): buttons
        // 100 wide with gaps of 20. A further button on this side would go at -516.
        hud.SettingsButton = IconButton(root, art, "SettingsButton", art.Settings, TopRight, new Vector2(-36, -160), ButtonColor.Blue);
        hud.SoundToggle = Toggle<ButtonSoundToggle>(root, art, "SoundToggle", art.SoundOn, art.SoundOff, new Vector2(-156, -160));
        hud.MusicToggle = Toggle<ButtonMusicToggle>(root, art, "MusicToggle", art.MusicOn, art.MusicOff, new Vector2(-276, -160));
        hud.MissionsButton = IconButton(root, art, "MissionsButton", art.Missions, TopRight, new Vector2(-396, -160), ButtonColor.Orange);
        hud.StatsButton = IconButton(root, art, "StatsButton", art.Stats, TopLeft, new Vector2(36, -160), ButtonColor.Blue);

        var eps = UiBuild.Image(root, "EarningPerSecond", art.Ui.Pill(330, 76), TopCentre, new Vector2(0, -268), new Vector2(330, 76));
        UiBuild.Image(eps.Transform, "Coin", art.Coin, new Vector2(0, 0.5f), new Vector2(8, 0), new Vector2(64, 64));
        // "123456/second" runs long in some languages: the label shrinks to fit the pill
        hud.EarningPerSecond = UiBuild.Fit(UiBuild.Label(eps.Transform, "Value", "", 40, new Vector2(0.5f, 0.5f), new Vector2(28, 0),
            new Vector2(240, 70), outline: 0));
        hud.EarningPerSecond.NumberGlyphs = true;

        // shown by the ad controller once a video is ready and enough laps ran
        // a pill beside the earning per second, so its label has room in every language
        var freeSize = new Vector2(320, 84);
        hud.FreeGemsButton = UiBuild.Button(root, "FreeGemsButton", UiBuild.ButtonSprite(art, freeSize, ButtonColor.Red), TopLeft,
            new Vector2(36, -266), freeSize);
        // With the pivot at the top left, the position names that corner, so the button covers 36
        // to 356 across and 266 to 350 down from the top.
        hud.FreeGemsButton.RectTransform.Pivot = new Vector2(0, 1);
        UiBuild.Image(hud.FreeGemsButton.Transform, "Icon", art.Gem, new Vector2(0, 0.5f), new Vector2(44, 4), new Vector2(64, 64));
        UiBuild.Image(hud.FreeGemsButton.Transform, "Video", art.Video, new Vector2(0, 0.5f), new Vector2(72, -18), new Vector2(36, 36));
        UiBuild.KeyLabel(hud.FreeGemsButton.Transform, "Label", "BtnFreeRuby", 34, new Vector2(0.5f, 0.5f), new Vector2(38, 2), new Vector2(236, 80), outline: 3);
        hud.FreeGemsButton.GameObject.SetActive(false);

        // From here on root is the bottom group. A button built above this line moves with the
        // balance bar instead.
        root = hud.BottomButtons.Transform;
        // as wide as the shop button: the same row, and room for the label in every language
        var speedSize = new Vector2(214, 170);
        hud.SpeedButton = UiBuild.Button(root, "SpeedButton", UiBuild.ButtonSprite(art, speedSize, ButtonColor.Blue), new Vector2(0, 0),
            new Vector2(60, 200), speedSize);
        var speedIcon = UiBuild.Image(hud.SpeedButton.Transform, "Icon", art.Boost, new Vector2(0.5f, 0.5f), new Vector2(0, 18), new Vector2(112, 112));
        // Lies almost exactly over the icon, centred at 24 against 18, and starts empty, so only
        // the icon shows until a time is written. Both are handed to the SpeedButton component
        // below.
        var countdown = UiBuild.Label(hud.SpeedButton.Transform, "Time", "", 44, new Vector2(0.5f, 0.5f), new Vector2(0, 24), new Vector2(160, 70), outline: 4);
        countdown.NumberGlyphs = true;
        UiBuild.KeyLabel(hud.SpeedButton.Transform, "Label", "BtnSpeed", 32, new Vector2(0.5f, 0), new Vector2(0, 22), new Vector2(206, 44), outline: 3);
        hud.Speed = hud.SpeedButton.GameObject.AddComponent<SpeedButton>();
        hud.Speed.speedIcon = speedIcon.GameObject;
        hud.Speed.speedTimeTxt = countdown;

        // wide enough for the longest "shop" of the languages at a readable size
        var shopSize = new Vector2(214, 170);
        // Mirrors the speed button: the opposite bottom corner, with the same 60 inset, height and
        // size. Change both together to keep the row even.
        hud.ShopButton = UiBuild.Button(root, "ShopButton", UiBuild.ButtonSprite(art, shopSize, ButtonColor.Orange), new Vector2(1, 0),
            new Vector2(-60, 200), shopSize);
        hud.ShopIcon = UiBuild.Image(hud.ShopButton.Transform, "Icon", art.Shop, new Vector2(0.5f, 0.5f), new Vector2(0, 18), new Vector2(112, 112));
        UiBuild.KeyLabel(hud.ShopButton.Transform, "Label", "BtnShop", 32, new Vector2(0.5f, 0), new Vector2(0, 22), new Vector2(206, 44), outline: 3);

        var buySize = new Vector2(440, 168);
        var buy = UiBuild.Button(root, "BuyButton", UiBuild.ButtonSprite(art, buySize, ButtonColor.Green), BottomCentre, new Vector2(0, 90), buySize);
        hud.BuyButton = buy;
        // Shows the level 1 runner. HomeHud has no property for this picture; it is reached later
        // through BuyState.dimmed.
        var runner = UiBuild.Image(buy.Transform, "Runner", art.RunnerBoard(1), new Vector2(0, 0.5f), new Vector2(24, 6), new Vector2(118, 142));
        runner.PreserveAspect = true;
        // Made empty and then bound to a string resource, where the other buttons name their text
        // by key through KeyLabel.
        UiBuild.Localized(UiBuild.Label(buy.Transform, "Title", "", 44, new Vector2(0.5f, 0.5f), new Vector2(58, 28), new Vector2(260, 60), outline: 4), R3.strings.BtnBuy);
        var price = UiBuild.Label(buy.Transform, "Price", "100", 46, new Vector2(0.5f, 0.5f), new Vector2(76, -30), new Vector2(220, 60), outline: 4);
        var coin = UiBuild.Image(buy.Transform, "Coin", art.Coin, new Vector2(0.5f, 0.5f), new Vector2(-62, -30), new Vector2(54, 54));
        // Fit returns the label it was given, so the component lands on the price's own object.
        // The counters add TrimNumberText too, but leave whole at its default.
        UiBuild.Fit(price).GameObject.AddComponent<TrimNumberText>().whole = true;
        price.NumberGlyphs = true;
        hud.BuyPrice = price;
        var state = buy.GameObject.AddComponent<BuyButtonState>();
        state.button = buy;
        state.price = price;
        // The picture and the coin are listed here, while the button and the price have fields of
        // their own. An image added to the button has to join this list to be dimmed with them.
        state.dimmed = [runner, coin];
        hud.BuyState = state;
        return hud;
    }

    /// <summary>
    /// Builds a pill with an icon at its outer end and a number that follows one currency. The
    /// anchor also picks the layout: X below 0.5 puts the icon on the left, anything else, 0.5
    /// included, on the right.
    /// </summary>
    private static Transform Counter(Transform root, GameArt art, string name, Engine.Drawing.Sprite icon, Vector2 anchor, Vector2 position, int currency)
    {
        var size = new Vector2(360, 92);
        var pill = UiBuild.Image(root, name, art.Ui.Pill((int)size.X, (int)size.Y), anchor, position, size);
        var left = anchor.X < 0.5f;
        // The offsets are mirrored by side. On the left the icon is pushed 14 out past the pill's
        // edge and the number moves 34 right to clear it. At 104 the icon is also taller than the
        // 92 pill, by 6 above and below.
        var iconImage = UiBuild.Image(pill.Transform, "Icon", icon, new Vector2(left ? 0 : 1, 0.5f), new Vector2(left ? -14 : 14, 0), new Vector2(104, 104));
        var label = UiBuild.Label(pill.Transform, "Value", "0", 46, new Vector2(0.5f, 0.5f), new Vector2(left ? 34 : -34, 0), new Vector2(260, 80), outline: 0);
        // rolls every frame after a credit: drawn from cached glyphs
        label.NumberGlyphs = true;
        label.GameObject.AddComponent<TrimNumberText>();
        label.GameObject.AddComponent<CurrencyBallance>().currencyIndex = currency;
        return iconImage.Transform;
    }

    /// <summary>
    /// Returns the bare Button, and its icon isn't handed out; the caller decides what a press
    /// does.
    /// </summary>
    private static Button IconButton(Transform root, GameArt art, string name, Engine.Drawing.Sprite icon, Vector2 anchor, Vector2 position, ButtonColor color)
    {
        var size = new Vector2(100, 100);
        var button = UiBuild.Button(root, name, UiBuild.ButtonSprite(art, size, color), anchor, position, size);
        UiBuild.Image(button.Transform, "Icon", icon, new Vector2(0.5f, 0.5f), new Vector2(0, 4), new Vector2(74, 74));
        return button;
    }

    /// <summary>
    /// One method serves both sound and music because on, off and iconImage belong to TButton. It
    /// returns the toggle component, not the Button, and is tied to the top right corner, so
    /// positions need a negative X.
    /// </summary>
    private static T Toggle<T>(Transform root, GameArt art, string name, Engine.Drawing.Sprite on, Engine.Drawing.Sprite off, Vector2 position)
        where T : TButton, new()
    {
        var size = new Vector2(100, 100);
        var button = UiBuild.Button(root, name, UiBuild.ButtonSprite(art, size, ButtonColor.Blue), TopRight, position, size);
        var icon = UiBuild.Image(button.Transform, "Icon", on, new Vector2(0.5f, 0.5f), new Vector2(0, 4), new Vector2(70, 70));
        var toggle = button.GameObject.AddComponent<T>();
        // Set once AddComponent has returned, so nothing T does while being added can count on
        // these three. The icon starts with the "on" picture whatever the stored setting is.
        toggle.on = on;
        toggle.off = off;
        toggle.iconImage = icon;
        return toggle;
    }
}
