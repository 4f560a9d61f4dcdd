namespace Quobel.Strivo.Content.Art;

/// <summary>The top tier's metallic finishes, in the order a player climbs through them.</summary>
internal enum KitMetal
{
    None,
    Bronze,
    Silver,
    Gold,
    Prismatic,
}
