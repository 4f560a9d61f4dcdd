using System.Globalization;
using Engine.Core;
using Engine.UI;

namespace Quobel.Strivo;

/// <summary>One track upgrade offer; the j-th offer sells upgrade level j + 2.</summary>
public sealed class AirlineItem : Behaviour
{
    public Text price = null!;

    public void UpdateAirlineItem()
    {
        var i = Transform.GetSiblingIndex();
        if (i < Const.AIRLINE_LEVEL_PRICES.Length)
            price.Content = Const.AIRLINE_LEVEL_PRICES[i].ToString(CultureInfo.CurrentCulture);
    }
}
