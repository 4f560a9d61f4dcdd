/*
 * Builds the corner that offers other apps and the panel that asks before a link opens. Build
 * makes the panel first, then the corner with its RandomAppsManager, which gets the app list and a
 * template for its buttons. A click on a button goes to OpenLinkNotice on its AppButton, and the
 * panel's open button calls OpenLink on LinkManager.
 */
using System.Numerics;
using Engine.Core;
using Engine.Drawing;
using Engine.UI;
using Quobel.Plus;
using Quobel.Strivo.Content.Art;
using static Quobel.Strivo.Scenes.Anchors;

namespace Quobel.Strivo.Scenes;

/// <summary>The cross-promotion corner beside the buy button, and the panel that asks before a store page opens.</summary>
public static class PromotionBuild
{
    /// <summary>
    /// Shared by the corner, its holder and each app button, so one button fills the whole corner.
    /// </summary>
    private static readonly Vector2 s_cornerSize = new(280, 156);
    private static readonly Color s_faint = Color.FromHex(0x6B7280);

    public static RandomAppsManager Build(Transform dialogs, GameArt art, HomeHud hud)
    {
        // the panel first: the corner's buttons find it when they wake
        BuildLinkPanel(dialogs, art);

        // under the shop button, so it rises with the bottom row above the banner; the bin has the other corner
        var corner = UiBuild.Rect(hud.BottomButtons.Transform, "RandomApps", new Vector2(1, 0), new Vector2(-16, 4), s_cornerSize);
        // A separate child, so the contents can be hidden while the corner carrying the manager
        // stays active.
        var holder = UiBuild.Rect(corner.Transform, "Holder", Centre, Vector2.Zero, s_cornerSize);
        holder.GameObject.SetActive(false);
        var apps = corner.GameObject.AddComponent<RandomAppsManager>();
        apps.holder = holder.GameObject;
        apps.textAsset = GameContent.AppList();
        // The lambda captures art, because a template passes only a world and a parent.
        apps.appBtnPrefab = new Template("AppButton", (world, parent) => BuildAppButton(world, parent, art));
        return apps;
    }

    private static GameObject BuildAppButton(World world, Transform? parent, GameArt art)
    {
        // Without a parent, each call creates a new AppButtons object to hold the button.
        var root = RectTransform.Create("AppButton", parent ?? world.CreateObject("AppButtons").Transform);
        root.Set(Centre, Centre, Centre, Vector2.Zero, s_cornerSize);
        var t = root.Transform;
        var icon = UiBuild.Image(t, "Icon", null, Top, Vector2.Zero, new Vector2(112, 112), raycast: true);
        var click = icon.GameObject.AddComponent<Button>();
        click.TargetGraphic = icon;
        // The icon takes 112 from the top and the name 40 from the bottom, 152 of the 156 units,
        // so they do not overlap.
        var name = UiBuild.Fit(UiBuild.Label(t, "Name", "", 28, Bottom, Vector2.Zero, new Vector2(s_cornerSize.X, 40), outline: 3));
        name.Wrap = false;
        var button = root.GameObject.AddComponent<AppButton>();
        button.img = icon;
        button.text = name;
        // Bound to the AppButton on this same copy, so each button opens its own entry.
        click.OnClick.AddListener(button.OpenLinkNotice);
        return root.GameObject;
    }

    private static LinkManager BuildLinkPanel(Transform layer, GameArt art)
    {
        var d = DialogBuild.Create(layer, art, "LinkManager", "TxtMoregame", new Vector2(860, 1000), ButtonColor.Orange);
        var link = d.Holder.AddComponent<LinkManager>();
        link.UI = d.Root;
        var body = d.Body.Transform;
        // The icon, name, tagline and address start empty and are kept by LinkManager, as they
        // depend on the app; the question is fixed text looked up by key.
        link.iconimg = UiBuild.Image(body, "Icon", null, Top, new Vector2(0, -10), new Vector2(240, 240));
        link.appName = UiBuild.Fit(UiBuild.Label(body, "Name", "", 56, Top, new Vector2(0, -262), new Vector2(760, 76), UiBuild.Ink));
        link.tagline = UiBuild.Fit(UiBuild.Label(body, "Tagline", "", 38, Top, new Vector2(0, -344), new Vector2(760, 110), UiBuild.Ink, bold: false));
        UiBuild.KeyLabel(body, "Question", "TxtOpenLink", 40, Top, new Vector2(0, -476), new Vector2(760, 70), UiBuild.Ink);
        link.addressText = UiBuild.Fit(UiBuild.Label(body, "Address", "", 30, Top, new Vector2(0, -550), new Vector2(760, 50), s_faint, bold: false));
        link.addressText.Wrap = false;
        var open = DialogBuild.Primary(body, art, "Open", "BtnOpen", Bottom, new Vector2(0, 10), new Vector2(400, 130));
        open.OnClick.AddListener(link.OpenLink);
        // The ! relies on DialogBuild.Create making a close button, which this dialog does not
        // turn off.
        d.Close!.OnClick.AddListener(link.UIHide);
        return link;
    }
}
