/*
 * Lays out the popup on the closed dialog from DialogBuild.Create and hands the
 * DoubleMissionReward component on its holder what it works with: the root, the amount label and
 * the video button. Presses go straight to that component's BtnShowVideo and UIHide, so no reward
 * logic lives here.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Quobel.Strivo.Content.Art;
using static Quobel.Strivo.Scenes.Anchors;

namespace Quobel.Strivo.Scenes;

/// <summary>The popup after a mission claim: the gems paid, and a video that pays them once more.</summary>
public static class DoubleRewardBuild
{
    public static DoubleMissionReward Build(Transform layer, GameArt art)
    {
        var d = DialogBuild.Create(layer, art, "DoubleMissionReward", "TitleMissionReward", new Vector2(860, 900), ButtonColor.Orange);
        var popup = d.Holder.AddComponent<DoubleMissionReward>();
        popup.MainUI = d.Root;
        var body = d.Body.Transform;

        var amount = UiBuild.Image(body, "Amount", art.Ui.Pill(420, 150), Top, new Vector2(0, -40), new Vector2(420, 150));
        UiBuild.Image(amount.Transform, "Gem", art.Gem, new Vector2(0, 0.5f), new Vector2(20, 0), new Vector2(130, 130));
        popup.NumText = UiBuild.Label(amount.Transform, "Num", "0", 84, new Vector2(0.5f, 0.5f), new Vector2(60, 0), new Vector2(240, 120),
            outline: 0);

        UiBuild.KeyLabel(body, "Detail", "TxtMissionDouble", 40, Top, new Vector2(0, -230), new Vector2(740, 130), UiBuild.Ink, bold: false);

        var video = DialogBuild.Primary(body, art, "VideoBtn", "BtnDouble", Bottom, new Vector2(0, 40), new Vector2(440, 150));
        // Primary centres a label 404 wide (440 - 36); moving it 44 right and narrowing it to 300
        // frees the left end for the video icon. The lookup depends on Primary naming that child
        // "Label".
        var label = video.Transform.Find("Label")!.GameObject.GetComponent<RectTransform>()!;
        label.AnchoredPosition = new Vector2(44, 5);
        label.SizeDelta = new Vector2(300, 120);
        UiBuild.Image(video.Transform, "Video", art.Video, new Vector2(0, 0.5f), new Vector2(24, 5), new Vector2(96, 96));
        video.OnClick.AddListener(popup.BtnShowVideo);
        popup.videoBtn = video;
        // Close is set because Create was left at its default, closable.
        d.Close!.OnClick.AddListener(popup.UIHide);
        return popup;
    }
}
