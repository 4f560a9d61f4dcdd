/*
 * Builds the gem notice and returns its RubyNotice, which gets the root to show and the message
 * label to write to. The OK and close buttons both lead to the same UIHide.
 */
using System.Numerics;
using Engine.Core;
using Quobel.Strivo.Content.Art;

namespace Quobel.Strivo.Scenes;

/// <summary>The gem notice: how many gems are missing, and an OK.</summary>
public static class RubyNoticeBuild
{
    public static RubyNotice Build(Transform layer, GameArt art)
    {
        var d = DialogBuild.Create(layer, art, "RubyNotice", "TitleRubyNotice", new Vector2(820, 620), ButtonColor.Red);
        var notice = d.Holder.AddComponent<RubyNotice>();
        notice.UI = d.Root;
        UiBuild.Image(d.Body.Transform, "Gem", art.Gem, new Vector2(0.5f, 1), new Vector2(0, -10), new Vector2(150, 150));
        // Left blank here because the text depends on how many gems are missing; the component
        // writes it through this field.
        notice.message = UiBuild.Label(d.Body.Transform, "Message", "", 46, new Vector2(0.5f, 0.5f), new Vector2(0, -20),
            new Vector2(700, 120), UiBuild.Ink);
        var ok = DialogBuild.Primary(d.Body.Transform, art, "Ok", "BtnOk", new Vector2(0.5f, 0), new Vector2(0, 10), new Vector2(360, 130));
        ok.OnClick.AddListener(notice.UIHide);
        d.Close!.OnClick.AddListener(notice.UIHide);
        return notice;
    }
}
