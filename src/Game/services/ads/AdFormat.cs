/*
 * Tells kinds of ad apart; values count from 0 in declared order.
 */
namespace Quobel.Plus;

public enum AdFormat
{
    Rewarded,
    Interstitial,
    Banner,
}
