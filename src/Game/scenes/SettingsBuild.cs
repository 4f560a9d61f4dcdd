using System.Numerics;
using Engine.Core;
using Engine.Drawing;
using Engine.UI;
using Quobel.Plus;
using Quobel.Strivo.Content.Art;
using static Quobel.Strivo.Scenes.Anchors;

namespace Quobel.Strivo.Scenes;

/// <summary>The settings menu: a row each for music, sound and the language, and the studio's links below.</summary>
public static class SettingsBuild
{
    private const float Width = 860;
    private const float RowWidth = 780;
    private const float RowHeight = 140;

    public static SettingManager Build(Transform layer, GameAssets assets)
    {
        var art = assets.Art;
        var d = DialogBuild.Create(layer, art, "SettingManager", "TitleSetting", new Vector2(Width, 880));
        var settings = d.Holder.AddComponent<SettingManager>();
        settings.UI = d.Root;
        var body = d.Body.Transform;

        var music = Row(body, art, "Music", "TxtMusic", -10);
        Switch<ButtonMusicToggle>(music, art, art.MusicOn, art.MusicOff);
        var sound = Row(body, art, "Sound", "TxtSound", -10 - RowHeight - 16);
        Switch<ButtonSoundToggle>(sound, art, art.SoundOn, art.SoundOff);

        var language = UiBuild.Button(body, "Language", art.Ui.Card((int)RowWidth - 32, (int)RowHeight - 32, 0, ButtonColor.Blue), Top,
            new Vector2(0, -10 - (2 * (RowHeight + 16))), new Vector2(RowWidth, RowHeight));
        var t = language.Transform;
        UiBuild.Image(t, "Globe", art.Globe, Left, new Vector2(30, 0), new Vector2(88, 88));
        UiBuild.KeyLabel(t, "Label", "TxtLanguage", 44, Left, new Vector2(136, 0), new Vector2(300, 70), UiBuild.Ink,
            align: Engine.Text.TextAlign.Left);
        settings.languageName = UiBuild.Fit(UiBuild.Label(t, "Current", "", 36, Right, new Vector2(-150, 0), new Vector2(250, 70), UiBuild.Ink,
            bold: false, align: Engine.Text.TextAlign.Right));
        settings.languageFlag = UiBuild.Image(t, "Flag", null, Right, new Vector2(-26, 0), new Vector2(110, 78));
        settings.languageFlag.PreserveAspect = true;
        language.OnClick.AddListener(settings.OpenTrans);

        SettingsKeysBuild.Build(body, art);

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
        return settings;
    }

    private static Transform Row(Transform body, GameArt art, string name, string key, float y)
    {
        var row = UiBuild.Image(body, name, art.Ui.Card((int)RowWidth - 32, (int)RowHeight - 32, 0, ButtonColor.Blue), Top, new Vector2(0, y),
            new Vector2(RowWidth, RowHeight));
        UiBuild.KeyLabel(row.Transform, "Label", key, 44, Left, new Vector2(40, 0), new Vector2(520, 70), UiBuild.Ink,
            align: Engine.Text.TextAlign.Left);
        return row.Transform;
    }

    private static void Switch<T>(Transform row, GameArt art, Sprite on, Sprite off) where T : TButton, new()
    {
        var size = new Vector2(130, 110);
        var button = UiBuild.Button(row, "Switch", UiBuild.ButtonSprite(art, size, ButtonColor.Blue), Right, new Vector2(-26, 0), size);
        var icon = UiBuild.Image(button.Transform, "Icon", on, Centre, new Vector2(0, 4), new Vector2(76, 76));
        var toggle = button.GameObject.AddComponent<T>();
        toggle.on = on;
        toggle.off = off;
        toggle.iconImage = icon;
    }

    /// <summary>Puts an icon on the button's left and moves its label over to make room.</summary>
    private static void Indent(Button button, Sprite icon)
    {
        UiBuild.Image(button.Transform, "Icon", icon, Left, new Vector2(16, 4), new Vector2(72, 72));
        var label = button.Transform.Find("Label")!.GameObject.GetComponent<RectTransform>()!;
        label.AnchoredPosition += new Vector2(40, 0);
        label.SizeDelta -= new Vector2(80, 0);
    }

    private static RectTransform LinkIcon(Transform links, GameArt art, string name, Sprite icon, Action open)
    {
        var size = new Vector2(120, 120);
        var button = UiBuild.Button(links, name, UiBuild.ButtonSprite(art, size, ButtonColor.Blue), Centre, Vector2.Zero, size);
        UiBuild.Image(button.Transform, "Icon", icon, Centre, new Vector2(0, 4), new Vector2(80, 80));
        button.OnClick.AddListener(open);
        return button.RectTransform;
    }
}
