namespace Engine.Storage;

/// <summary>The store's entries as they were at one save, copied into an array that is used again and again.</summary>
internal sealed class StoreSnapshot
{
    public KeyValuePair<string, PreferenceEntry>[] Entries { get; private set; } = [];

    public int Count { get; private set; }

    /// <summary>The how-manieth save this is; later saves have higher numbers.</summary>
    public long Sequence { get; set; }

    public void Fill(Dictionary<string, PreferenceEntry> entries)
    {
        if (Entries.Length < entries.Count)
            Entries = new KeyValuePair<string, PreferenceEntry>[Math.Max(16, entries.Count * 2)];
        var i = 0;
        foreach (var pair in entries)
            Entries[i++] = pair;
        // let go of what a larger store held before
        if (i < Count)
            Array.Clear(Entries, i, Count - i);
        Count = i;
    }
}
