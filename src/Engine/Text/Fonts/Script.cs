namespace Engine.Text.Fonts;

/// <summary>The writing systems we pick fonts for. Common and Inherited follow their neighbours.</summary>
internal enum Script : byte
{
    Unknown,
    Common,
    Inherited,
    Latin,
    Greek,
    Cyrillic,
    Armenian,
    Hebrew,
    Arabic,
    Syriac,
    Thaana,
    Devanagari,
    Bengali,
    Gurmukhi,
    Gujarati,
    Oriya,
    Tamil,
    Telugu,
    Kannada,
    Malayalam,
    Sinhala,
    Thai,
    Lao,
    Tibetan,
    Myanmar,
    Georgian,
    Ethiopic,
    Khmer,
    Mongolian,
    Hangul,
    Kana,
    Bopomofo,
    Han,

    /// <summary>CJK punctuation and full-width forms: drawn by a CJK face unless the current face has them.</summary>
    CjkCommon,
}
