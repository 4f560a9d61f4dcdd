using System.Globalization;

namespace Quobel.Strivo;

/// <summary>The current language's text of a key with its placeholders filled.</summary>
public static class UiText
{
    public static string Get(string key) => key;

    public static string Format(string key, params object[] args) =>
        key + " " + string.Join(" ", Array.ConvertAll(args, a => Convert.ToString(a, CultureInfo.CurrentCulture)));
}
