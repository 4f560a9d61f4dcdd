/*
 * Builds the missions panel and returns its MissionManager, wired to the missions button of the
 * HUD. The panel starts with an empty stacked list. Cells come from a template that calls
 * BuildCell when one is needed, and each cell carries a MissionItem holding its icon, bar, labels
 * and claim button. Build also puts the pulsing marker on the HUD button and has DoubleRewardBuild
 * make its popup on the same layer.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Quobel.Strivo.Content.Art;
using static Quobel.Strivo.Scenes.Anchors;

namespace Quobel.Strivo.Scenes;

/// <summary>The missions panel with its eight cells, its button's attention marker, and the double-reward popup.</summary>
public static class MissionsBuild
{
    public const float CellHeight = 170;
    private const float Width = 960;
    private const float CellWidth = Width - 60;

    public static MissionManager Build(Transform layer, GameArt art, HomeHud hud)
    {
        var d = DialogBuild.Create(layer, art, "MissionManager", "TitleMission", new Vector2(Width, 1640), ButtonColor.Green);
        var missions = d.Holder.AddComponent<MissionManager>();
        missions.UI = d.Root;
        // The height fits eight cells exactly: 8 x 170 for the cells, 7 x 12 for the gaps and 2 x
        // 8 for the padding make 1460. A change to the cell height, spacing, padding or number of
        // cells needs a new height, as this list does not scroll.
        var list = UiBuild.Rect(d.Body.Transform, "MissionList", Top, new Vector2(0, 10), new Vector2(CellWidth, 1460));
        var stack = list.GameObject.AddComponent<VerticalStack>();
        stack.ItemHeight = CellHeight;
        stack.ItemWidth = CellWidth;
        stack.Spacing = 12;
        stack.Padding = 8;
        missions.MissionListObj = list.Transform;
        // Nothing is built here: the lambda keeps the art and runs BuildCell for the world and
        // parent it is given.
        missions.MissionItemPrefab = new Template("MissionItem", (world, parent) => BuildCell(world, parent, art));
        d.Close!.OnClick.AddListener(missions.UIHide);

        var marker = UiBuild.Image(hud.MissionsButton.Transform, "PointAni", art.Mission.Attention, new Vector2(1, 1), new Vector2(6, 6),
            new Vector2(48, 48));
        // The clip is registered and played under the same name, so the two strings must match. It
        // loops for as long as the marker is shown.
        marker.GameObject.AddComponent<Engine.Animation.ClipPlayer>().AddClip(SceneClips.Pulse("PointAni")).Play("PointAni");
        missions.pointAni = marker.GameObject;
        hud.MissionsButton.OnClick.AddListener(missions.UIShow);

        DoubleRewardBuild.Build(layer, art);
        return missions;
    }

    private static GameObject BuildCell(World world, Transform? parent, GameArt art)
    {
        var size = new Vector2(CellWidth, CellHeight);
        // Without a parent the cell gets a new "MissionCells" object in the world to hang from.
        var card = RectTransform.Create("MissionItem", parent ?? world.CreateObject("MissionCells").Transform);
        card.Set(Top, Top, Top, Vector2.Zero, size);
        card.GameObject.AddComponent<Image>().Sprite = art.Ui.Card((int)size.X - 32, (int)size.Y - 32, 0, ButtonColor.Blue);
        var item = card.GameObject.AddComponent<MissionItem>();
        var t = card.Transform;

        item.icon1 = art.Mission.Bronze;
        item.icon2 = art.Mission.Silver;
        item.icon3 = art.Mission.Gold;
        item.missionIcon = UiBuild.Image(t, "Icon", item.icon1, Left, new Vector2(32, 0), new Vector2(110, 110));

        // one line always: "Owned 300 runners" shrinks rather than wraps
        item.missionLable = UiBuild.Fit(UiBuild.Label(t, "Label", "", 38, Left, new Vector2(156, 32), new Vector2(388, 56), UiBuild.Ink,
            align: Engine.Text.TextAlign.Left));
        var barSize = new Vector2(388, 46);
        UiBuild.Image(t, "BarTrack", art.Ui.ProgressTrack((int)barSize.X, (int)barSize.Y), Left, new Vector2(156, -30), barSize);
        item.Bar = UiBuild.Image(t, "Bar", art.Ui.ProgressFill((int)barSize.X, (int)barSize.Y, ButtonColor.Green), Left,
            new Vector2(156, -30), barSize);
        item.Bar.Type = ImageType.Filled;
        item.Bar.FillMethod = FillMethod.Horizontal;
        item.Bar.FillAmount = 0;
        // A child of the bar, so it moves with it, yet the fill amount cuts the bar's own image
        // and leaves the text whole.
        item.missionNumLable = UiBuild.Label(item.Bar.Transform, "Num", "0", 30, Centre, new Vector2(0, 1), barSize, outline: 3);

        var gem = UiBuild.Image(t, "Gem", art.Gem, Left, new Vector2(554, 0), new Vector2(56, 56));
        // Placed to fit between gem and button: the gem ends at 610, this label spans 608 to 668,
        // and the claim button starts at 672 in the 900 wide cell.
        item.gemNumTxt = UiBuild.Label(gem.Transform, "Num", "0", 38, Centre, new Vector2(56, 0), new Vector2(60, 56), UiBuild.Ink,
            align: Engine.Text.TextAlign.Left);

        // inside the white of the card, which its shadow margin insets from the cell's edges
        var claim = DialogBuild.Primary(t, art, "RewardBtn", "BtnClaim", Right, new Vector2(-32, 0), new Vector2(196, 100));
        claim.OnClick.AddListener(item.GetReward);
        item.rewardBtn = claim.GameObject;
        // A new cell shows no claim button. MissionItem holds the object, so it can be switched on
        // later.
        claim.GameObject.SetActive(false);
        return card.GameObject;
    }
}
