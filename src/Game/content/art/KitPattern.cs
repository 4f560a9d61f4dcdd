namespace Quobel.Strivo.Content.Art;

/// <summary>What is printed on a jersey besides the number.</summary>
internal enum KitPattern
{
    Plain,
    Stripes,
    Hoops,
    Sash,
}
