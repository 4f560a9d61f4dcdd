namespace ZentrikEngine.Localization;

/// <summary>A text key that turns into the current language's text wherever a text is expected.</summary>
public readonly struct QelString(string key)
{
    public readonly string key = key;

    /// <summary>The text with its numbered placeholders filled; null when the key has no text.</summary>
    public string? Format(params object?[] args) => QelLocalization.GetFormatedValueOf(key, args);

    public static implicit operator string?(QelString value) => QelLocalization.GetValueOf(value.key);

    public override string ToString() => QelLocalization.GetValueOf(key) ?? "";
}
