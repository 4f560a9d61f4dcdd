using System.Globalization;
using System.Text;
using Engine.Storage;

namespace Quobel.Plus;

/// <summary>
/// The schedule on disk: a comment line, then one reminder a line, its due time, title and text
/// separated by tabs. Written whole in one step; read as what it may be, a damaged file, line by line.
/// </summary>
public static class ReminderFile
{
    public const string FileName = "reminders.tsv";
    public const int MaxBytes = 64 * 1024;
    public const int MaxText = 500;
    private const string Header = "# due (seconds since 1970, UTC)\ttitle\ttext; delivered only while the game runs in the background";

    // a due time before 2001 or after 2286 is no reminder of this game
    private const long Earliest = 1_000_000_000;
    private const long Latest = 9_999_999_999;

    public static void Write(string path, IReadOnlyList<Reminder> reminders)
    {
        var b = new StringBuilder(Header).Append('\n');
        foreach (var r in reminders)
            b.Append(r.DueAt.ToString(CultureInfo.InvariantCulture)).Append('\t').Append(Escape(r.Title)).Append('\t').Append(Escape(r.Text)).Append('\n');
        AtomicFile.WriteAllBytes(path, Encoding.UTF8.GetBytes(b.ToString()));
    }

    /// <summary>The reminders the file holds, and how many of its lines made no sense.</summary>
    public static (List<Reminder> Reminders, int Damaged) Read(string path)
    {
        var reminders = new List<Reminder>();
        var info = new FileInfo(path);
        if (!info.Exists)
            return (reminders, 0);
        if (info.Length > MaxBytes)
            return (reminders, 1);
        var damaged = 0;
        // bytes as UTF-8 whatever they start with: a stray byte-order mark must not turn the file into another encoding
        foreach (var line in Encoding.UTF8.GetString(File.ReadAllBytes(path)).Split('\n'))
        {
            if (line.Length == 0 || line[0] == '#')
                continue;
            if (TryParse(line.TrimEnd('\r'), out var reminder))
                reminders.Add(reminder);
            else
                damaged++;
        }
        return (reminders, damaged);
    }

    private static bool TryParse(string line, out Reminder reminder)
    {
        reminder = default;
        var f = line.Split('\t');
        if (f.Length != 3 || !long.TryParse(f[0], NumberStyles.None, CultureInfo.InvariantCulture, out var due) || due < Earliest || due > Latest)
            return false;
        var title = Unescape(f[1]);
        var text = Unescape(f[2]);
        if (title == null || text == null || text.Length == 0 || title.Length > MaxText || text.Length > MaxText)
            return false;
        reminder = new Reminder(due, title, text);
        return true;
    }

    private static string Escape(string s) => s.Replace("\\", "\\\\").Replace("\t", "\\t").Replace("\n", "\\n").Replace("\r", "");

    private static string? Unescape(string s)
    {
        var b = new StringBuilder(s.Length);
        for (var i = 0; i < s.Length; i++)
        {
            var c = s[i];
            if (char.IsControl(c))
                return null;
            if (c != '\\')
            {
                b.Append(c);
                continue;
            }
            if (++i == s.Length)
                return null;
            switch (s[i])
            {
                case '\\': b.Append('\\'); break;
                case 't': b.Append('\t'); break;
                case 'n': b.Append('\n'); break;
                default: return null;
            }
        }
        return b.ToString();
    }
}
