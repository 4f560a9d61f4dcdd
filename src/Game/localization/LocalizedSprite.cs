/*
 * Keeps a static list of started components so that a language switch can refresh them all. Start
 * finds the target widget, makes sure a language is loaded, refreshes once and registers;
 * QelLocalization.ChangeLanguage later calls the static OnLanguageChanged, and OnDestroy
 * unregisters.
 */
using Engine.Core;
using Engine.Diagnostics;
using Engine.Drawing;
using Engine.UI;

namespace ZentrikEngine.Localization;

/// <summary>Shows the current language's sprite of its key in the image or sprite renderer on its object.</summary>
public sealed class LocalizedSprite : Behaviour
{
    public enum SpriteComponentType
    {
        Image = 0,
        SpriteRenderer = 1,
    }

    private static List<LocalizedSprite>? s_localizedSprites;

    public SpriteComponentType type = SpriteComponentType.Image;
    public string key = "";
    public Image? image;
    public SpriteRenderer? spriteRenderer;

    public static List<LocalizedSprite> LocalizedSprites => s_localizedSprites ??= [];

    public static void OnLanguageChanged()
    {
        if (s_localizedSprites == null)
            return;
        for (var i = 0; i < s_localizedSprites.Count; i++)
        {
            var item = s_localizedSprites[i];
            // Stepping back after the removal keeps the next item, which moved into this slot,
            // from being skipped.
            if (!LocalizedComponents.IsLive(item))
                s_localizedSprites.RemoveAt(i--);
            else
                item.Refresh();
        }
    }

    protected override void Start()
    {
        if (type == SpriteComponentType.Image)
            image = GetComponent<Image>();
        else
            spriteRenderer = GetComponent<SpriteRenderer>();
        if (image == null && spriteRenderer == null)
        {
            Log.Warning($"{GameObject.Name} has no {type} to localize");
            return;
        }
        // Loading may itself switch the language before this component is in the list, so it needs
        // its own refresh.
        if (QelLocalization.LoadIfNotInScene())
            LocalizedComponents.When(this, static () => QelLocalization.Initialized, Refresh);
        if (!LocalizedSprites.Contains(this))
            LocalizedSprites.Add(this);
    }

    protected override void OnDestroy() => s_localizedSprites?.Remove(this);

    public void Refresh()
    {
        // A key without a sprite gives null, which replaces the picture shown before.
        var sprite = QelLocalization.GetSprite(key);
        if (type != SpriteComponentType.Image && spriteRenderer != null)
            spriteRenderer.Sprite = sprite;
        else if (image != null)
            image.Sprite = sprite;
    }
}
