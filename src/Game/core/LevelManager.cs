using System.Numerics;
using Engine.Core;
using Engine.Drawing;
using Engine.Diagnostics;

namespace Quobel.Strivo;

/// <summary>The runner catalogue of the home scene and the picture look-ups by resource name.</summary>
public sealed class LevelManager : Behaviour
{
    public static LevelManager Instance = null!;

    public string DataText = "";
    public bool DoRead = true;
    public Transform? ShopHolder;
    public Template? PlanePrefab;
    public Template? FlyPlanePrefab;
    public Template? PlaneShopPrefab;
    public List<EditLevelData> LevelData = new();

    protected override void Awake()
    {
        Instance = this;
        Utils.Catalogue = new CatalogueRows(LevelData);
        if (!DoRead)
            return;
        LevelData.AddRange(CatalogueParser.ParseAll(DataText));
    }

    protected override void Start() => SetList();

    /// <summary>One shop card for every level but the highest, in catalogue order.</summary>
    public void SetList()
    {
        if (PlaneShopPrefab == null || ShopHolder == null || ShopDialog.Instance == null)
            return;
        var unlocked = Utils.GetUnlockedRunnerLevel();
        for (var a = 0; a < LevelData.Count - 1; a++)
        {
            var go = World.Instantiate(PlaneShopPrefab, ShopHolder);
            go.Name = PlaneShopPrefab.Name;
            go.Transform.LocalScale = Vector3.One;
            var item = go.GetComponent<PlaneItem>()!;
            var row = LevelData[a];
            item.planeLevel = row.level;
            GetImg(item.plane, row.ParkImg);
            item.activePlane = item.plane.Sprite;
            item.inactivePlane = item.plane.Sprite;
            item.UpdateRunnerCell(a < unlocked - 1);
            item.speed = row.speed;
            item.earnings = row.earnings;
            item.SetTxtNum();
            ShopDialog.Instance.PlaneItemList.Add(item);
        }
    }

    public static EditLevelData? CreateNewLevel(string? content) => CatalogueParser.ParseRow(content);

    /// <summary>A new sprite of the named picture, pivot at the centre; a new one on every call.</summary>
    public Sprite? GetSprite(string name) => MakeSprite(Host.Resources, name, new Vector2(0.5f, 0.5f));

    /// <summary>The named picture with its pivot at the lower-left corner, put on a UI image.</summary>
    public void GetImg(Engine.UI.Image image, string name) => image.Sprite = MakeSprite(Host.Resources, name, Vector2.Zero);

    internal static Sprite? MakeSprite(Engine.Resources.ResourceStore store, string name, Vector2 pivot)
    {
        var named = store.LoadSprite(name);
        if (named != null)
            return new Sprite(name, named.Texture, named.Region, pivot, named.PixelsPerUnit);
        Log.Once("missing-picture:" + name, LogLevel.Warning, $"No picture named '{name}'");
        return null;
    }
}
