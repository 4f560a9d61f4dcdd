/*
 * Adds the two share buttons to the bottom of a dialog that already exists. Build puts a
 * ShareManager on the dialog's holder and connects each button to one of its methods; StatsBuild
 * calls it and makes its dialog taller by Height to leave room. Indent then fits an icon beside
 * each label.
 */
using System.Numerics;
using Engine.Core;
using Quobel.Plus;
using Quobel.Strivo.Content.Art;
using static Quobel.Strivo.Scenes.Anchors;

namespace Quobel.Strivo.Scenes;

/// <summary>The two share buttons under the career: a picture of the best runner, and the invitation with the store addresses.</summary>
public static class ShareBuild
{
    public const float Height = 130;

    public static ShareManager Build(DialogParts dialog, GameArt art)
    {
        var share = dialog.Holder.AddComponent<ShareManager>();
        var body = dialog.Body.Transform;
        var size = new Vector2(370, Height);
        // The buttons are 370 wide with centres 400 apart, which leaves 30 between them.
        var picture = DialogBuild.Primary(body, art, "SharePicture", "BtnShare", Bottom, new Vector2(-200, 10), size);
        Indent(picture, art.Services.Share);
        picture.OnClick.AddListener(share.ShareImg);
        var invite = DialogBuild.Secondary(body, art, "ShareInvite", "TxtInvite", Bottom, new Vector2(200, 10), size);
        Indent(invite, art.Community);
        invite.OnClick.AddListener(share.ShareString);
        return share;
    }

    private static void Indent(Engine.UI.Button button, Engine.Drawing.Sprite icon)
    {
        UiBuild.Image(button.Transform, "Icon", icon, Left, new Vector2(18, 5), new Vector2(76, 76));
        // Relies on the button having a child named Label, and throws if there is none.
        var label = button.Transform.Find("Label")!.GameObject.GetComponent<Engine.UI.RectTransform>()!;
        label.AnchoredPosition += new Vector2(42, 0);
        label.SizeDelta -= new Vector2(84, 0);
    }
}
