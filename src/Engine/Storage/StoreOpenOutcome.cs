namespace Engine.Storage;

/// <summary>What opening the store found, and what it did about it.</summary>
public sealed record StoreOpenOutcome(StoreOpenKind Kind)
{
    /// <summary>Why the store file itself could not be used; null when it could.</summary>
    public string? Problem { get; init; }

    /// <summary>Where the damaged store file was moved; null when none was.</summary>
    public string? SetAsidePath { get; init; }

    /// <summary>When the generation that was restored had been saved (local time).</summary>
    public DateTime? PreviousSavedAt { get; init; }

    /// <summary>Entries kept by a salvage.</summary>
    public int EntriesKept { get; init; }

    /// <summary>Lines a salvage could not read.</summary>
    public int LinesLost { get; init; }

    /// <summary>After a salvage, the older file's entries where the newer file's were taken instead.</summary>
    public IReadOnlyDictionary<string, PreferenceEntry> Older { get; init; } = new Dictionary<string, PreferenceEntry>();

    /// <summary>What else opening had to do or could not do, a sentence each, naming the files.</summary>
    public IReadOnlyList<string> Notes { get; init; } = [];
}
