/*
 * Holds the table behind the showcase's greeting labels. ShowcaseScene walks it in order, compares
 * Language with the command line to choose the highlighted line, and hands Tag to the text
 * renderer along with Text.
 */
namespace Strivo.Showcase;

/// <summary>One greeting per language of the game, in its own script, with the tag that picks its font.</summary>
public static class LanguageLines
{
    /// <summary>
    /// Order decides the place on screen: the 34 entries split into two columns of 17, so Danish
    /// ends the first and Finnish starts the second. Language is matched whole, ignoring case, so
    /// the last line lights up for "chinesetw" but not for "Chinese TW".
    /// </summary>
    public static readonly IReadOnlyList<(string Language, string Tag, string Text)> All =
    [
        ("English", "en", "English · Hello"),
        ("French", "fr", "Français · Bonjour"),
        ("Spanish", "es", "Español · Hola"),
        ("Italian", "it", "Italiano · Ciao"),
        ("German", "de", "Deutsch · Hallo"),
        ("Korean", "ko", "한국어 · 안녕하세요"),
        ("Chinese", "zh-CN", "简体中文 · 你好"),
        ("Japanese", "ja", "日本語 · こんにちは"),
        ("Russian", "ru", "Русский · Привет"),
        ("Portuguese", "pt", "Português · Olá"),
        ("Polish", "pl", "Polski · Cześć"),
        ("Bengali", "bn", "বাংলা · নমস্কার"),
        ("Bosnian", "bs", "Bosanski · Zdravo"),
        ("Catalan", "ca", "Català · Hola"),
        ("Czech", "cs", "Čeština · Ahoj"),
        ("Welsh", "cy", "Cymraeg · Helô"),
        ("Danish", "da", "Dansk · Hej"),
        ("Finnish", "fi", "Suomi · Hei"),
        ("Hindi", "hi", "हिन्दी · नमस्ते"),
        ("Croatian", "hr", "Hrvatski · Bok"),
        ("Hungarian", "hu", "Magyar · Szia"),
        ("Indonesian", "id", "Bahasa Indonesia · Halo"),
        ("Dutch", "nl", "Nederlands · Hallo"),
        ("Slovak", "sk", "Slovenčina · Ahoj"),
        ("Albanian", "sq", "Shqip · Përshëndetje"),
        ("Serbian", "sr", "Српски · Здраво"),
        ("Swedish", "sv", "Svenska · Hej"),
        ("Swahili", "sw", "Kiswahili · Habari"),
        ("Tamil", "ta", "தமிழ் · வணக்கம்"),
        ("Thai", "th", "ไทย · สวัสดี"),
        ("Turkish", "tr", "Türkçe · Merhaba"),
        ("Vietnamese", "vi", "Tiếng Việt · Xin chào"),
        ("Arabic", "ar", "العربية · مرحبا"),
        ("ChineseTW", "zh-TW", "繁體中文 · 你好"),
    ];
}
