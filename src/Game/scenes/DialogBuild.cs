using System.Numerics;
using Engine.Core;
using Engine.UI;
using Quobel.Strivo.Content.Art;
using static Quobel.Strivo.Scenes.Anchors;

namespace Quobel.Strivo.Scenes;

/// <summary>
/// The one look every dialog shares: a dimmed backdrop that takes every press, a white card with a
/// coloured title band, a round close button, a body, and primary and secondary buttons.
/// </summary>
public static class DialogBuild
{
    public const int LayerOrder = 20;
    public const float TitleBand = 132;

    /// <summary>The canvas dialogs live on, over the heads-up display.</summary>
    public static Transform Layer(World world, int order = LayerOrder) => UiBuild.Canvas(world, "DialogCanvas", order).Transform;

    /// <summary>A closed dialog of <paramref name="size"/> reference pixels, its title from <paramref name="titleKey"/>.</summary>
    public static DialogParts Create(Transform layer, GameArt art, string name, string titleKey, Vector2 size,
        ButtonColor header = ButtonColor.Blue, bool closable = true)
    {
        // the dialog's components live on an object that is always active, so they wake with the scene;
        // what shows is its child, switched on and off
        var holder = UiBuild.Stretch(layer, name);
        var root = UiBuild.Stretch(holder.Transform, "UI");
        var backdrop = root.GameObject.AddComponent<Image>();
        backdrop.Sprite = art.Ui.Backdrop;
        backdrop.RaycastTarget = true;

        var (panel, title, close, body) = Card(root.Transform, art, "Window", titleKey, size, header, closable);

        var anime = holder.GameObject.AddComponent<WindowAnimeManager>();
        anime.MainUI = root.GameObject;
        anime.WindowUI = panel;
        var scope = Scope(root.GameObject, close, anime);
        root.GameObject.SetActive(false);
        return new DialogParts
        {
            Holder = holder.GameObject, Root = root.GameObject, Panel = panel, Title = title, Close = close, Body = body, Anime = anime, Scope = scope,
        };
    }

    /// <summary>The keys' place on <paramref name="target"/>: shut once its slide is on its way out; the back key presses <paramref name="cancel"/>.</summary>
    public static FocusScope Scope(GameObject target, Selectable? cancel, WindowAnimeManager slide)
    {
        var scope = target.AddComponent<FocusScope>();
        scope.Cancel = cancel;
        scope.Title = slide.GameObject.Name;
        scope.Showing = () => !slide.IsClosing;
        return scope;
    }

    /// <summary>
    /// The white card with its title band, close button and body, on <paramref name="parent"/>; a
    /// dialog that swaps between two cards over one backdrop makes the second one with this.
    /// </summary>
    public static (RectTransform Panel, Text Title, Button? Close, RectTransform Body) Card(Transform parent, GameArt art, string name,
        string titleKey, Vector2 size, ButtonColor header, bool closable)
    {
        var margin = UiArt.CardMargin;
        var card = UiBuild.Image(parent, name, art.Ui.Card((int)size.X, (int)size.Y, (int)TitleBand, header), Centre,
            Vector2.Zero, size + new Vector2(2 * margin), raycast: true);
        var panel = card.RectTransform;
        // the label's box hangs from its top edge: centred in the band, descenders and marks below the
        // letters stay on the band's colour
        const float titleHeight = TitleBand - 20;
        var title = UiBuild.KeyLabel(panel.Transform, "Title", titleKey, 58, Top, new Vector2(0, -margin - ((TitleBand - titleHeight) / 2)),
            new Vector2(size.X - 220, titleHeight), outline: 4);

        Button? close = null;
        if (closable)
        {
            var closeSize = new Vector2(96, 96);
            close = UiBuild.Button(panel.Transform, "Close", UiBuild.ButtonSprite(art, closeSize, ButtonColor.Red), new Vector2(1, 1),
                new Vector2(-margin - 22, -margin - 18), closeSize);
            close.RectTransform.Pivot = new Vector2(1, 1);
            UiBuild.Image(close.Transform, "Icon", art.Close, Centre, new Vector2(0, 4), new Vector2(70, 70));
        }

        var body = UiBuild.Rect(panel.Transform, "Body", Centre, new Vector2(0, -TitleBand / 2),
            new Vector2(size.X - 60, size.Y - TitleBand - 40));

        return (panel, title, close, body);
    }

    /// <summary>The dialog's main action: a big green button with a localized label.</summary>
    public static Button Primary(Transform parent, GameArt art, string name, string labelKey, Vector2 anchor, Vector2 position, Vector2 size,
        ButtonColor color = ButtonColor.Green)
    {
        var button = UiBuild.Button(parent, name, UiBuild.ButtonSprite(art, size, color), anchor, position, size);
        UiBuild.KeyLabel(button.Transform, "Label", labelKey, MathF.Min(48, size.Y * 0.36f), Centre, new Vector2(0, 5),
            new Vector2(size.X - 36, size.Y - 30), outline: 4);
        return button;
    }

    /// <summary>A lesser action beside the main one.</summary>
    public static Button Secondary(Transform parent, GameArt art, string name, string labelKey, Vector2 anchor, Vector2 position, Vector2 size) =>
        Primary(parent, art, name, labelKey, anchor, position, size, ButtonColor.Blue);
}
