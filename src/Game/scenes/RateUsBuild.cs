using System.Numerics;
using Engine.Core;
using Engine.Drawing;
using Engine.UI;
using Quobel.Plus;
using Quobel.Strivo.Content.Art;
using static Quobel.Strivo.Scenes.Anchors;

namespace Quobel.Strivo.Scenes;

/// <summary>The game's own rating panel: five stars, a word of thanks, the store button and, after a prompt, never.</summary>
public static class RateUsBuild
{
    private static readonly Color s_note = Color.FromHex(0x5A6272);

    public static RateUsManger Build(Transform layer, GameArt art)
    {
        var d = DialogBuild.Create(layer, art, "RateUsManger", "TxtRate", new Vector2(900, 800), ButtonColor.Orange);
        var body = d.Body.Transform;
        var stars = UiBuild.Rect(body, "Stars", Top, new Vector2(0, -10), new Vector2(700, 130));
        for (var i = 0; i < 5; i++)
        {
            // an arc, the middle star highest and largest
            var side = Math.Abs(i - 2);
            UiBuild.Image(stars.Transform, "Star", art.LevelStar, new Vector2(0.5f, 0.5f), new Vector2((i - 2) * 132, 14 - (side * side * 6)),
                new Vector2(128 - (side * 10), 128 - (side * 10)));
        }
        UiBuild.KeyLabel(body, "Detail", "TxtRateDetail", 40, Top, new Vector2(0, -160), new Vector2(800, 140), UiBuild.Ink).Wrap = true;
        // the desktop has no in-game rating: the panel says why the store page opens in the browser
        UiBuild.KeyLabel(body, "Desktop", "TxtReviewUnavailable", 30, Top, new Vector2(0, -310), new Vector2(800, 90), s_note, bold: false)
            .Wrap = true;

        var size = new Vector2(340, 140);
        var never = DialogBuild.Secondary(body, art, "Never", "BtnNever", Bottom, new Vector2(0, 20), size);
        var now = DialogBuild.Primary(body, art, "RateNow", "BtnNow", Bottom, new Vector2(0, 20), size);

        var rate = d.Holder.AddComponent<RateUsManger>();
        rate.RateUI = d.Root;
        rate.NeverBtn = never.GameObject;
        rate.rateButton = now.RectTransform;
        never.OnClick.AddListener(rate.NeverShow);
        now.OnClick.AddListener(rate.OpenUrl);
        d.Close!.OnClick.AddListener(rate.RateUIHide);
        return rate;
    }
}
