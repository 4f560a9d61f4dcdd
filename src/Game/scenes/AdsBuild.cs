/*
 * Builds the advertising side of the scene in one pass through Build. It puts three controllers on
 * one object, gives them their unit ids, ties the rewarded one to the gems button, then lays out a
 * canvas holding the banner strip and the full-window card. BuildBanner and BuildCard only create
 * elements and hand them to their component, which works with them from then on. The HUD must
 * exist first, since its gems button and bottom buttons are wired in here.
 */
using System.Numerics;
using Engine.Core;
using Engine.Drawing;
using Engine.UI;
using Quobel.Plus;
using Quobel.Strivo.Content.Art;
using static Quobel.Strivo.Scenes.Anchors;

namespace Quobel.Strivo.Scenes;

/// <summary>The ad controllers, the stand-in's full-window card and its banner strip, over everything else.</summary>
public static class AdsBuild
{
    /// <summary>
    /// Higher than DialogBuild.LayerOrder, 60 against 20, so an ad also covers an open dialog.
    /// </summary>
    public const int CardOrder = 60;

    public static RAD Build(World world, GameArt art, HomeHud hud, Transform bin)
    {
        var go = world.CreateObject("Ads");
        var rad = go.AddComponent<RAD>();
        var iad = go.AddComponent<IAD>();
        var bad = go.AddComponent<BAD>();
        // the desktop's ad units, one per tier and format
        (rad.adUnitIdHigh, rad.adUnitIdMiddle, rad.adUnitIdAll) = ("desktop-rewarded-high", "desktop-rewarded-middle", "desktop-rewarded-all");
        (iad.adUnitIdHigh, iad.adUnitIdMiddle, iad.adUnitIdAll) = ("desktop-interstitial-high", "desktop-interstitial-middle", "desktop-interstitial-all");
        bad.adUnitId = "desktop-banner";
        // The controller gets the button's object as well as its presses, so the same HUD button
        // must not be rebuilt after this point.
        rad.RewardBtn = hud.FreeGemsButton.GameObject;
        hud.FreeGemsButton.OnClick.AddListener(rad.RewardRuby);

        var canvas = UiBuild.Canvas(world, "AdCanvas", CardOrder);
        canvas.GameObject.AddComponent<CanvasFit>().GameCanvas = canvas;
        BuildBanner(canvas.Transform, art, hud, bin);
        BuildCard(canvas.Transform, art);
        return rad;
    }

    private static void BuildBanner(Transform layer, GameArt art, HomeHud hud, Transform bin)
    {
        var holder = UiBuild.Stretch(layer, "Banner");
        var strip = holder.GameObject.AddComponent<AdBannerStrip>();
        var bar = UiBuild.Image(holder.Transform, "Strip", art.Ui.Pixel, new Vector2(0.5f, 0), new Vector2(0, 0), new Vector2(1080, strip.height));
        // With the pivot on its bottom edge and a position of zero, the strip stands on the
        // window's lower edge and reaches strip.height upward.
        bar.RectTransform.Pivot = new Vector2(0.5f, 0);
        bar.Color = Color.FromHex(0x23262F, 0.92f);
        UiBuild.Image(bar.Transform, "Icon", art.AppIcon(AppIconArt.Names[1]), new Vector2(0, 0.5f), new Vector2(50, 0), new Vector2(60, 60));
        UiBuild.KeyLabel(bar.Transform, "Label", "TxtBannerStandIn", 34, Centre, Vector2.Zero, new Vector2(860, 70), bold: false);
        // The component sits on the holder and not on the bar, so switching the bar off leaves the
        // component's own object active.
        strip.Strip = bar.GameObject;
        strip.lifted = hud.BottomButtons;
        strip.liftedInWorld = bin;
        // The bin is placed in world units, while the strip is measured in canvas pixels, hence
        // the division. It is worked out once here, so a height changed later would reach neither
        // this lift nor the bar's size.
        strip.worldLift = strip.height / ArtCanvas.PixelsPerUnit;
    }

    private static void BuildCard(Transform layer, GameArt art)
    {
        var holder = UiBuild.Stretch(layer, "AdStandIn");
        var card = holder.GameObject.AddComponent<AdStandInCard>();
        var root = UiBuild.Stretch(holder.Transform, "UI");
        var backdrop = root.GameObject.AddComponent<Image>();
        backdrop.Sprite = art.Ui.Pixel;
        backdrop.Color = Color.FromHex(0x1C1446);
        // Takes every press that misses the close button, so nothing under the card reacts while
        // an ad shows.
        backdrop.RaycastTarget = true;
        var t = root.Transform;

        var notice = UiBuild.Image(t, "StandIn", art.Ui.Pill(900, 90), new Vector2(0.5f, 1), new Vector2(0, -120), new Vector2(900, 90));
        UiBuild.KeyLabel(notice.Transform, "Label", "TxtAdStandIn", 34, Centre, Vector2.Zero, new Vector2(860, 80));
        UiBuild.KeyLabel(t, "Promoted", "TxtAdPromoted", 40, Centre, new Vector2(0, 560), new Vector2(900, 70), bold: false);
        // The first app's picture only fills the slot at build time; name and tagline start empty.
        // The card holds all three, along with iconFor, to show another app.
        card.icon = UiBuild.Image(t, "Icon", art.AppIcon(AppIconArt.Names[0]), Centre, new Vector2(0, 260), new Vector2(420, 420));
        card.appName = UiBuild.Label(t, "Name", "", 80, Centre, new Vector2(0, -20), new Vector2(960, 110), outline: 4);
        card.tagline = UiBuild.Label(t, "Tagline", "", 44, Centre, new Vector2(0, -130), new Vector2(900, 120), bold: false);

        var track = UiBuild.Image(t, "Progress", art.Ui.ProgressTrack(800, 40), new Vector2(0.5f, 0), new Vector2(0, 330), new Vector2(800, 40));
        // The fill is smaller than its track, leaving a rim of (800 - 760) / 2 = 20 pixels at each
        // end and (40 - 24) / 2 = 8 above and below.
        card.progress = UiBuild.Image(track.Transform, "Fill", art.Ui.ProgressFill(760, 24, ButtonColor.Blue), Centre, Vector2.Zero,
            new Vector2(760, 24));
        card.progress.Type = ImageType.Filled;
        card.progress.FillMethod = FillMethod.Horizontal;
        card.countdown = UiBuild.Label(t, "Countdown", "", 44, new Vector2(0.5f, 0), new Vector2(0, 410), new Vector2(700, 70));

        var closeSize = new Vector2(110, 110);
        var close = UiBuild.Button(t, "Close", UiBuild.ButtonSprite(art, closeSize, ButtonColor.Red), new Vector2(1, 1), new Vector2(-80, -250), closeSize);
        UiBuild.Image(close.Transform, "Icon", art.Close, Centre, new Vector2(0, 4), new Vector2(80, 80));
        close.OnClick.AddListener(card.Close);
        card.closeBtn = close.GameObject;
        // The back key presses the same close button, so both ways out run card.Close.
        root.GameObject.AddComponent<FocusScope>().Cancel = close;

        card.Root = root.GameObject;
        var motion = holder.GameObject.AddComponent<PopMotion>();
        motion.root = root.GameObject;
        motion.backdrop = backdrop;
        // Collects the direct children of the root, eight here, so this must follow the last
        // element added to it; one added later would be left out of the motion. The backdrop is a
        // component of the root itself and is therefore passed separately.
        var parts = new Transform[t.ChildCount];
        for (var i = 0; i < parts.Length; i++)
            parts[i] = t.GetChild(i);
        motion.parts = parts;
        card.motion = motion;
        card.apps = new AppParseManager(GameContent.AppList()).GetAppList();
        card.iconFor = art.AppIcon;
        // Only the child is switched off; the holder with the card and its motion stays active.
        root.GameObject.SetActive(false);
    }
}
