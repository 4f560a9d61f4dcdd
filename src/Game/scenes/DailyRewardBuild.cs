/*
 * Lays out the daily reward dialog and hands its pieces to PanelDailyReward. Build takes the
 * shared frame from DialogBuild, has Day make each cell, adds the receive button, and only then
 * switches the holder on. The cells go into the panel's list in day order, matching Rewards, while
 * the repeating eighth day is kept in a field of its own.
 */
using System.Globalization;
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.UI;
using Quobel.Plus;
using Quobel.Strivo.Content.Art;
using static Quobel.Strivo.Scenes.Anchors;

namespace Quobel.Strivo.Scenes;

/// <summary>
/// The daily reward calendar: days 1 to 6 in two rows of three, the seventh across the width below
/// them, and in its place, once it is claimed, the eighth day that repeats.
/// </summary>
public static class DailyRewardBuild
{
    /// <summary>Seconds of doubled speed for days 1 to 7; the eighth pays what the seventh pays.</summary>
    public static readonly int[] Rewards = [60, 80, 100, 120, 150, 180, 240];

    /// <summary>
    /// The dialog body is 60 narrower than this, so 900, and a row of cells takes 850 of it.
    /// </summary>
    private const float Width = 960;
    private const float Gap = 20;
    private static readonly Vector2 s_cell = new(270, 290);
    /// <summary>
    /// As wide as a full row: 3 * 270 + 2 * 20 = 850. The 270 repeats s_cell.X, so the two must
    /// change together.
    /// </summary>
    private static readonly Vector2 s_wide = new((3 * 270) + (2 * Gap), 240);
    private const float Header = 70;

    public static PanelDailyReward Build(Transform layer, GameArt art)
    {
        // no close button: the claim button is the way out, and it takes what is due
        var d = DialogBuild.Create(layer, art, "PanelDailyReward", "TitleDailyReward", new Vector2(Width, 1340), ButtonColor.Orange, closable: false);
        var body = d.Body.Transform;
        UiBuild.KeyLabel(body, "Detail", "TxtDailyDetail", 36, Top, new Vector2(0, -4), new Vector2(860, 90), UiBuild.Ink, bold: false)
            .Wrap = true;

        // built inactive: the cells set themselves up when the panel wakes, which needs them all
        var holder = d.Holder;
        holder.SetActive(false);
        var panel = holder.AddComponent<PanelDailyReward>();
        panel.RewardUI = d.Root;
        panel.rewards.AddRange(Rewards);
        // Column is i % 3 and row is i / 3. For i = 0 the cell sits at (-290, -110); for i = 4,
        // day 5, it sits at (0, -420).
        for (var i = 0; i < 6; i++)
        {
            var x = ((i % 3) - 1) * (s_cell.X + Gap);
            var y = -110 - ((i / 3) * (s_cell.Y + Gap));
            panel.items.Add(Day(body, art, i + 1, new Vector2(x, y), s_cell, ButtonColor.Blue));
        }
        // The third row: -110 - 2 * 310 = -730. Days 7 and 8 share this place, so only one of them
        // should show at a time.
        var wideAt = new Vector2(0, -110 - (2 * (s_cell.Y + Gap)));
        panel.items.Add(Day(body, art, 7, wideAt, s_wide, ButtonColor.Orange));
        panel.reward_8 = Day(body, art, DailyRewardItem.EighthDay, wideAt, s_wide, ButtonColor.Orange);

        panel.btn_reward = DialogBuild.Primary(body, art, "Receive", "BtnReceive", Bottom, new Vector2(0, 16), new Vector2(460, 150));
        // A dialog made without a close button has no cancel in its scope, so the back key would
        // have nothing to press; it now takes the reward instead.
        d.Scope.Cancel = d.Scope.First = panel.btn_reward;
        holder.SetActive(true);
        return panel;
    }

    private static DailyRewardItem Day(Transform body, GameArt art, int day, Vector2 at, Vector2 size, ButtonColor band)
    {
        var name = "Day" + day.ToString(CultureInfo.InvariantCulture);
        // True for days 7 and 8, 850 wide against 270, and false for the ordinary cells, which are
        // exactly as wide as s_cell.
        var wide = size.X > s_cell.X;
        var glowSize = size + new Vector2(2 * ServiceArt.GlowMargin);
        var m = UiArt.CardMargin;
        // Here size includes the card's margin, unlike in DialogBuild.Card, so the margin is taken
        // off both sides before the picture is asked for.
        var button = UiBuild.Button(body, name, art.Ui.Card((int)size.X - (2 * m), (int)size.Y - (2 * m), (int)Header, band), Top, at, size);
        var t = button.Transform;
        var item = button.GameObject.AddComponent<DailyRewardItem>();
        item.day = day;
        button.OnClick.AddListener(item.OnClick);

        // Day 3 gives TxtDay03. The leading zero is fixed text, so this pattern fits one-digit
        // days only.
        var key = day == DailyRewardItem.EighthDay ? "TxtDayEvery" : "TxtDay0" + day.ToString(CultureInfo.InvariantCulture);
        UiBuild.KeyLabel(t, "Label", key, 38, Top, new Vector2(0, -m - 6), new Vector2(size.X - 40, Header - 12), outline: 3);

        // Half the title band less 4, so 31: moving content down by this much roughly centres it
        // in the area under the band.
        var below = (Header / 2) - 4;
        if (wide)
        {
            UiBuild.Image(t, "Icon", art.Boost, Centre, new Vector2(-150, -below), new Vector2(120, 120));
            item.reward_lab = UiBuild.Label(t, "Reward", "", 60, Centre, new Vector2(90, -below), new Vector2(300, 90), UiBuild.Ink);
        }
        else
        {
            UiBuild.Image(t, "Icon", art.Boost, Centre, new Vector2(0, 2), new Vector2(108, 108));
            item.reward_lab = UiBuild.Label(t, "Reward", "", 44, Bottom, new Vector2(0, m + 12), new Vector2(size.X - 40, 56), UiBuild.Ink);
        }

        var claimed = UiBuild.Rect(t, "Claimed", Centre, Vector2.Zero, size - new Vector2(2 * m));
        // Shorter than the card by the band's 70 and moved down by half of it, so the veil ends at
        // the band's lower edge and the day's label stays clear.
        var veil = UiBuild.Image(claimed.Transform, "Veil", art.Ui.Pixel, Centre, new Vector2(0, -Header / 2), size - new Vector2(2 * m, (2 * m) + Header));
        veil.Color = new Engine.Drawing.Color(1, 1, 1, 0.6f);
        UiBuild.Image(claimed.Transform, "Tick", art.Tick, Centre, new Vector2(0, -below), new Vector2(120, 120));
        item.claimed = claimed.GameObject;

        // Taking the card margin off glowSize leaves the visible card plus GlowMargin on each
        // side, so the light reaches past the card's edge.
        var cover = UiBuild.Image(t, "Cover", art.Services.Glow((int)size.X - (2 * m), (int)size.Y - (2 * m)), Centre, Vector2.Zero,
            glowSize - new Vector2(2 * m));
        cover.GameObject.AddComponent<ClipPlayer>().AddClip(Glow()).Play("Glow");
        item.cover = cover.GameObject;
        return item;
    }

    /// <summary>The highlight of the day to take breathes in and out.</summary>
    private static AnimationClip Glow() =>
        new AnimationClip("Glow", 1.2f, loop: true)
            .Alpha("", new Keyframe(0, 1, KeyEase.EaseInOut), new Keyframe(0.6f, 0.45f, KeyEase.EaseInOut), new Keyframe(1.2f, 1));
}
