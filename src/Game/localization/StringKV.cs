namespace ZentrikEngine.Localization;

/// <summary>One localized text under its key.</summary>
public sealed class StringKV(string key, string value)
{
    public string Key { get; } = key;
    public string Value { get; set; } = value;
}
