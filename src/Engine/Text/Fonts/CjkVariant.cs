namespace Engine.Text.Fonts;

/// <summary>Which regional CJK face draws Han characters: the same code point looks different in each.</summary>
internal enum CjkVariant : byte
{
    None,
    Simplified,
    Traditional,
    HongKong,
    Japanese,
    Korean,
}
