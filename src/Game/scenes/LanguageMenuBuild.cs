using System.Numerics;
using Engine.Core;
using Engine.UI;
using Quobel.Plus;
using Quobel.Strivo.Content.Art;
using ZentrikEngine.Localization;
using static Quobel.Strivo.Scenes.Anchors;

namespace Quobel.Strivo.Scenes;

/// <summary>
/// The language menu: a scrolling list with a row for every language the game has texts in, each
/// with its flag and its own name in its own script.
/// </summary>
public static class LanguageMenuBuild
{
    public const float RowHeight = 124;
    private const float Width = 860;
    private const float RowWidth = 740;

    public static TransManager Build(Transform layer, GameAssets assets)
    {
        var art = assets.Art;
        var d = DialogBuild.Create(layer, art, "TransManager", "TxtLanguage", new Vector2(Width, 1560));
        var menu = d.Holder.AddComponent<TransManager>();
        menu.TransUI = d.Root;

        var (_, scroll, content) = UiBuild.ScrollList(d.Body.Transform, art, "TransList", new Vector2(Width - 60, d.Body.SizeDelta.Y), RowWidth, RowHeight);
        menu.TransList = content.Transform;
        menu.list = scroll;

        foreach (var language in Enum.GetValues<Language>())
            if (LocaleResources.Has(language))
                Row(content.Transform, assets, menu, language);

        d.Close!.OnClick.AddListener(menu.UIHide);
        return menu;
    }

    private static void Row(Transform list, GameAssets assets, TransManager menu, Language language)
    {
        var art = assets.Art;
        var name = language.ToString();
        var row = UiBuild.Button(list, name, art.Ui.Card((int)RowWidth - 32, (int)RowHeight - 32, 0, ButtonColor.Blue), Top, Vector2.Zero,
            new Vector2(RowWidth, RowHeight));
        var t = row.Transform;
        // The enum's numeric value is the index into Flags, so the flags must be kept in the order
        // of Language and reach as far as its highest listed value.
        UiBuild.Image(t, "Flag", assets.Flags[(int)language], Left, new Vector2(24, 0), new Vector2(130, 92)).PreserveAspect = true;
        // a language's name is written in its own script, whatever the language shown
        var own = UiBuild.Fit(UiBuild.Label(t, "Name", LanguageNames.Own(language), 44, Left, new Vector2(178, 0), new Vector2(430, 80),
            UiBuild.Ink, align: Engine.Text.TextAlign.Left));
        own.LanguageTag = language.Code();
        // Built switched off, under a name taken from TransManager, so builder and menu agree on
        // what the tick is called.
        UiBuild.Image(t, TransManager.TickName, art.Tick, Right, new Vector2(-24, 0), new Vector2(76, 76)).GameObject.SetActive(false);
        // The same string names the row object and is passed to the menu, so renaming an enum
        // member changes both.
        row.OnClick.AddListener(() => menu.Changelanguage(name));
    }
}
