/*
 * Lists five button colours; Green is 0, hence the default value.
 */
namespace Quobel.Strivo.Content.Art;

public enum ButtonColor
{
    Green,
    Blue,
    Orange,
    Red,
    Grey,
}
