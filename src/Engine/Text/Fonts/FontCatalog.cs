using SkiaSharp;

namespace Engine.Text.Fonts;

/// <summary>
/// Finds the face for a character: the script's family from <see cref="FontFamilies"/>, then Noto Sans,
/// then whatever the system matches. Every face is loaded once and kept until disposal.
/// </summary>
internal sealed class FontCatalog : IDisposable
{
    private const int VariantCount = 6;

    private readonly SKFontManager _manager = SKFontManager.Default;
    private readonly Dictionary<(string Family, bool Bold), FontFace?> _families = new();
    private readonly Dictionary<(string Family, int Weight), FontFace> _matched = new();
    private readonly Dictionary<(int Codepoint, string Tag, bool Bold), FontFace?> _byCharacter = new();
    private readonly Dictionary<string, LanguageHint> _hints = new(StringComparer.Ordinal);
    private readonly List<FontFace> _faces = [];
    private readonly FontFace?[] _preferred;
    private readonly bool[] _preferredKnown;
    private readonly FontFace?[] _primary = new FontFace?[2];

    public FontCatalog()
    {
        int slots = (Enum.GetValues<Script>().Length) * VariantCount * 2;
        _preferred = new FontFace?[slots];
        _preferredKnown = new bool[slots];
    }

    public LanguageHint Hint(string? tag)
    {
        if (tag is null)
            return LanguageHint.None;
        if (!_hints.TryGetValue(tag, out var hint))
        {
            hint = new LanguageHint(tag);
            _hints.Add(tag, hint);
        }
        return hint;
    }

    /// <summary>Noto Sans, or the system's default face when it is not installed.</summary>
    public FontFace Primary(bool bold)
    {
        int slot = bold ? 1 : 0;
        return _primary[slot] ??= Family(FontFamilies.Primary, bold) ?? Wrap(SKTypeface.Default, bold);
    }

    /// <summary>The installed family of that name, or null; fontconfig's substitutes do not count.</summary>
    public FontFace? Family(string family, bool bold)
    {
        if (_families.TryGetValue((family, bold), out var face))
            return face;
        var typeface = _manager.MatchFamily(family, bold ? SKFontStyle.Bold : SKFontStyle.Normal);
        // A substitute is left to the collector: Skia may hand out the same typeface object again.
        if (typeface is not null && string.Equals(typeface.FamilyName, family, StringComparison.OrdinalIgnoreCase))
            face = Wrap(typeface, bold);
        _families.Add((family, bold), face);
        return face;
    }

    /// <summary>The script's own face, whether or not it has a given character.</summary>
    public FontFace? Preferred(Script script, CjkVariant cjk, bool bold)
    {
        int slot = ((int)script * VariantCount + (int)cjk) * 2 + (bold ? 1 : 0);
        if (!_preferredKnown[slot])
        {
            string? family = FontFamilies.For(script, cjk);
            _preferred[slot] = family is null ? null : Family(family, bold);
            _preferredKnown[slot] = true;
        }
        return _preferred[slot];
    }

    /// <summary>A face that has the character, or null when no installed font does.</summary>
    public FontFace? Find(int codepoint, Script script, CjkVariant cjk, LanguageHint hint, bool bold)
    {
        var preferred = Preferred(script, cjk, bold);
        if (preferred is not null && preferred.Has(codepoint))
            return preferred;
        var primary = Primary(bold);
        if (primary.Has(codepoint))
            return primary;
        return Matched(codepoint, hint, bold);
    }

    private FontFace? Matched(int codepoint, LanguageHint hint, bool bold)
    {
        var key = (codepoint, hint.FontconfigTag, bold);
        if (_byCharacter.TryGetValue(key, out var face))
            return face;
        var style = bold ? SKFontStyle.Bold : SKFontStyle.Normal;
        var typeface = _manager.MatchCharacter(null, style, hint.Bcp47, codepoint);
        if (typeface is not null && HasGlyph(typeface, codepoint))
        {
            var faceKey = (typeface.FamilyName, typeface.FontStyle.Weight);
            if (!_matched.TryGetValue(faceKey, out face))
            {
                face = Wrap(typeface, bold);
                _matched.Add(faceKey, face);
            }
        }
        _byCharacter.Add(key, face);
        return face;
    }

    private static bool HasGlyph(SKTypeface typeface, int codepoint)
    {
        using var probe = new SKFont(typeface);
        return probe.ContainsGlyph(codepoint);
    }

    private FontFace Wrap(SKTypeface typeface, bool bold)
    {
        var face = new FontFace(typeface, fakeBold: bold && typeface.FontStyle.Weight < (int)SKFontStyleWeight.SemiBold);
        _faces.Add(face);
        return face;
    }

    public void Dispose()
    {
        foreach (var face in _faces)
            face.Dispose();
        _faces.Clear();
        _families.Clear();
        _matched.Clear();
        _byCharacter.Clear();
    }
}
