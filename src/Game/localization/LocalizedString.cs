using Engine.Core;
using Engine.Diagnostics;
using Engine.UI;

namespace ZentrikEngine.Localization;

/// <summary>Shows the current language's text of its key in the text widget on its object.</summary>
public sealed class LocalizedString : Behaviour
{
    public enum TextComponentType
    {
        Text = 0,
        TextMesh = 1,
    }

    private static List<LocalizedString>? s_localizedStrings;

    public TextComponentType type = TextComponentType.Text;
    public string key = "";
    public Text? label;

    /// <summary>The engine has one text widget for the interface and the scene alike; a text mesh is that widget.</summary>
    public Text? textMesh;

    public static List<LocalizedString> LocalizedStrings => s_localizedStrings ??= [];

    /// <summary>Refreshes every started component, in the order they started; gone ones are dropped.</summary>
    public static void OnLanguageChanged()
    {
        if (s_localizedStrings == null)
            return;
        for (var i = 0; i < s_localizedStrings.Count; i++)
        {
            var item = s_localizedStrings[i];
            if (!LocalizedComponents.IsLive(item))
                s_localizedStrings.RemoveAt(i--);
            else
                item.Refresh();
        }
    }

    /// <summary>Puts a looked-up text into a label, with the language tag that picks its fonts.</summary>
    public static void Show(Text target, string? text)
    {
        target.Content = text ?? "";
        target.LanguageTag = LocalizedComponents.CurrentTag();
    }

    protected override void Start()
    {
        if (type == TextComponentType.TextMesh)
            textMesh = GetComponent<Text>();
        else
            label = GetComponent<Text>();
        if (label == null && textMesh == null)
        {
            Log.Warning($"{GameObject.Name} has no text of kind {type} to localize");
            return;
        }
        if (QelLocalization.LoadIfNotInScene())
            LocalizedComponents.When(this, static () => QelLocalization.Initialized, Refresh);
        if (!LocalizedStrings.Contains(this))
            LocalizedStrings.Add(this);
    }

    protected override void OnDestroy() => s_localizedStrings?.Remove(this);

    public void Refresh()
    {
        var text = QelLocalization.GetValueOf(key);
        if (label != null)
            Show(label, text);
        if (textMesh != null)
            Show(textMesh, text);
    }
}
