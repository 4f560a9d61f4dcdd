/*
 * Builds the popup that pays out what was earned while the player was away. Build creates the
 * dialog, adds OfflineEarning to its holder, hands it the texts to fill in, and connects three
 * buttons: double by video, double for gems, or a plain claim.
 */
using System.Numerics;
using Engine.Core;
using Quobel.Strivo.Content.Art;
using static Quobel.Strivo.Scenes.Anchors;

namespace Quobel.Strivo.Scenes;

/// <summary>The welcome-back popup: how long the player was away, the coins earned meanwhile, and three ways to take them.</summary>
public static class OfflineEarningBuild
{
    public static OfflineEarning Build(Transform layer, GameArt art)
    {
        // no close button: the coins are taken one way or another
        var d = DialogBuild.Create(layer, art, "OfflineEarning", "TitleOffline", new Vector2(900, 1000), ButtonColor.Orange, closable: false);
        var popup = d.Holder.AddComponent<OfflineEarning>();
        popup.UI = d.Root;
        var body = d.Body.Transform;

        UiBuild.Image(body, "Coins", art.Coin, Top, new Vector2(0, -20), new Vector2(220, 220));
        var amount = UiBuild.Image(body, "Amount", art.Ui.Pill(560, 130), Top, new Vector2(0, -270), new Vector2(560, 130));
        var value = UiBuild.Label(amount.Transform, "Value", "0", 72, Centre, Vector2.Zero, new Vector2(520, 110), UiBuild.Ink);
        // The popup keeps the TrimNumberText added to the label, not the label itself.
        popup.valueTxt = value.GameObject.AddComponent<TrimNumberText>();
        popup.awayTxt = UiBuild.Fit(UiBuild.Label(body, "Away", "", 40, Top, new Vector2(0, -395), new Vector2(800, 70), UiBuild.Ink));

        // Centred at -200 and 200, two buttons 370 wide leave a gap of 30 between them.
        var size = new Vector2(370, 150);
        var video = DialogBuild.Primary(body, art, "DoubleVideo", "BtnDoubleClaim", Bottom, new Vector2(-200, 210), size, ButtonColor.Orange);
        SpeedX2Build.VideoMark(video.Transform, art);
        video.OnClick.AddListener(popup.DoubleClaimClick);
        popup.AdBtn = video.GameObject;
        var gems = DialogBuild.Primary(body, art, "DoubleGems", "BtnDoubleClaim", Bottom, new Vector2(200, 210), size, ButtonColor.Red);
        // The price is read from the popup's own constant, so the button follows when that
        // changes.
        SpeedX2Build.Price(gems.Transform, art.Gem, OfflineEarning.DoubleCost);
        gems.OnClick.AddListener(popup.RubyDoubleBtn);
        // The partner is the object the popup holds as AdBtn, so this button can tell whether it
        // has the row to itself.
        gems.GameObject.AddComponent<CentredWhenAlone>().partner = video.GameObject;
        var claim = DialogBuild.Primary(body, art, "Claim", "BtnClaim", Bottom, new Vector2(0, 20), new Vector2(420, 150));
        claim.OnClick.AddListener(popup.ClaimClick);
        // Backing out counts as a plain claim.
        d.Scope.Cancel = d.Scope.First = claim;
        return popup;
    }
}
