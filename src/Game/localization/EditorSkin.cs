namespace ZentrikEngine.Utils;

/// <summary>The authoring tools' named styles; a style not made yet is made plain on first ask.</summary>
public sealed class EditorSkin(string resourceName)
{
    private readonly Dictionary<string, EditorStyle> _styles = new(StringComparer.Ordinal);

    public string ResourceName { get; } = resourceName;

    public EditorStyle GetStyle(string name)
    {
        if (!_styles.TryGetValue(name, out var style))
            _styles[name] = style = new EditorStyle(name, null);
        return style;
    }
}
