using System.Numerics;
using Engine.Core;
using Engine.Drawing;
using Engine.UI;
using Quobel.Strivo.Content.Art;

namespace Quobel.Strivo.Scenes;

/// <summary>Short ways to lay out the screens' widgets, in reference pixels of a 1080 × 1920 canvas.</summary>
public static class UiBuild
{
    public static readonly Vector2 Reference = new(1080, 1920);
    public static readonly Color Ink = Color.FromHex(0x23262F);
    public static readonly Color Outline = Color.FromHex(0x1B2333, 0.85f);

    /// <summary>The smallest font size, in reference pixels, a label may shrink to.</summary>
    public const float MinReadable = 28;

    public static Canvas Canvas(World world, string name, int order)
    {
        var go = world.CreateObject(name);
        var canvas = go.AddComponent<Canvas>();
        canvas.ReferenceResolution = Reference;
        // Halfway between matching the width and the height, so screens of another shape than 1080
        // by 1920 are scaled by a blend of both.
        canvas.MatchWidthOrHeight = 0.5f;
        canvas.SortingOrder = order;
        return canvas;
    }

    /// <summary>A rect anchored at one point of its parent (0..1 each way), its pivot there too.</summary>
    /// <summary>
    /// A scrolling list at the top of <paramref name="parent"/>: a light well named "List" holding a
    /// stack of rows; the rows go into the content returned.
    /// </summary>
    public static (RectTransform Viewport, ScrollRect Scroll, RectTransform Content) ScrollList(Transform parent, GameArt art, string contentName,
        Vector2 size, float rowWidth, float rowHeight)
    {
        var viewport = Rect(parent, "List", Anchors.Top, Vector2.Zero, size);
        var well = viewport.GameObject.AddComponent<Image>();
        well.Sprite = art.Ui.Pixel;
        well.Color = Color.FromHex(0xE3EAF5);
        var scroll = viewport.GameObject.AddComponent<ScrollRect>();
        var content = RectTransform.Create(contentName, viewport.Transform);
        content.Set(new Vector2(0, 1), Vector2.One, Anchors.Top, Vector2.Zero, Vector2.Zero);
        scroll.Content = content;
        var stack = content.GameObject.AddComponent<VerticalStack>();
        stack.ItemHeight = rowHeight;
        stack.ItemWidth = rowWidth;
        stack.Spacing = 12;
        stack.Padding = 14;
        return (viewport, scroll, content);
    }

    /// <summary>A rect anchored at one point of its parent (0..1 each way), its pivot there too.</summary>
    public static RectTransform Rect(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rt = RectTransform.Create(name, parent);
        // Anchor and pivot are the same point, so position is the gap from the parent's edge to
        // the widget's own edge. Anchor (0, 0.5) with position (30, 0) puts the left edge 30 in
        // from the parent's left.
        rt.Set(anchor, anchor, anchor, position, size);
        return rt;
    }

    /// <summary>A rect filling its parent.</summary>
    public static RectTransform Stretch(Transform parent, string name)
    {
        var rt = RectTransform.Create(name, parent);
        // The anchors span the whole parent, so a size of zero means no difference from the
        // parent's size, not an empty rect.
        rt.Set(Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        return rt;
    }

    /// <summary>
    /// Raycasts are off by default, so decoration laid over a button does not take its clicks;
    /// Button turns them on for its own image.
    /// </summary>
    public static Image Image(Transform parent, string name, Sprite? sprite, Vector2 anchor, Vector2 position, Vector2 size, bool raycast = false)
    {
        var image = Rect(parent, name, anchor, position, size).GameObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.RaycastTarget = raycast;
        return image;
    }

    public static Text Label(Transform parent, string name, string content, float size, Vector2 anchor, Vector2 position, Vector2 box,
        Color? color = null, bool bold = true, float outline = 0, Engine.Text.TextAlign align = Engine.Text.TextAlign.Center)
    {
        var text = Rect(parent, name, anchor, position, box).GameObject.AddComponent<Text>();
        text.Content = content;
        text.FontSize = size;
        text.Bold = bold;
        // Leaving the colour out gives white, which suits coloured buttons; text on pale cards
        // passes Ink.
        text.Color = color ?? Color.White;
        text.OutlineWidth = outline;
        text.OutlineColor = Outline;
        text.Alignment = align;
        return text;
    }

    /// <summary>A label whose text is the current language's text of <paramref name="key"/>.</summary>
    public static Text KeyLabel(Transform parent, string name, string key, float size, Vector2 anchor, Vector2 position, Vector2 box,
        Color? color = null, bool bold = true, float outline = 0, Engine.Text.TextAlign align = Engine.Text.TextAlign.Center)
    {
        // The text starts empty because the component added by Localized supplies it from the key.
        var text = Label(parent, name, string.Empty, size, anchor, position, box, color, bold, outline, align);
        return Localized(text, new ZentrikEngine.Localization.QelString(key));
    }

    /// <summary>
    /// Lets a label whose text depends on the language shrink until it fits its box, down to 60 % of
    /// its size and never below what stays readable (14 pixels in a 540-wide window).
    /// </summary>
    public static Text Fit(Text label)
    {
        label.BestFit = true;
        label.MinFontSize = MathF.Min(label.FontSize, MathF.Max(MinReadable, label.FontSize * 0.6f));
        return label;
    }

    /// <summary>Lets the label show its key's text in the current language, follow a switch, and fit its box.</summary>
    public static Text Localized(Text label, ZentrikEngine.Localization.QelString key)
    {
        Fit(label);
        label.GameObject.AddComponent<ZentrikEngine.Localization.LocalizedString>().key = key.key;
        return label;
    }

    public static Button Button(Transform parent, string name, Sprite sprite, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var image = Image(parent, name, sprite, anchor, position, size, raycast: true);
        var button = image.GameObject.AddComponent<Button>();
        // The button's graphic is its own background image. No label is added here, so callers put
        // their text and icons on it as children.
        button.TargetGraphic = image;
        return button;
    }

    /// <summary>
    /// Fractions of the size are cut off, not rounded. Pass the same size as the button's rect so
    /// the sprite is not stretched.
    /// </summary>
    public static Sprite ButtonSprite(GameArt art, Vector2 size, ButtonColor color) => art.Ui.Button((int)size.X, (int)size.Y, color);
}
