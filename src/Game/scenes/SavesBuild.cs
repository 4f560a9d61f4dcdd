/*
 * Assembles the saves dialog and wires it to its SavesPage component, which gets its parts and
 * callbacks through fields. Build makes the list, the status line and the three buttons, then has
 * Confirm lay a hidden question over them. No rows are made during the build: the page receives a
 * delegate that calls Row whenever a backup needs one. The texts of rows, status and question
 * start empty and are filled through the stored fields.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Quobel.Plus;
using Quobel.Strivo.Content.Art;
using static Quobel.Strivo.Scenes.Anchors;

namespace Quobel.Strivo.Scenes;

/// <summary>
/// The Saves page: a scrolling list of the backups, a line that says how the last action went,
/// Export, Copy and Paste below, and the question a restore or a paste asks first, over it all.
/// </summary>
public static class SavesBuild
{
    public const float RowHeight = 176;
    private const float Width = 860;
    private const float Height = 1400;
    private const float RowWidth = 770;
    private const float ListHeight = 880;
    private const float TextWidth = 500;

    public static SavesPage Build(Transform layer, GameAssets assets)
    {
        var art = assets.Art;
        var d = DialogBuild.Create(layer, art, "SavesPage", "TitleSaves", new Vector2(Width, Height));
        var page = d.Holder.AddComponent<SavesPage>();
        page.UI = d.Root;
        var body = d.Body.Transform;

        // The list is 880 high, the height of five rows of 176, and 800 wide, which leaves 30
        // beside the 770 wide rows.
        var (viewport, scroll, content) = UiBuild.ScrollList(body, art, "Backups", new Vector2(Width - 60, ListHeight), RowWidth, RowHeight);
        page.list = content.Transform;
        page.scroll = scroll;
        // The delegate captures the art, so the page can make rows knowing only the list to put
        // them in.
        page.makeRow = list => Row(list, art);
        // This hangs on the viewport and not on the content, so it is not one of the rows and does
        // not scroll with them.
        page.empty = UiBuild.KeyLabel(viewport.Transform, "Empty", "TxtNoBackups", 38, Centre, Vector2.Zero, new Vector2(RowWidth, 200), UiBuild.Ink,
            bold: false);

        // Placed 900 below the top of the body, which is the list's height plus a gap of 20.
        page.status = UiBuild.Fit(UiBuild.Label(body, "Status", "", 32, Top, new Vector2(0, -ListHeight - 20), new Vector2(RowWidth + 40, 110),
            UiBuild.Ink, bold: false));

        var size = new Vector2(240, 120);
        var export = DialogBuild.Secondary(body, art, "Export", "BtnExportSave", Bottom, new Vector2(-260, 10), size);
        export.OnClick.AddListener(page.Export);
        var copy = DialogBuild.Secondary(body, art, "Copy", "BtnCopySave", Bottom, new Vector2(0, 10), size);
        copy.OnClick.AddListener(page.Copy);
        var paste = DialogBuild.Secondary(body, art, "Paste", "BtnPasteSave", Bottom, new Vector2(260, 10), size);
        paste.OnClick.AddListener(page.AskPaste);

        Confirm(d, art, page);
        // Gives the page a way to load the Home scene with no delay, without the page knowing
        // scene names.
        page.reopen = () => ZentrikEngine.Zentrik.LoadLevelAfterDelay(SceneNames.Home, 0);
        d.Close!.OnClick.AddListener(page.UIHide);
        return page;
    }

    /// <summary>
    /// Makes one blank row. The text column runs from 28 to 528 and the button, 220 wide and 18 in
    /// from the right, starts at 532, so widening either makes them overlap.
    /// </summary>
    private static BackupRow Row(Transform list, GameArt art)
    {
        var card = UiBuild.Image(list, "Backup", art.Ui.Card((int)RowWidth - 32, (int)RowHeight - 32, 0, ButtonColor.Blue), Top, Vector2.Zero,
            new Vector2(RowWidth, RowHeight));
        var t = card.Transform;
        var row = card.GameObject.AddComponent<BackupRow>();
        row.title = UiBuild.Fit(UiBuild.Label(t, "Kind", "", 32, Left, new Vector2(28, 48), new Vector2(TextWidth, 46), UiBuild.Ink,
            align: Engine.Text.TextAlign.Left));
        row.date = UiBuild.Fit(UiBuild.Label(t, "When", "", 28, Left, new Vector2(28, 2), new Vector2(TextWidth, 42), UiBuild.Ink, bold: false,
            align: Engine.Text.TextAlign.Left));
        row.detail = UiBuild.Fit(UiBuild.Label(t, "Holds", "", 28, Left, new Vector2(28, -44), new Vector2(TextWidth, 42), UiBuild.Ink, bold: false,
            align: Engine.Text.TextAlign.Left));
        row.restore = DialogBuild.Primary(t, art, "Restore", "BtnRestore", Right, new Vector2(-18, 0), new Vector2(220, 100));
        return row;
    }

    // the question covers the page, so nothing under it takes a press meanwhile
    private static void Confirm(DialogParts d, GameArt art, SavesPage page)
    {
        // Attached to the dialog's root and not its body, so that it stretches over the whole
        // dialog.
        var cover = UiBuild.Stretch(d.Root.Transform, "Confirm");
        var shade = cover.GameObject.AddComponent<Image>();
        shade.Sprite = art.Ui.Backdrop;
        shade.RaycastTarget = true;
        // Without a close button, Yes and No are the card's own two ways out, and both report to
        // the page.
        var (_, _, _, body) = DialogBuild.Card(cover.Transform, art, "Question", "TitleSaves", new Vector2(760, 560), ButtonColor.Orange,
            closable: false);
        page.question = UiBuild.Fit(UiBuild.Label(body.Transform, "Text", "", 38, Top, new Vector2(0, -10), new Vector2(680, 220), UiBuild.Ink,
            bold: false));
        var yes = DialogBuild.Primary(body.Transform, art, "Yes", "BtnRestore", Bottom, new Vector2(-170, 10), new Vector2(300, 120));
        yes.OnClick.AddListener(page.Confirm);
        var no = DialogBuild.Secondary(body.Transform, art, "No", "BtnCancel", Bottom, new Vector2(170, 10), new Vector2(300, 120));
        no.OnClick.AddListener(page.Cancel);
        page.confirm = cover.GameObject;
        // Hidden only once everything is wired; the page holds the cover in its confirm field and
        // can switch it on to ask.
        cover.GameObject.SetActive(false);
    }
}
