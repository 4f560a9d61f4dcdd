using System.Globalization;

namespace Quobel.Strivo;

/// <summary>How balances and prices become text: a float's general format with 7 significant digits.</summary>
public static class NumberText
{
    public static string Float(float value) => value.ToString("G7", CultureInfo.CurrentCulture);
}
