using System.Text;

/// <summary>
/// What the player must hear about as the home screen opens (a repaired save, a runner sold back, a
/// free runner): gathered while the game starts and shown together in one toast, so none is dropped.
/// </summary>
public static class StartNotices
{
    private static readonly List<string> s_pending = new();

    public static void Add(string message)
    {
        if (!s_pending.Contains(message))
            s_pending.Add(message);
    }

    public static bool HasPending => s_pending.Count > 0;

    /// <summary>Shows everything gathered so far, a line each, for a little longer than a tip.</summary>
    public static void ShowPending()
    {
        if (s_pending.Count == 0)
            return;
        var text = new StringBuilder();
        foreach (var m in s_pending)
            text.Append(text.Length > 0 ? "\n" : string.Empty).Append(m);
        var seconds = 2f + (1.5f * s_pending.Count);
        s_pending.Clear();
        Toast.instance.ShowMessage(text.ToString(), seconds);
    }

    internal static void Clear() => s_pending.Clear();
}
