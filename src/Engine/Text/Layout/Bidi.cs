/*
 * Gives each UTF-16 unit of a paragraph an embedding level, from which display order can be worked
 * out. Resolve classifies the characters, takes the paragraph level from the first strong one,
 * then lets ResolveWeak and ResolveNeutral rewrite the same types span in place until only L, R,
 * EN and AN remain, and maps those to levels 0 to 2. Each step reads what the one before it wrote,
 * so their order must stay. The class keeps no state; the caller supplies both spans, with room
 * for at least end - start entries.
 */
using System.Globalization;

namespace Engine.Text.Layout;

/// <summary>
/// Embedding levels for one paragraph: the weak and neutral rules of the bidirectional algorithm on a
/// single level run. Enough for Latin words and numbers inside Arabic and the other way round;
/// explicit embeddings and isolates are not supported.
/// </summary>
internal static class Bidi
{
    /// <summary>Fills <paramref name="levels"/> (one per UTF-16 unit) and returns the paragraph level.</summary>
    public static byte Resolve(string text, int start, int end, bool rightToLeftWhenNeutral, Span<BidiClass> types, Span<byte> levels)
    {
        int n = end - start;
        for (int i = start; i < end;)
        {
            var type = Classify(TextChars.At(text, i, out int length));
            types[i - start] = type;
            // Both halves of a surrogate pair carry the type, so the later passes can work unit by
            // unit.
            if (length == 2)
                types[i - start + 1] = type;
            i += length;
        }
        // The caller's buffer may be longer than the paragraph; without the slice, leftover
        // entries past n would take part in the rules.
        types = types[..n];

        byte baseLevel = ParagraphLevel(types, rightToLeftWhenNeutral);
        // The paragraph's direction stands in for the missing neighbour at either end, and also
        // settles neutrals between opposite directions.
        var sos = baseLevel == 1 ? BidiClass.R : BidiClass.L;
        ResolveWeak(types, sos);
        ResolveNeutral(types, sos);
        for (int k = 0; k < n; k++)
        {
            // Odd levels run right to left, even ones left to right. Two Hebrew letters, a space
            // and "12" in a right-to-left paragraph get 1, 1, 1, 2, 2; Latin letters there get 2
            // as well, but 0 in a left-to-right paragraph.
            var t = types[k];
            levels[k] = baseLevel == 0
                ? t switch { BidiClass.R => (byte)1, BidiClass.EN or BidiClass.AN => (byte)2, _ => (byte)0 }
                : t == BidiClass.R ? (byte)1 : (byte)2;
        }
        return baseLevel;
    }

    /// <summary>
    /// The first strong character decides, so leading digits and punctuation are passed over: "12"
    /// followed by a Hebrew letter gives 1. Text with no strong character, or empty text, takes the
    /// caller's preference. This must run before ResolveWeak, which rewrites the types.
    /// </summary>
    private static byte ParagraphLevel(ReadOnlySpan<BidiClass> types, bool rightToLeftWhenNeutral)
    {
        foreach (var t in types)
        {
            if (t == BidiClass.L)
                return 0;
            if (t is BidiClass.R or BidiClass.AL)
                return 1;
        }
        return rightToLeftWhenNeutral ? (byte)1 : (byte)0;
    }

    /// <summary>
    /// Settles marks, numbers and separators in successive passes. Afterwards no AL, NSM, ES, ET or
    /// CS is left, which ResolveNeutral and the level mapping depend on.
    /// </summary>
    private static void ResolveWeak(Span<BidiClass> types, BidiClass sos)
    {
        int n = types.Length;
        // W1: marks and controls take the type before them.
        var previous = sos;
        for (int k = 0; k < n; k++)
        {
            // A mark at the very start takes the paragraph's direction, and several marks in a row
            // all take the type of the character before the first.
            if (types[k] is BidiClass.NSM or BidiClass.BN)
                types[k] = previous;
            else
                previous = types[k];
        }
        // W2, W3: digits after an Arabic letter are Arabic numbers; Arabic letters are then plain R.
        var strong = sos;
        for (int k = 0; k < n; k++)
        {
            // The type is read before it is overwritten, so strong remembers AL although the entry
            // itself becomes R; otherwise digits after an Arabic letter would stay EN.
            var t = types[k];
            if (t is BidiClass.L or BidiClass.R or BidiClass.AL)
                strong = t;
            else if (t == BidiClass.EN && strong == BidiClass.AL)
                types[k] = BidiClass.AN;
            if (t == BidiClass.AL)
                types[k] = BidiClass.R;
        }
        // W4: one separator between two numbers of a kind joins them ("1,000", "2+2").
        for (int k = 1; k < n - 1; k++)
        {
            // Only a lone separator joins. In "1,,2" each comma has another comma beside it, so
            // both stay separators and become neutral below.
            var before = types[k - 1];
            var after = types[k + 1];
            if (types[k] == BidiClass.ES && before == BidiClass.EN && after == BidiClass.EN)
                types[k] = BidiClass.EN;
            else if (types[k] == BidiClass.CS && before == after && before is BidiClass.EN or BidiClass.AN)
                types[k] = before;
        }
        // W5: terminators touching a European number belong to it ("50%", "$5").
        for (int k = 0; k < n;)
        {
            if (types[k] != BidiClass.ET)
            {
                k++;
                continue;
            }
            // The whole run of terminators is judged at once, so in "$$5" the first sign becomes
            // EN too, though it does not touch the digit.
            int end = k;
            while (end < n && types[end] == BidiClass.ET)
                end++;
            if ((k > 0 && types[k - 1] == BidiClass.EN) || (end < n && types[end] == BidiClass.EN))
                types[k..end].Fill(BidiClass.EN);
            k = end;
        }
        // W6, W7: leftover separators are neutral; European numbers after left-to-right text are left to right.
        strong = sos;
        for (int k = 0; k < n; k++)
        {
            // Only L and R update strong, so a number is judged by the last letter before it, even
            // across spaces: in "a 5" the digit becomes L. This has to follow the separator and
            // terminator passes, which look for EN.
            var t = types[k];
            if (t is BidiClass.ES or BidiClass.ET or BidiClass.CS)
                types[k] = BidiClass.ON;
            else if (t is BidiClass.L or BidiClass.R)
                strong = t;
            else if (t == BidiClass.EN && strong == BidiClass.L)
                types[k] = BidiClass.L;
        }
    }

    private static void ResolveNeutral(Span<BidiClass> types, BidiClass sos)
    {
        int n = types.Length;
        // N1, N2: neutrals between two of the same direction take it (numbers count as R); others the paragraph's.
        for (int k = 0; k < n;)
        {
            if (!IsNeutral(types[k]))
            {
                k++;
                continue;
            }
            int end = k;
            while (end < n && IsNeutral(types[end]))
                end++;
            // With Hebrew letters followed by a full stop in a left-to-right paragraph, before is
            // R and after is L, so the stop takes L and gets level 0, outside the Hebrew. A space
            // between two Hebrew words has R on both sides and becomes R.
            var before = k == 0 ? sos : Direction(types[k - 1]);
            var after = end == n ? sos : Direction(types[end]);
            types[k..end].Fill(before == after ? before : sos);
            k = end;
        }
    }

    private static bool IsNeutral(BidiClass t) => t is BidiClass.WS or BidiClass.ON or BidiClass.BN;

    /// <summary>
    /// EN and AN count as R here. An EN that follows left-to-right text has already become L in
    /// ResolveWeak.
    /// </summary>
    private static BidiClass Direction(BidiClass t) => t == BidiClass.L ? BidiClass.L : BidiClass.R;

    /// <summary>
    /// Tests run from specific to general: single code points and short ranges, then the Unicode
    /// category, then whole blocks. An earlier test must win, since Arabic digits and the Arabic
    /// comma also lie inside the block range that returns AL.
    /// </summary>
    public static BidiClass Classify(int cp)
    {
        if (cp < 0x80)
        {
            // Tab, line feed, form feed and carriage return must be matched as whitespace before
            // the general control range below would make them BN.
            return cp switch
            {
                >= '0' and <= '9' => BidiClass.EN,
                '+' or '-' => BidiClass.ES,
                '#' or '$' or '%' => BidiClass.ET,
                ',' or '.' or '/' or ':' => BidiClass.CS,
                ' ' or '\t' or '\n' or '\r' or '\f' => BidiClass.WS,
                >= 'A' and <= 'Z' or >= 'a' and <= 'z' => BidiClass.L,
                < 0x20 or 0x7F => BidiClass.BN,
                _ => BidiClass.ON,
            };
        }
        // The direction marks 0x200E, 0x200F and 0x061C are format characters, so the category
        // test further down would turn them into BN and they would lose their effect.
        switch (cp)
        {
            case 0x200E:
                return BidiClass.L;
            case 0x200F:
                return BidiClass.R;
            case 0x061C:
                return BidiClass.AL;
            case 0x00A0 or 0x060C or 0x202F or 0x2044 or 0xFE50 or 0xFE52 or 0xFE55 or 0xFF0C or 0xFF0E or 0xFF0F or 0xFF1A:
                return BidiClass.CS;
            case 0x00B2 or 0x00B3 or 0x00B9 or 0x2070 or (>= 0x2074 and <= 0x2079) or (>= 0x2080 and <= 0x2089)
                or (>= 0x06F0 and <= 0x06F9) or (>= 0xFF10 and <= 0xFF19):
                return BidiClass.EN;
            case (>= 0x0660 and <= 0x0669) or 0x066B or 0x066C or (>= 0x0600 and <= 0x0605) or 0x08E2:
                return BidiClass.AN;
            case (>= 0x00A2 and <= 0x00A5) or 0x00B0 or 0x00B1 or 0x0609 or 0x060A or 0x066A or (>= 0x2030 and <= 0x2034)
                or (>= 0x20A0 and <= 0x20CF) or (>= 0xFF03 and <= 0xFF05) or 0xFFE0 or 0xFFE1 or 0xFFE5 or 0xFFE6:
                return BidiClass.ET;
            case 0x2212 or 0xFE62 or 0xFE63 or 0xFF0B or 0xFF0D:
                return BidiClass.ES;
            // Embedding and isolate controls open no new level; as BN they just take the type
            // before them.
            case (>= 0x202A and <= 0x202E) or (>= 0x2066 and <= 0x2069):
                return BidiClass.BN;
        }

        // Marks have to be caught before the block ranges, or Hebrew and Arabic vowel signs would
        // count as strong letters.
        var category = CharUnicodeInfo.GetUnicodeCategory(cp);
        switch (category)
        {
            case UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark:
                return BidiClass.NSM;
            case UnicodeCategory.Format or UnicodeCategory.Control:
                return BidiClass.BN;
            case UnicodeCategory.SpaceSeparator or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator:
                return BidiClass.WS;
        }
        // Within these blocks everything not matched above is strong, punctuation and unassigned
        // code points included.
        if ((cp >= 0x0590 && cp <= 0x05FF) || (cp >= 0x07C0 && cp <= 0x085F) || (cp >= 0xFB1D && cp <= 0xFB4F)
            || (cp >= 0x10800 && cp <= 0x10FFF))
            return BidiClass.R;
        if ((cp >= 0x0600 && cp <= 0x07BF) || (cp >= 0x0860 && cp <= 0x08FF) || (cp >= 0xFB50 && cp <= 0xFDFF)
            || (cp >= 0xFE70 && cp <= 0xFEFE) || (cp >= 0x1EE00 && cp <= 0x1EEFF))
            return BidiClass.AL;
        // Outside those blocks, symbols and punctuation are neutral, and the rest falls to L,
        // including letters, spacing marks and decimal digits not listed above.
        return category switch
        {
            UnicodeCategory.OtherNumber => BidiClass.ON,
            UnicodeCategory.ConnectorPunctuation or UnicodeCategory.DashPunctuation or UnicodeCategory.OpenPunctuation
                or UnicodeCategory.ClosePunctuation or UnicodeCategory.InitialQuotePunctuation
                or UnicodeCategory.FinalQuotePunctuation or UnicodeCategory.OtherPunctuation or UnicodeCategory.MathSymbol
                or UnicodeCategory.CurrencySymbol or UnicodeCategory.ModifierSymbol or UnicodeCategory.OtherSymbol => BidiClass.ON,
            _ => BidiClass.L,
        };
    }
}
