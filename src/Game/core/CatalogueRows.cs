namespace Quobel.Strivo;

/// <summary>The loaded catalogue as the store's defaults see it.</summary>
public sealed class CatalogueRows(List<EditLevelData> rows) : IRunnerCatalogue
{
    public int Count => rows.Count;
    public int GetCost(int index) => rows[index].cost;
    public int GetRubyCost(int index) => rows[index].rubyCost;
    public int GetExtraExp(int index) => rows[index].extraExp;
}
