using ZentrikEngine.Localization;

namespace Quobel.Strivo;

/// <summary>The current language's text of a key, with its placeholders filled; empty when the key has none.</summary>
public static class UiText
{
    public static string Get(string key) => QelLocalization.GetValueOf(key) ?? string.Empty;

    public static string Format(string key, params object[] args) => QelLocalization.GetFormatedValueOf(key, args) ?? string.Empty;
}
