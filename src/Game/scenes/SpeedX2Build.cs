/*
 * Builds the boost dialog and returns its SpeedX2Dialog with the timer, bar and button references
 * set. Build lays the body out from the top down, then adds the gem and video buttons at the
 * bottom. Price and VideoMark decorate a finished button: both first call LiftLabel to raise the
 * label, then draw in the space below it. Both are public, so other screens can mark their buttons
 * the same way.
 */
using System.Numerics;
using Engine.Core;
using Engine.Drawing;
using Quobel.Strivo.Content.Art;
using static Quobel.Strivo.Scenes.Anchors;

namespace Quobel.Strivo.Scenes;

/// <summary>The boost dialog: what the boost does, the time left with its bar, buy for gems or by video.</summary>
public static class SpeedX2Build
{
    public static SpeedX2Dialog Build(Transform layer, GameArt art)
    {
        var d = DialogBuild.Create(layer, art, "SpeedX2Dialog", "TitleSpeedUp", new Vector2(900, 1080), ButtonColor.Blue);
        var dialog = d.Holder.AddComponent<SpeedX2Dialog>();
        // The upgrade component sits on the same holder and gets the dialog directly, so it needs
        // no lookup.
        d.Holder.AddComponent<SpeedUpgrade>().dialog = dialog;
        dialog.UIObj = d.Root;
        var body = d.Body.Transform;

        UiBuild.Image(body, "Boost", art.Boost, Top, new Vector2(0, -10), new Vector2(190, 190));
        UiBuild.KeyLabel(body, "Tips1", "TxtSpeedtips1", 40, Top, new Vector2(0, -220), new Vector2(800, 110), UiBuild.Ink);
        UiBuild.KeyLabel(body, "Tips2", "TxtSpeedtips2", 34, Top, new Vector2(0, -320), new Vector2(800, 90), UiBuild.Ink, bold: false);

        dialog.timer = UiBuild.Label(body, "Timer", "00:00", 64, Top, new Vector2(0, -420), new Vector2(400, 90), Color.FromHex(0x2F9BFF), outline: 0);
        dialog.timer.NumberGlyphs = true;
        // The track is 12 larger than the bar each way, and the fill starts 6 in, so a full bar
        // keeps an even border of 6.
        var track = UiBuild.Image(body, "Bar", art.Ui.Pixel, Top, new Vector2(0, -510), new Vector2(SpeedX2Dialog.BarWidth + 12, SpeedX2Dialog.BarHeight + 12));
        track.Color = Color.FromHex(0xD5DCEA);
        // The fill starts with no width, which shows as an empty bar until its size is changed.
        dialog.progress = UiBuild.Image(track.Transform, "Fill", art.Ui.Pixel, new Vector2(0, 0.5f), new Vector2(6, 0),
            new Vector2(0, SpeedX2Dialog.BarHeight));
        // With the pivot on the left edge, widening the fill makes it grow to the right only.
        dialog.progress.RectTransform.Pivot = new Vector2(0, 0.5f);
        dialog.progress.Color = Color.FromHex(0x2F9BFF);

        var size = new Vector2(370, 150);
        var buy = DialogBuild.Primary(body, art, "Buy", "BtnSpeed", new Vector2(0.5f, 0), new Vector2(-200, 30), size);
        // The label shows the COST constant itself, so a changed price needs no edit here.
        Price(buy.Transform, art.Gem, SpeedX2Dialog.COST);
        buy.OnClick.AddListener(dialog.BuySpeedX2);
        var free = DialogBuild.Primary(body, art, "Free", "BtnFree", new Vector2(0.5f, 0), new Vector2(200, 30), size, ButtonColor.Orange);
        VideoMark(free.Transform, art);
        free.OnClick.AddListener(dialog.FreeBtn);
        dialog.RADBtn = free.GameObject;
        // This comes after both buttons exist, since the buy button needs the free one as its
        // partner.
        buy.GameObject.AddComponent<CentredWhenAlone>().partner = free.GameObject;
        d.Close!.OnClick.AddListener(dialog.UIHide);
        return dialog;
    }

    /// <summary>Moves a button's label up and puts the price under it.</summary>
    public static void Price(Transform button, Engine.Drawing.Sprite icon, int amount)
    {
        LiftLabel(button);
        UiBuild.Image(button, "Icon", icon, Centre, new Vector2(-34, -28), new Vector2(52, 52));
        UiBuild.Label(button, "Price", amount.ToString(System.Globalization.CultureInfo.InvariantCulture), 40, Centre, new Vector2(24, -26),
            new Vector2(80, 52), outline: 3);
    }

    /// <summary>Moves a button's label up and marks the button as a video.</summary>
    public static void VideoMark(Transform button, GameArt art)
    {
        LiftLabel(button);
        UiBuild.Image(button, "Video", art.Video, Centre, new Vector2(0, -28), new Vector2(62, 62));
    }

    private static void LiftLabel(Transform button)
    {
        var label = button.Find("Label")?.GameObject.GetComponent<Engine.UI.RectTransform>();
        // A button without a Label child is left alone. The position is set and not added to, so a
        // second call changes nothing.
        if (label != null)
            label.AnchoredPosition = new Vector2(0, 26);
    }
}
