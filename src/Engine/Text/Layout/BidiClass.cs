namespace Engine.Text.Layout;

/// <summary>The bidirectional character types we resolve (no embeddings or isolates).</summary>
internal enum BidiClass : byte
{
    /// <summary>Strong left to right.</summary>
    L,

    /// <summary>Strong right to left (Hebrew).</summary>
    R,

    /// <summary>Arabic letter: right to left, and turns following European digits into Arabic numbers.</summary>
    AL,

    /// <summary>European number.</summary>
    EN,

    /// <summary>Number separator (plus, minus).</summary>
    ES,

    /// <summary>Number terminator (percent, currency).</summary>
    ET,

    /// <summary>Arabic-Indic number.</summary>
    AN,

    /// <summary>Common separator (comma, full stop, colon).</summary>
    CS,

    /// <summary>Combining mark: takes the type before it.</summary>
    NSM,

    /// <summary>Boundary neutral: formatting controls.</summary>
    BN,

    /// <summary>Whitespace.</summary>
    WS,

    /// <summary>Other neutral (punctuation, symbols).</summary>
    ON,
}
