/*
 * Plain row data that CatalogueParser fills and CatalogueRows reads by position in the list, not
 * by the level field.
 */
namespace Quobel.Strivo;

/// <summary>One row of the runner catalogue.</summary>
public sealed class EditLevelData
{
    public int level;
    public int earnings;
    public float speed;
    public string ParkImg = "";
    public string WarkImg = "";
    public string ParkName = "";
    public string WarkName = "";
    public int cost;
    public int rubyCost;
    public string ShareImg = "";
    public int extraExp;
    public int extraCost;
}
