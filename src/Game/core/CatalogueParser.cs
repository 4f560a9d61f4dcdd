/*
 * Turns catalogue text into EditLevelData rows. ParseAll splits the text and passes each piece
 * after the header to ParseRow, keeping the non-null results in file order. A bad row is logged
 * and dropped without stopping the rest.
 */
using System.Globalization;
using Engine.Diagnostics;

namespace Quobel.Strivo;

/// <summary>Reads the tab-separated runner catalogue: a header line, then one level per line.</summary>
public static class CatalogueParser
{
    private const int FieldCount = 13;

    public static List<EditLevelData> ParseAll(string text)
    {
        var rows = new List<EditLevelData>();
        // A CRLF ending yields an empty piece between two lines, which ParseRow drops without a
        // warning.
        var pieces = text.Split('\r', '\n');
        for (var i = 1; i < pieces.Length; i++)
        {
            var row = ParseRow(pieces[i], i + 1);
            if (row != null)
                rows.Add(row);
        }
        return rows;
    }

    /// <summary>One line; an empty line gives nothing, and so does a malformed one, with a log line.</summary>
    public static EditLevelData? ParseRow(string? content, int lineNumber = 0)
    {
        if (string.IsNullOrEmpty(content))
            return null;
        var f = content.Split('\t');
        // Extra columns are accepted, but fewer than 13 would put f[12] out of range.
        if (f.Length < FieldCount)
        {
            Log.Warning($"Runner catalogue line {lineNumber}: {f.Length} fields, {FieldCount} needed; row skipped");
            return null;
        }
        var inv = CultureInfo.InvariantCulture;
        // The invariant culture makes a speed of 1.5 read the same on a machine that writes
        // decimals with a comma. One failed number rejects the whole row, so no half-filled data
        // gets out. Column 3 is not read.
        if (!int.TryParse(f[0], NumberStyles.Integer, inv, out var level)
            || !int.TryParse(f[1], NumberStyles.Integer, inv, out var earnings)
            || !float.TryParse(f[2], NumberStyles.Float, inv, out var speed)
            || !int.TryParse(f[8], NumberStyles.Integer, inv, out var cost)
            || !int.TryParse(f[9], NumberStyles.Integer, inv, out var rubyCost)
            || !int.TryParse(f[11], NumberStyles.Integer, inv, out var extraExp)
            || !int.TryParse(f[12], NumberStyles.Integer, inv, out var extraCost))
        {
            Log.Warning($"Runner catalogue line {lineNumber}: a number field does not parse; row skipped");
            return null;
        }
        return new EditLevelData
        {
            level = level,
            earnings = earnings,
            speed = speed,
            ParkImg = f[4],
            WarkImg = f[5],
            ParkName = f[6],
            WarkName = f[7],
            cost = cost,
            rubyCost = rubyCost,
            ShareImg = f[10],
            extraExp = extraExp,
            extraCost = extraCost,
        };
    }
}
