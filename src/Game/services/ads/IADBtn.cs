using Engine.Core;
using Quobel.Strivo;

namespace Quobel.Plus;

/// <summary>Lets a button offer an interstitial once the tutorial is over.</summary>
public sealed class IADBtn : Behaviour
{
    public int num = 2;

    public void ShowIAD()
    {
        if (Utils.IsGuideDone())
            IAD.IADs.ShowInterstitialAd(num);
    }
}
