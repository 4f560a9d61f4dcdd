/*
 * Selects a hair shape; styles without their own outline share one.
 */
namespace Quobel.Strivo.Content.Art;

internal enum HairStyle
{
    Crop,
    Spiky,
    Ponytail,
    Buns,
    Curly,
    Swoop,
}
