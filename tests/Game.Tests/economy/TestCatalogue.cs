using Quobel.Strivo;

namespace Game.Tests.Economy;

/// <summary>Base values that differ by row, so a test sees which row a default came from.</summary>
public sealed class TestCatalogue : IRunnerCatalogue
{
    public int CostFactor { get; set; } = 100;

    public int Count { get; set; } = 36;

    public int GetCost(int index) => (index + 1) * CostFactor;

    public int GetRubyCost(int index) => index + 3;

    public int GetExtraExp(int index) => 10 + (5 * index);
}
