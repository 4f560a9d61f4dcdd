using System.Globalization;
using System.Text;

namespace Quobel.Plus;

/// <summary>
/// What the Saves page shows of a backup, kept in a small text file beside it: when it was made,
/// the best runner, the player level and the coins, and the checksum of the backup it describes.
/// </summary>
public sealed record BackupSummary(DateTime SavedAt, int BestRunner, int PlayerLevel, float Coins, string Checksum)
{
    private const string Header = "strivo-backup 1";

    public byte[] Encode() => Encoding.UTF8.GetBytes(string.Join('\n',
        Header,
        SavedAt.ToString("O", CultureInfo.InvariantCulture),
        BestRunner.ToString(CultureInfo.InvariantCulture),
        PlayerLevel.ToString(CultureInfo.InvariantCulture),
        Coins.ToString("R", CultureInfo.InvariantCulture),
        Checksum) + "\n");

    /// <summary>Null for anything that isn't a whole summary.</summary>
    public static BackupSummary? Decode(byte[] bytes)
    {
        string text;
        try
        {
            text = new UTF8Encoding(false, true).GetString(bytes);
        }
        catch (ArgumentException)
        {
            return null;
        }
        var lines = text.Split('\n');
        if (lines.Length < 6 || lines[0] != Header)
            return null;
        var inv = CultureInfo.InvariantCulture;
        if (!DateTime.TryParse(lines[1], inv, DateTimeStyles.RoundtripKind, out var at)
            || !int.TryParse(lines[2], NumberStyles.Integer, inv, out var best)
            || !int.TryParse(lines[3], NumberStyles.Integer, inv, out var level)
            || !float.TryParse(lines[4], NumberStyles.Float, inv, out var coins)
            || lines[5].Length != 64)
            return null;
        if (best < 1 || level < 1 || !float.IsFinite(coins) || coins < 0)
            return null;
        return new BackupSummary(at, best, level, coins, lines[5]);
    }
}
