using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.UI;
using Quobel.Strivo.Content.Art;
using static Quobel.Strivo.Scenes.Anchors;

namespace Quobel.Strivo.Scenes;

/// <summary>The bonus popup: the coins of ten laps, doubled by a video or for gems, and its button on the main screen.</summary>
public static class BonusBuild
{
    private static readonly Vector2 s_doubleSize = new(370, 150);

    public static BounsManager Build(Transform layer, GameArt art, Button hudButton)
    {
        var d = DialogBuild.Create(layer, art, "BounsManager", "TitleBonus", new Vector2(880, 1100), ButtonColor.Orange, closable: false);
        var bonus = d.Holder.AddComponent<BounsManager>();
        bonus.UI = d.Root;
        var body = d.Body.Transform;

        UiBuild.Image(body, "Pile", art.CoinPile, Top, new Vector2(0, -6), new Vector2(270, 270));
        var amount = UiBuild.Image(body, "Amount", art.Ui.Pill(520, 130), Top, new Vector2(0, -290), new Vector2(520, 130));
        UiBuild.Image(amount.Transform, "Coin", art.Coin, new Vector2(0, 0.5f), new Vector2(16, 0), new Vector2(110, 110));
        bonus.CoinsText = UiBuild.Label(amount.Transform, "Num", "0", 80, Centre, new Vector2(54, 0), new Vector2(360, 116), outline: 0);
        bonus.CoinsText.Wrap = false;
        bonus.CoinsText.GameObject.AddComponent<TrimNumberText>();
        UiBuild.KeyLabel(body, "Detail", "TxtBonusDetail", 38, Top, new Vector2(0, -446), new Vector2(760, 116), UiBuild.Ink, bold: false);

        var video = OneLine(DialogBuild.Primary(body, art, "AdsBtn", "BtnDouble", Top, new Vector2(-200, -590), s_doubleSize, ButtonColor.Orange));
        SpeedX2Build.VideoMark(video.Transform, art);
        video.OnClick.AddListener(bonus.AdsDoubleBtn);
        bonus.BtnAds = video.GameObject;
        bonus.adsButton = video;

        var gems = OneLine(DialogBuild.Primary(body, art, "CostBtn", "BtnDouble", Top, new Vector2(200, -590), s_doubleSize, ButtonColor.Blue));
        bonus.RubyCostText = GemPrice(gems.Transform, art);
        gems.OnClick.AddListener(bonus.RubyDoubleBtn);
        bonus.BtnCost = gems.GameObject;

        var claim = OneLine(DialogBuild.Primary(body, art, "Claim", "BtnClaim", Bottom, new Vector2(0, 12), new Vector2(440, 140)));
        claim.OnClick.AddListener(bonus.UIHide);
        d.Scope.Cancel = d.Scope.First = claim;

        hudButton.OnClick.AddListener(bonus.UIShow);
        bonus.BtnUI = hudButton.GameObject;
        hudButton.GameObject.SetActive(false);
        return bonus;
    }

    /// <summary>The main screen's bonus button: a pile of coins that pulses while the bonus waits.</summary>
    public static Button HudButton(Transform root, GameArt art, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var button = UiBuild.Button(root, "BonusButton", UiBuild.ButtonSprite(art, size, ButtonColor.Orange), anchor, position, size);
        button.RectTransform.Pivot = anchor;
        var icon = UiBuild.Image(button.Transform, "Icon", art.CoinPile, Centre, new Vector2(0, 20), new Vector2(104, 104));
        // an animator starts over whenever the button shows again
        icon.GameObject.AddComponent<Animator>().Controller = new AnimatorController("BonusAni").AddState("Pulse", SceneClips.Pulse("Pulse"));
        // the caption may reach past the button's sides: its outline keeps it readable over the board
        UiBuild.KeyLabel(button.Transform, "Label", "BtnBonus", 30, Bottom, new Vector2(0, 16), new Vector2(204, 42), outline: 3).Wrap = false;
        return button;
    }

    /// <summary>Keeps a button's one-word label on one line, shrinking it rather than breaking the word.</summary>
    public static Button OneLine(Button button)
    {
        if (button.Transform.Find("Label")?.GameObject.GetComponent<Text>() is { } label)
            label.Wrap = false;
        return button;
    }

    /// <summary>Lifts the button's label and puts the gem price under it; the price's label is returned.</summary>
    public static Text GemPrice(Transform button, GameArt art)
    {
        if (button.Find("Label")?.GameObject.GetComponent<RectTransform>() is { } label)
            label.AnchoredPosition = new Vector2(0, 26);
        UiBuild.Image(button, "Icon", art.Gem, Centre, new Vector2(-40, -28), new Vector2(52, 52));
        var price = UiBuild.Label(button, "Price", "2", 40, Centre, new Vector2(24, -26), new Vector2(100, 52), outline: 3);
        price.Wrap = false;
        return price;
    }
}
