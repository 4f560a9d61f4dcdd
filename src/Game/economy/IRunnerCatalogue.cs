namespace Quobel.Strivo;

/// <summary>The catalogue's base values that stored prices and the extra box fall back to.</summary>
public interface IRunnerCatalogue
{
    /// <summary>Base coin price of catalogue index <paramref name="index"/>.</summary>
    int GetCost(int index);

    /// <summary>Base gem price of catalogue index <paramref name="index"/>.</summary>
    int GetRubyCost(int index);

    /// <summary>How many levels (rows) the catalogue has.</summary>
    int Count { get; }

    /// <summary>Points the extra box of level <paramref name="index"/> needs.</summary>
    int GetExtraExp(int index);
}
