namespace Engine.Text.Fonts;

/// <summary>What a language tag tells the renderer: regional CJK glyphs, paragraph direction, shaping language.</summary>
internal sealed class LanguageHint
{
    // Declared before None, which needs it while the type initialises.
    private static readonly string[] s_rightToLeft = ["ar", "he", "iw", "fa", "ur", "ps", "yi", "dv", "ckb", "sd", "ug"];

    public static readonly LanguageHint None = new(null);

    public LanguageHint(string? tag)
    {
        Tag = tag;
        string normal = (tag ?? "").Trim().Replace('_', '-').ToLowerInvariant();
        int dash = normal.IndexOf('-');
        string primary = dash < 0 ? normal : normal[..dash];
        string region = dash < 0 ? "" : normal[(dash + 1)..];
        (Cjk, FontconfigTag) = primary switch
        {
            "zh" when region.Contains("hk") => (CjkVariant.HongKong, "zh-HK"),
            "zh" when region.Contains("tw") || region.Contains("hant") || region.Contains("mo") => (CjkVariant.Traditional, "zh-TW"),
            "zh" => (CjkVariant.Simplified, "zh-CN"),
            "ja" => (CjkVariant.Japanese, "ja"),
            "ko" => (CjkVariant.Korean, "ko"),
            "in" => (CjkVariant.None, "id"),
            "iw" => (CjkVariant.None, "he"),
            _ => (CjkVariant.None, primary),
        };
        IsRightToLeft = Array.IndexOf(s_rightToLeft, primary) >= 0;
        Bcp47 = FontconfigTag.Length == 0 ? [] : [FontconfigTag];
        ShapingLanguage = FontconfigTag.Length == 0 ? null : new HarfBuzzSharp.Language(FontconfigTag);
    }

    public string? Tag { get; }

    /// <summary>Whether a paragraph without strong letters runs right to left in this language.</summary>
    public static bool IsRightToLeftTag(string? tag) => tag is not null && new LanguageHint(tag).IsRightToLeft;

    /// <summary>The tag as fontconfig wants it ("zh-CN", "zh-TW"), empty when there is none.</summary>
    public string FontconfigTag { get; }

    public CjkVariant Cjk { get; }

    /// <summary>Direction of a paragraph that has no strong letters of its own.</summary>
    public bool IsRightToLeft { get; }

    public string[] Bcp47 { get; }

    public HarfBuzzSharp.Language? ShapingLanguage { get; }
}
