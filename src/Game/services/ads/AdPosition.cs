/*
 * Where a banner sits: BAD passes Bottom to CreateBanner.
 */
namespace Quobel.Plus;

public enum AdPosition
{
    Bottom,
}
