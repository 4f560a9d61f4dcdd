using Engine.Text.Fonts;

namespace Engine.Text.Layout;

/// <summary>
/// Picks a face for every character of a paragraph. Letters take their script's face; spaces, digits,
/// punctuation and marks stay with the face before them when it has them, else take the face of the
/// next letter, else fall back.
/// </summary>
internal sealed class FaceAssigner
{
    private readonly FontCatalog _fonts;
    private int _aheadFrom = -1;
    private int _aheadAt = -1;
    private FontFace? _aheadFace;

    public FaceAssigner(FontCatalog fonts) => _fonts = fonts;

    /// <summary>Called for a character no installed font has, with its script.</summary>
    public Action<int, Script>? MissingGlyph { get; set; }

    /// <summary>Fills faces[0 .. end-start); characters no font has are added to <paramref name="missing"/>.</summary>
    public void Assign(string text, int start, int end, LanguageHint hint, bool bold, FontFace?[] faces, List<int>? missing)
    {
        var cjk = CjkFor(hint, text, start, end);
        var primary = _fonts.Primary(bold);
        _aheadFrom = _aheadAt = -1;
        FontFace? current = null;
        for (int i = start; i < end;)
        {
            int cp = TextChars.At(text, i, out int length);
            var script = Scripts.Of(cp);
            FontFace? face = null;
            if (TextChars.IsDefaultIgnorable(cp))
                face = current ?? Ahead(text, i + length, end, cjk, hint, bold) ?? primary;
            else if (Scripts.IsShared(script) && current is not null && current.Has(cp))
                face = current;
            else
            {
                if (script is Script.Common or Script.Inherited)
                {
                    var next = Ahead(text, i + length, end, cjk, hint, bold);
                    if (next is not null && next.Has(cp))
                        face = next;
                }
                face ??= _fonts.Find(cp, script, cjk, hint, bold);
                if (face is null)
                {
                    missing?.Add(cp);
                    MissingGlyph?.Invoke(cp, script);
                    face = current ?? primary;
                }
            }
            faces[i - start] = face;
            if (length == 2)
                faces[i - start + 1] = face;
            current = face;
            i += length;
        }
    }

    /// <summary>
    /// The regional CJK face: the tag's, else Japanese when the text has kana, Korean when it has
    /// Hangul, Simplified Chinese otherwise.
    /// </summary>
    public static CjkVariant CjkFor(LanguageHint hint, string text, int start, int end)
    {
        if (hint.Cjk != CjkVariant.None)
            return hint.Cjk;
        bool hangul = false;
        for (int i = start; i < end;)
        {
            int cp = TextChars.At(text, i, out int length);
            i += length;
            if (cp < 0x1100)
                continue;
            var script = Scripts.Of(cp);
            if (script == Script.Kana)
                return CjkVariant.Japanese;
            hangul |= script == Script.Hangul;
        }
        return hangul ? CjkVariant.Korean : CjkVariant.Simplified;
    }

    // The face of the next letter after `from`; remembered, since a run of neutrals asks repeatedly.
    private FontFace? Ahead(string text, int from, int end, CjkVariant cjk, LanguageHint hint, bool bold)
    {
        if (_aheadAt >= 0 && from >= _aheadFrom && from <= _aheadAt)
            return _aheadFace;
        _aheadFrom = from;
        _aheadFace = null;
        int i = from;
        while (i < end)
        {
            int cp = TextChars.At(text, i, out int length);
            var script = Scripts.Of(cp);
            if (script is not (Script.Common or Script.Inherited) && !TextChars.IsDefaultIgnorable(cp))
            {
                _aheadFace = _fonts.Find(cp, script, cjk, hint, bold);
                break;
            }
            i += length;
        }
        _aheadAt = i;
        return _aheadFace;
    }
}
