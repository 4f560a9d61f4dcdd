using System.Numerics;
using Engine.Core;
using Engine.UI;
using Quobel.Strivo.Content.Art;
using ZentrikEngine.Localization;

namespace Quobel.Strivo.Scenes;

/// <summary>The home screen's heads-up display: counters, the earning per second and the buy button.</summary>
public sealed class HomeHud
{
    private static readonly Vector2 TopLeft = new(0, 1);
    private static readonly Vector2 TopRight = new(1, 1);
    private static readonly Vector2 TopCentre = new(0.5f, 1);
    private static readonly Vector2 BottomCentre = new(0.5f, 0);

    public Text EarningPerSecond { get; private set; } = null!;
    public Text BuyPrice { get; private set; } = null!;
    public Button BuyButton { get; private set; } = null!;
    public Transform CoinCounter { get; private set; } = null!;
    public Transform GemCounter { get; private set; } = null!;
    public ButtonSoundToggle SoundToggle { get; private set; } = null!;
    public ButtonMusicToggle MusicToggle { get; private set; } = null!;

    public static HomeHud Build(World world, GameAssets assets)
    {
        var art = assets.Art;
        var hud = new HomeHud();
        var root = UiBuild.Canvas(world, "HudCanvas", 0).Transform;

        hud.CoinCounter = Counter(root, art, "Coins", art.Coin, TopLeft, new Vector2(36, -40), 0);
        hud.GemCounter = Counter(root, art, "Gems", art.Gem, TopRight, new Vector2(-36, -40), 2);

        hud.SoundToggle = Toggle<ButtonSoundToggle>(root, art, "SoundToggle", art.SoundOn, art.SoundOff, new Vector2(-36, -160));
        hud.MusicToggle = Toggle<ButtonMusicToggle>(root, art, "MusicToggle", art.MusicOn, art.MusicOff, new Vector2(-156, -160));

        var eps = UiBuild.Image(root, "EarningPerSecond", art.Ui.Pill(330, 76), TopCentre, new Vector2(0, -268), new Vector2(330, 76));
        UiBuild.Image(eps.Transform, "Coin", art.Coin, new Vector2(0, 0.5f), new Vector2(8, 0), new Vector2(64, 64));
        hud.EarningPerSecond = UiBuild.Label(eps.Transform, "Value", "", 40, new Vector2(0.5f, 0.5f), new Vector2(28, 0), new Vector2(240, 70), outline: 0);

        var buySize = new Vector2(440, 168);
        var buy = UiBuild.Button(root, "BuyButton", UiBuild.ButtonSprite(art, buySize, ButtonColor.Green), BottomCentre, new Vector2(0, 90), buySize);
        hud.BuyButton = buy;
        var runner = UiBuild.Image(buy.Transform, "Runner", art.RunnerBoard(1), new Vector2(0, 0.5f), new Vector2(24, 6), new Vector2(118, 142));
        runner.PreserveAspect = true;
        UiBuild.Localized(UiBuild.Label(buy.Transform, "Title", "", 44, new Vector2(0.5f, 0.5f), new Vector2(58, 28), new Vector2(260, 60), outline: 4), R3.strings.BtnBuy);
        var price = UiBuild.Label(buy.Transform, "Price", "100", 46, new Vector2(0.5f, 0.5f), new Vector2(76, -30), new Vector2(220, 60), outline: 4);
        UiBuild.Image(buy.Transform, "Coin", art.Coin, new Vector2(0.5f, 0.5f), new Vector2(-62, -30), new Vector2(54, 54));
        price.GameObject.AddComponent<TrimNumberText>();
        hud.BuyPrice = price;
        return hud;
    }

    private static Transform Counter(Transform root, GameArt art, string name, Engine.Drawing.Sprite icon, Vector2 anchor, Vector2 position, int currency)
    {
        var size = new Vector2(360, 92);
        var pill = UiBuild.Image(root, name, art.Ui.Pill((int)size.X, (int)size.Y), anchor, position, size);
        var left = anchor.X < 0.5f;
        var iconImage = UiBuild.Image(pill.Transform, "Icon", icon, new Vector2(left ? 0 : 1, 0.5f), new Vector2(left ? -14 : 14, 0), new Vector2(104, 104));
        var label = UiBuild.Label(pill.Transform, "Value", "0", 46, new Vector2(0.5f, 0.5f), new Vector2(left ? 34 : -34, 0), new Vector2(260, 80), outline: 0);
        label.GameObject.AddComponent<TrimNumberText>();
        label.GameObject.AddComponent<CurrencyBallance>().currencyIndex = currency;
        return iconImage.Transform;
    }

    private static T Toggle<T>(Transform root, GameArt art, string name, Engine.Drawing.Sprite on, Engine.Drawing.Sprite off, Vector2 position)
        where T : TButton, new()
    {
        var size = new Vector2(100, 100);
        var button = UiBuild.Button(root, name, UiBuild.ButtonSprite(art, size, ButtonColor.Blue), TopRight, position, size);
        var icon = UiBuild.Image(button.Transform, "Icon", on, new Vector2(0.5f, 0.5f), new Vector2(0, 4), new Vector2(70, 70));
        var toggle = button.GameObject.AddComponent<T>();
        toggle.on = on;
        toggle.off = off;
        toggle.iconImage = icon;
        return toggle;
    }
}
