/*
 * Maps a script, and for CJK text a regional variant, to the name of a font family.
 * FontCatalog.Preferred asks For once per combination of script, variant and weight, looks the
 * name up among the installed fonts and remembers the result. A null name, or a family that isn't
 * installed, sends FontCatalog.Find on to Primary and then to the system's match.
 */
namespace Engine.Text.Fonts;

/// <summary>
/// The family that draws each script. The system's own choice is often poor (DejaVu for Arabic,
/// a serif for Indic scripts, the Japanese face for Chinese), so it comes last.
/// </summary>
internal static class FontFamilies
{
    /// <summary>
    /// FontCatalog accepts a typeface only if its family name equals the one asked for, ignoring
    /// case, so these strings must match the installed names.
    /// </summary>
    public const string Primary = "Noto Sans";

    /// <summary>
    /// The variant counts only for the scripts handed to Cjk. Script.Unknown is the one value that
    /// ends in null.
    /// </summary>
    public static string? For(Script script, CjkVariant cjk) => script switch
    {
        Script.Common or Script.Inherited or Script.Latin or Script.Greek or Script.Cyrillic => Primary,
        Script.Armenian => "Noto Sans Armenian",
        Script.Hebrew => "Noto Sans Hebrew",
        Script.Arabic => "Noto Sans Arabic",
        Script.Syriac => "Noto Sans Syriac",
        Script.Thaana => "Noto Sans Thaana",
        Script.Devanagari => "Noto Sans Devanagari",
        Script.Bengali => "Noto Sans Bengali",
        Script.Gurmukhi => "Noto Sans Gurmukhi",
        Script.Gujarati => "Noto Sans Gujarati",
        Script.Oriya => "Noto Sans Oriya",
        Script.Tamil => "Noto Sans Tamil",
        Script.Telugu => "Noto Sans Telugu",
        Script.Kannada => "Noto Sans Kannada",
        Script.Malayalam => "Noto Sans Malayalam",
        Script.Sinhala => "Noto Sans Sinhala",
        Script.Thai => "Noto Sans Thai",
        Script.Lao => "Noto Sans Lao",
        Script.Tibetan => "Noto Serif Tibetan",
        Script.Myanmar => "Noto Sans Myanmar",
        Script.Georgian => "Noto Sans Georgian",
        Script.Ethiopic => "Noto Sans Ethiopic",
        Script.Khmer => "Noto Sans Khmer",
        Script.Mongolian => "Noto Sans Mongolian",
        Script.Han or Script.Kana or Script.Hangul or Script.Bopomofo or Script.CjkCommon => Cjk(cjk),
        _ => null,
    };

    /// <summary>
    /// The variant decides, not the script: kana under the Korean variant gets the KR face. None
    /// and Simplified both end in the SC face.
    /// </summary>
    public static string Cjk(CjkVariant cjk) => cjk switch
    {
        CjkVariant.Traditional => "Noto Sans CJK TC",
        CjkVariant.HongKong => "Noto Sans CJK HK",
        CjkVariant.Japanese => "Noto Sans CJK JP",
        CjkVariant.Korean => "Noto Sans CJK KR",
        _ => "Noto Sans CJK SC",
    };
}
