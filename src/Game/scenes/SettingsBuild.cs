/*
 * Builds the settings dialog from top to bottom and hands its controls to the SettingManager that
 * runs them. Rows are placed by index through Y, so indices 0 to 6 fix the order: music, sound,
 * motion, notation, language, saves and shortcut keys, with the links anchored to the bottom. A
 * helper makes each kind of control and attaches the component that gives it its behaviour. Build
 * stores the controls the manager needs to reach and finally builds the saves dialog on the same
 * layer.
 */
using System.Numerics;
using Engine.Core;
using Engine.Drawing;
using Engine.UI;
using Quobel.Plus;
using Quobel.Strivo.Content.Art;
using static Quobel.Strivo.Scenes.Anchors;

namespace Quobel.Strivo.Scenes;

/// <summary>
/// The settings menu: music and sound, each a switch and a volume slider; reduced motion; the
/// notation of numbers; the language; the saves; and the studio's links below.
/// </summary>
public static class SettingsBuild
{
    private const float Width = 860;
    private const float RowWidth = 780;
    private const float RowHeight = 124;
    private const float RowGap = 14;
    private const float SliderWidth = 470;

    /// <summary>
    /// The order of the statements does not place the rows, the index given to Y does. A new row
    /// needs its own index, a shift of those after it and enough dialog height, as the links are
    /// measured from the other end.
    /// </summary>
    public static SettingManager Build(Transform layer, GameAssets assets)
    {
        var art = assets.Art;
        var d = DialogBuild.Create(layer, art, "SettingManager", "TitleSetting", new Vector2(Width, 1230));
        var settings = d.Holder.AddComponent<SettingManager>();
        settings.UI = d.Root;
        var body = d.Body.Transform;

        var music = Row(body, art, "Music", "TxtMusic", 0, labelOnTop: true);
        Switch<ButtonMusicToggle>(music, art, art.MusicOn, art.MusicOff);
        settings.musicVolume = Volume(music, art, music: true);
        var sound = Row(body, art, "Sound", "TxtSound", 1, labelOnTop: true);
        Switch<ButtonSoundToggle>(sound, art, art.SoundOn, art.SoundOff);
        settings.soundVolume = Volume(sound, art, music: false);

        var motion = Row(body, art, "Motion", "TxtReducedMotion", 2, labelOnTop: false);
        settings.motionSwitch = Motion(motion, art);
        var notation = Row(body, art, "Notation", "TxtNotation", 3, labelOnTop: false);
        settings.notationButton = Notation(notation, art);

        // The language row is itself a button, so a press anywhere on it opens the choice. Its
        // name and flag start blank and are filled through the manager's fields.
        var language = UiBuild.Button(body, "Language", art.Ui.Card((int)RowWidth - 32, (int)RowHeight - 32, 0, ButtonColor.Blue), Top,
            new Vector2(0, Y(4)), new Vector2(RowWidth, RowHeight));
        var t = language.Transform;
        UiBuild.Image(t, "Globe", art.Globe, Left, new Vector2(30, 0), new Vector2(80, 80));
        UiBuild.KeyLabel(t, "Label", "TxtLanguage", 44, Left, new Vector2(126, 0), new Vector2(300, 70), UiBuild.Ink,
            align: Engine.Text.TextAlign.Left);
        settings.languageName = UiBuild.Fit(UiBuild.Label(t, "Current", "", 36, Right, new Vector2(-150, 0), new Vector2(250, 70), UiBuild.Ink,
            bold: false, align: Engine.Text.TextAlign.Right));
        settings.languageFlag = UiBuild.Image(t, "Flag", null, Right, new Vector2(-26, 0), new Vector2(110, 78));
        // Flags differ in proportion, so each is fitted into the 110 by 78 box instead of
        // stretched to it.
        settings.languageFlag.PreserveAspect = true;
        language.OnClick.AddListener(settings.OpenTrans);

        var saves = DialogBuild.Secondary(body, art, "Saves", "BtnSaves", Top, new Vector2(0, Y(5)), new Vector2(RowWidth, RowHeight));
        saves.OnClick.AddListener(settings.OpenSaves);
        SettingsKeysBuild.Build(body, art, Y(6));

        // The four links are all created at the centre of this row, so their final places are not
        // set here. The manager gets the row itself and three of the buttons.
        settings.links = UiBuild.Rect(body, "Links", Bottom, new Vector2(0, 24), new Vector2(RowWidth, 120));
        var links = settings.links.Transform;
        var rate = DialogBuild.Secondary(links, art, "RateUs", "TxtRateUs", Centre, Vector2.Zero, new Vector2(260, 120));
        rate.OnClick.AddListener(settings.OpenRate);
        var more = DialogBuild.Primary(links, art, "More", "BtnMore", Centre, Vector2.Zero, new Vector2(260, 120));
        Indent(more, art.MoreGames);
        more.OnClick.AddListener(settings.More);
        settings.moreButton = more.RectTransform;
        settings.facebookButton = LinkIcon(links, art, "Facebook", art.Community, settings.Facebook);
        settings.twitterButton = LinkIcon(links, art, "Twitter", art.Bubble, settings.Twitter);

        d.Close!.OnClick.AddListener(settings.UIHide);
        // The saves dialog is a sibling on the same layer, not a child of this one. The page it
        // returns is not kept here.
        SavesBuild.Build(layer, assets);
        return settings;
    }

    /// <summary>
    /// Top of a row, counted downward from the top of the body: 10 of margin, then 138 (124 of row
    /// and 14 of gap) for each row above. Row 0 is at -10, row 1 at -148 and row 4 at -562.
    /// </summary>
    private static float Y(int row) => -10 - (row * (RowHeight + RowGap));

    /// <summary>
    /// Makes the card and its label and returns the card's transform, for the caller to add the
    /// control on the right or below the label.
    /// </summary>
    private static Transform Row(Transform body, GameArt art, string name, string key, int index, bool labelOnTop)
    {
        var row = UiBuild.Image(body, name, art.Ui.Card((int)RowWidth - 32, (int)RowHeight - 32, 0, ButtonColor.Blue), Top, new Vector2(0, Y(index)),
            new Vector2(RowWidth, RowHeight));
        // over a slider the label keeps to the row's upper half
        var (size, y, height) = labelOnTop ? (32f, 26f, 46f) : (44f, 0f, 70f);
        UiBuild.KeyLabel(row.Transform, "Label", key, size, Left, new Vector2(40, y), new Vector2(SliderWidth, height), UiBuild.Ink,
            align: Engine.Text.TextAlign.Left);
        return row.Transform;
    }

    /// <summary>
    /// Adds a two-state icon button. The type parameter picks which toggle component runs it, and
    /// the constraint guarantees the on, off and iconImage fields set below. No click listener is
    /// added here, and the icon shows the on state until the toggle changes it.
    /// </summary>
    private static void Switch<T>(Transform row, GameArt art, Sprite on, Sprite off) where T : TButton, new()
    {
        var size = new Vector2(130, 100);
        var button = UiBuild.Button(row, "Switch", UiBuild.ButtonSprite(art, size, ButtonColor.Blue), Right, new Vector2(-22, 0), size);
        var icon = UiBuild.Image(button.Transform, "Icon", on, Centre, new Vector2(0, 4), new Vector2(70, 70));
        var toggle = button.GameObject.AddComponent<T>();
        toggle.on = on;
        toggle.off = off;
        toggle.iconImage = icon;
    }

    /// <summary>A slider from silent to full under the row's label: a track, its fill and a round handle.</summary>
    private static VolumeSlider Volume(Transform row, GameArt art, bool music)
    {
        // The track takes presses itself, so the bar can be hit away from the handle.
        var track = UiBuild.Image(row, "Volume", art.Ui.ProgressTrack((int)SliderWidth, 28), Left, new Vector2(50, -26), new Vector2(SliderWidth, 28),
            raycast: true);
        var slider = track.GameObject.AddComponent<Slider>();
        var fillArea = UiBuild.Stretch(track.Transform, "FillArea");
        var fill = UiBuild.Image(fillArea.Transform, "Fill", art.Ui.ProgressFill((int)SliderWidth, 28, music ? ButtonColor.Orange : ButtonColor.Green),
            Vector2.Zero, Vector2.Zero, Vector2.Zero);
        // Anchors from corner to corner with no extra size make the fill span its whole area; the
        // zero size given at creation has no effect of its own. The pivot on the left edge suits a
        // bar that grows to the right.
        fill.RectTransform.Set(Vector2.Zero, Vector2.One, new Vector2(0, 0.5f), Vector2.Zero, Vector2.Zero);
        var handleArea = UiBuild.Stretch(track.Transform, "HandleArea");
        var handle = UiBuild.Image(handleArea.Transform, "Handle", art.Ui.Button(60, 60, ButtonColor.Blue), new Vector2(0, 0.5f), Vector2.Zero,
            new Vector2(60, 60));
        slider.FillRect = fill.RectTransform;
        slider.HandleRect = handle.RectTransform;
        slider.TargetGraphic = handle;
        // The range is set before the value so that 1, full volume, lies inside it. The slider
        // stands at full until the stored volume or the player moves it.
        slider.MinValue = 0;
        slider.MaxValue = 1;
        slider.Value = 1;
        var volume = track.GameObject.AddComponent<VolumeSlider>();
        volume.slider = slider;
        // The same component serves both rows, and this flag tells it which volume it controls.
        volume.music = music;
        return volume;
    }

    /// <summary>
    /// On and off differ in the face sprite, green or blue, and there is a tick as well. The button
    /// is built with the off face, and the same sprite is kept to return to.
    /// </summary>
    private static MotionSwitch Motion(Transform row, GameArt art)
    {
        var size = new Vector2(130, 100);
        var off = UiBuild.ButtonSprite(art, size, ButtonColor.Blue);
        var button = UiBuild.Button(row, "Switch", off, Right, new Vector2(-22, 0), size);
        var tick = UiBuild.Image(button.Transform, "Tick", art.Tick, Centre, new Vector2(0, 4), new Vector2(70, 70));
        var motion = button.GameObject.AddComponent<MotionSwitch>();
        motion.button = button;
        // The cast relies on UiBuild.Button using an Image as its target graphic; any other
        // graphic would throw here.
        motion.face = (Image)button.TargetGraphic!;
        motion.tick = tick;
        motion.on = UiBuild.ButtonSprite(art, size, ButtonColor.Green);
        motion.off = off;
        return motion;
    }

    /// <summary>
    /// The label starts empty, as its text depends on the notation chosen; the component holds both
    /// button and label to keep them in step.
    /// </summary>
    private static NotationButton Notation(Transform row, GameArt art)
    {
        var size = new Vector2(250, 100);
        var button = UiBuild.Button(row, "Choice", UiBuild.ButtonSprite(art, size, ButtonColor.Orange), Right, new Vector2(-22, 0), size);
        var label = UiBuild.Fit(UiBuild.Label(button.Transform, "Sample", "", 40, Centre, new Vector2(0, 5), new Vector2(220, 70), outline: 4));
        var notation = button.GameObject.AddComponent<NotationButton>();
        notation.button = button;
        notation.label = label;
        return notation;
    }

    /// <summary>Puts an icon on the button's left and moves its label over to make room.</summary>
    private static void Indent(Button button, Sprite icon)
    {
        UiBuild.Image(button.Transform, "Icon", icon, Left, new Vector2(16, 4), new Vector2(72, 72));
        // Relies on the button having a child named "Label" with a RectTransform; renaming it in
        // the button builder would make this throw.
        var label = button.Transform.Find("Label")!.GameObject.GetComponent<RectTransform>()!;
        // Moving the centre by 40 and narrowing by 80 pulls in the left edge alone. A centred
        // label from -120 to 120 becomes one from -40 to 120, which clears the icon while the
        // right edge stays put.
        label.AnchoredPosition += new Vector2(40, 0);
        label.SizeDelta -= new Vector2(80, 0);
    }

    /// <summary>
    /// Makes a square icon button at the centre of the links row and returns its rectangle, so that
    /// the manager can place or hide it.
    /// </summary>
    private static RectTransform LinkIcon(Transform links, GameArt art, string name, Sprite icon, Action open)
    {
        var size = new Vector2(120, 120);
        var button = UiBuild.Button(links, name, UiBuild.ButtonSprite(art, size, ButtonColor.Blue), Centre, Vector2.Zero, size);
        UiBuild.Image(button.Transform, "Icon", icon, Centre, new Vector2(0, 4), new Vector2(80, 80));
        button.OnClick.AddListener(open);
        return button.RectTransform;
    }
}
