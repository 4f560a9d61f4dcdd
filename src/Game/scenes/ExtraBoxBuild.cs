/*
 * Builds the lap gift's screens and connects them to one ExtraBox component. HudButton must run
 * first, because Build finds the button's filling and its mark by the child names given there.
 * Build then makes a dialog whose root holds two cards, the gift panel from BuildMain and the
 * upgrade window from BuildWindow, each with its own slide and focus scope. Every button calls a
 * method of ExtraBox, which also receives the texts, pictures and bars it has to update.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.UI;
using Quobel.Strivo.Content.Art;
using static Quobel.Strivo.Scenes.Anchors;

namespace Quobel.Strivo.Scenes;

/// <summary>
/// The lap gift: its panel (the runner it gives, the filling, claim and upgrade) and the upgrade
/// window, two cards over one backdrop, and its button on the main screen with its filling.
/// </summary>
public static class ExtraBoxBuild
{
    /// <summary>
    /// The visible card alone; RunnerTile adds the card margin around it.
    /// </summary>
    private static readonly Vector2 s_tile = new(250, 280);

    /// <summary>
    /// The button must come from HudButton, or at least carry the same child names.
    /// </summary>
    public static ExtraBox Build(Transform layer, GameArt art, Button hudButton)
    {
        var d = DialogBuild.Create(layer, art, "ExtraBox", "TitleRoundGift", new Vector2(880, 1000), ButtonColor.Green);
        var box = d.Holder.AddComponent<ExtraBox>();
        box.UI = d.Root;
        // UI is the root with the backdrop, UIMain only the gift card on it, so the card can be
        // hidden while the backdrop stays.
        box.UIMain = d.Panel.GameObject;
        // the backdrop stays while the panel and the window swap; each card slides on its own
        d.Anime.MainUI = box.UIMain;
        box.mainAnime = d.Anime;
        BuildMain(d.Body.Transform, art, box);
        d.Close!.OnClick.AddListener(box.HideUI);

        // The second card hangs under the same root, so it can show only while the root is on as
        // well.
        var (window, _, close, body) = DialogBuild.Card(d.Root.Transform, art, "UpWindow", "TitleExtraBox", new Vector2(880, 840),
            ButtonColor.Blue, closable: true);
        box.UIWindow = window.GameObject;
        // The holder now carries two components of this type, so looking one up by type would be
        // ambiguous; that is why the box keeps mainAnime and windowAnime apart.
        var slide = d.Holder.AddComponent<WindowAnimeManager>();
        slide.MainUI = box.UIWindow;
        slide.WindowUI = window;
        box.windowAnime = slide;
        BuildWindow(body.Transform, art, box);
        close!.OnClick.AddListener(box.HideWindow);
        // With its own scope, the back key in the window presses the window's close button and
        // runs HideWindow, not HideUI. Its Title is the holder's name, the same as the main
        // card's, as both slides sit on that object.
        DialogBuild.Scope(box.UIWindow, close, slide);
        box.UIWindow.SetActive(false);

        box.Btn = hudButton.GameObject;
        hudButton.OnClick.AddListener(box.ShowUI);
        // A missing track or fill leaves btnProgress null, whereas the mark looked up next has to
        // exist. Renaming these children in HudButton breaks the link without a compile error.
        box.btnProgress = hudButton.Transform.Find("Track")?.Find("Fill")?.GameObject.GetComponent<Image>();
        box.BtnAni = hudButton.Transform.Find("FullAni")!.GameObject;
        return box;
    }

    /// <summary>The main screen's button: the gift box, its filling under it, and a pulsing mark once it is full.</summary>
    public static Button HudButton(Transform root, GameArt art, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var button = UiBuild.Button(root, "ExtraBoxButton", UiBuild.ButtonSprite(art, size, ButtonColor.Green), anchor, position, size);
        // Pivot and anchor match, so position is the distance between the same corner or edge of
        // the button and of its parent.
        button.RectTransform.Pivot = anchor;
        UiBuild.Image(button.Transform, "Icon", art.BoxHigh, Centre, new Vector2(0, 16), new Vector2(104, 104));
        // Leaves 18 pixels on each side of the button: a button 200 wide gets a bar of 164. Track
        // and fill share this size.
        var bar = new Vector2(size.X - 36, 24);
        var track = UiBuild.Image(button.Transform, "Track", art.Ui.ProgressTrack((int)bar.X, (int)bar.Y), Bottom, new Vector2(0, 18), bar);
        // a filled bar grows from its pivot: the left end
        var fill = UiBuild.Image(track.Transform, "Fill", art.Ui.ProgressFill((int)bar.X, (int)bar.Y, ButtonColor.Orange), new Vector2(0, 0.5f),
            Vector2.Zero, bar);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0;
        // Sits on the top right corner and reaches 8 pixels past it both ways. It starts hidden,
        // and the box receives it as BtnAni.
        var full = UiBuild.Image(button.Transform, "FullAni", art.Mission.Attention, new Vector2(1, 1), new Vector2(8, 8), new Vector2(52, 52));
        full.GameObject.AddComponent<Animator>().Controller = new AnimatorController("FullAni").AddState("Pulse", SceneClips.Pulse("Pulse"));
        full.GameObject.SetActive(false);
        return button;
    }

    private static void BuildMain(Transform body, GameArt art, ExtraBox box)
    {
        var tile = RunnerTile(body, art, "Runner", new Vector2(0, -4), out var runner);
        box.carImg = runner;
        // Hangs over the tile's lower right corner, 34 pixels past the right edge and 20 below the
        // bottom.
        UiBuild.Image(tile.Transform, "Box", art.BoxHigh, new Vector2(1, 0), new Vector2(34, -20), new Vector2(130, 130)).RectTransform.Pivot = new Vector2(1, 0);

        var up = BonusBuild.OneLine(DialogBuild.Secondary(body, art, "BtnUp", "TextExtraboxup", new Vector2(1, 1), new Vector2(-6, -60),
            new Vector2(250, 120)));
        up.RectTransform.Pivot = new Vector2(1, 1);
        up.OnClick.AddListener(box.ShowWindow);
        box.BtnUp = up.GameObject;

        UiBuild.KeyLabel(body, "Detail", "TextExtraboxDetail", 38, Top, new Vector2(0, -330), new Vector2(760, 116), UiBuild.Ink, bold: false);

        var size = new Vector2(ExtraBox.BarWidth, ExtraBox.BarHeight);
        // Eight pixels wider than the bar on every side. The bar's left end is set 8 pixels in, so
        // with a width of 485 the groove is 501 and 8 pixels remain at the right end too.
        var groove = size + new Vector2(16, 16);
        var track = UiBuild.Image(body, "BarTrack", art.Ui.ProgressTrack((int)groove.X, (int)groove.Y), Top, new Vector2(0, -476), groove);
        // the filled share of the bar's 485 pixels is the box's share of the points it needs; it grows from its left end
        box.progress = UiBuild.Image(track.Transform, "Bar", art.Ui.ProgressFill((int)size.X, (int)size.Y, ButtonColor.Orange), new Vector2(0, 0.5f),
            new Vector2(8, 0), size);
        box.progress.Type = ImageType.Filled;
        box.progress.FillMethod = FillMethod.Horizontal;
        // The zeros only hold the place until the box writes its points; one line keeps a long
        // count from breaking at the slash.
        box.progressTxt = UiBuild.Label(body, "Progress", "0/0", 40, Top, new Vector2(0, -544), new Vector2(480, 60), UiBuild.Ink);
        box.progressTxt.Wrap = false;

        var claim = BonusBuild.OneLine(DialogBuild.Primary(body, art, "RewardBtn", "BtnClaim", Bottom, new Vector2(0, 16), new Vector2(440, 140)));
        claim.OnClick.AddListener(box.GetReward);
        box.RewardBtn = claim.GameObject;
    }

    private static void BuildWindow(Transform body, GameArt art, ExtraBox box)
    {
        // The visible cards are 250 wide and centred 250 to either side, which leaves a gap of 250
        // between them; the arrow of 120 stands in it with 65 free on each side.
        RunnerTile(body, art, "Now", new Vector2(-250, -4), out var now);
        box.carImg1 = now;
        UiBuild.Image(body, "Arrow", art.Arrow, Top, new Vector2(0, -90), new Vector2(120, 120));
        RunnerTile(body, art, "Next", new Vector2(250, -4), out var next);
        box.carImg2 = next;
        UiBuild.KeyLabel(body, "Detail", "TextExtraBox", 38, Top, new Vector2(0, -320), new Vector2(760, 116), UiBuild.Ink, bold: false);

        var buy = BonusBuild.OneLine(DialogBuild.Primary(body, art, "Buy", "TextUpgradegift", Bottom, new Vector2(0, 16), new Vector2(440, 150)));
        // GemPrice finds the label that Primary made and lifts it to make room, so it has to come
        // after the button is built. The text it returns is the price alone.
        box.costTxt = BonusBuild.GemPrice(buy.Transform, art);
        buy.OnClick.AddListener(box.LevelUp);
    }

    /// <summary>A grey card with a runner's picture on it.</summary>
    private static Image RunnerTile(Transform body, GameArt art, string name, Vector2 position, out Image runner)
    {
        // A band height of 0 is passed, as the tile carries no title.
        var tile = UiBuild.Image(body, name, art.Ui.Card((int)s_tile.X, (int)s_tile.Y, 0, ButtonColor.Grey), Top, position,
            s_tile + new Vector2(2 * UiArt.CardMargin));
        // Runner 1 is only the first picture; the caller keeps the image so that another can be
        // set. Pictures of other proportions are fitted inside 200 by 240 without stretching.
        runner = UiBuild.Image(tile.Transform, "Runner", art.RunnerBoard(1), Centre, new Vector2(0, 6), new Vector2(200, 240));
        runner.PreserveAspect = true;
        return tile;
    }
}
