namespace Engine.Storage;

/// <summary>What opening the store found.</summary>
public enum StoreOpenKind
{
    /// <summary>No store yet: a first start.</summary>
    New,

    /// <summary>The store was whole and is loaded as it was saved.</summary>
    Loaded,

    /// <summary>The store was damaged or missing; the whole generation saved before it was loaded.</summary>
    RestoredFromPrevious,

    /// <summary>No generation was whole; every entry that still reads was kept.</summary>
    Salvaged,

    /// <summary>No generation was whole and nothing in them reads: the store starts empty.</summary>
    StartedAnew,

    /// <summary>
    /// The store is there but can't be read (no permission, a folder in its place, a read error): it
    /// is left untouched and this store never writes over it.
    /// </summary>
    Inaccessible,
}
