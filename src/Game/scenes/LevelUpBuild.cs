/*
 * Builds the popup shown at a level-up and wires it to LevelUpBonus. Build creates the dialog, the
 * turning rays and star, then four reward tiles through Item, with Field adding grass behind two
 * of them. The component then receives the tiles, the changing texts and the spacing, and its
 * ClaimClick answers the only button added here.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.UI;
using Quobel.Strivo.Content.Art;
using static Quobel.Strivo.Scenes.Anchors;

namespace Quobel.Strivo.Scenes;

/// <summary>The level-up popup: the new level in a star over a burst of light, the reward tiles, and the claim button.</summary>
public static class LevelUpBuild
{
    /// <summary>The order of the popups' layer, over every other dialog.</summary>
    public const int PopupOrder = DialogBuild.LayerOrder + 10;

    /// <summary>
    /// Handed to LevelUpBonus, which also gets the tiles; it is not used for layout here.
    /// </summary>
    private const float ItemSpacing = 135;
    private static readonly Vector2 s_tile = new(210, 240);

    public static LevelUpBonus Build(Transform layer, GameArt art, HomeController home)
    {
        // Not closable, so the popup is left through the claim button.
        var dialog = DialogBuild.Create(layer, art, "LevelUpBonus", "TitleLevelUp", new Vector2(840, 980), ButtonColor.Orange, closable: false);
        var body = dialog.Body.Transform;

        var stage = UiBuild.Rect(body, "Stage", Top, new Vector2(0, -10), new Vector2(300, 300));
        var rays = UiBuild.Image(stage.Transform, "Rays", art.RevealRays, Centre, Vector2.Zero, new Vector2(420, 420));
        // an animator starts over whenever the popup opens: the burst turns while it is up
        rays.GameObject.AddComponent<Animator>().Controller = new AnimatorController("Rays").AddState("Spin", Spin());
        var star = UiBuild.Image(stage.Transform, "Star", art.LevelStar, Centre, Vector2.Zero, new Vector2(250, 250));
        var level = UiBuild.Label(star.Transform, "Level", "2", 90, Centre, new Vector2(0, -6), new Vector2(180, 120), outline: 6);
        level.Wrap = false;

        var row = UiBuild.Rect(body, "Rewards", Top, new Vector2(0, -316), new Vector2(760, s_tile.Y));
        // Item puts every tile at the middle of the row, one on top of another, and the final
        // places are left to LevelUpBonus. This label and the airline's stay at +1, so they are
        // discarded, while the coin and ruby labels are kept to be filled in.
        var park = Item(row.Transform, art, "Park", "+1", out _);
        // Added before the picture, because later siblings draw over earlier ones.
        Field(park.Transform, art, new Vector2(180, 180));
        UiBuild.Image(park.Transform, "Picture", art.Place, Centre, new Vector2(0, 34), new Vector2(180, 180));
        var airline = Item(row.Transform, art, "Airline", "+1", out _);
        Field(airline.Transform, art, new Vector2(180, 180));
        UiBuild.Image(airline.Transform, "Finish", art.FinishLine(0), Centre, new Vector2(0, 72), new Vector2(160, 70)).PreserveAspect = true;
        UiBuild.Image(airline.Transform, "Lamp", art.Slot(0, full: true), Centre, new Vector2(0, 10), new Vector2(124, 53));
        var coin = Item(row.Transform, art, "Coin", "0", out var coinTxt);
        UiBuild.Image(coin.Transform, "Picture", art.Coin, Centre, new Vector2(0, 34), new Vector2(170, 170));
        var ruby = Item(row.Transform, art, "Ruby", "0", out var rubyTxt);
        UiBuild.Image(ruby.Transform, "Picture", art.Gem, Centre, new Vector2(0, 34), new Vector2(170, 170));

        // Created before the button, since the listener needs an existing component to call.
        var bonus = dialog.Root.AddComponent<LevelUpBonus>();
        var claim = DialogBuild.Primary(body, art, "Claim", "BtnClaim", Bottom, new Vector2(0, 10), new Vector2(420, 140));
        claim.OnClick.AddListener(bonus.ClaimClick);
        // One button serves as both the first focus and the cancel action, so backing out also
        // claims the reward.
        dialog.Scope.Cancel = dialog.Scope.First = claim;

        bonus.parkItem = park.GameObject;
        bonus.airlineItem = airline.GameObject;
        bonus.coinItem = coin.GameObject;
        bonus.rubyItem = ruby.GameObject;
        bonus.levelTxt = level;
        bonus.coinTxt = coinTxt;
        bonus.rubyTxt = rubyTxt;
        bonus.itemSpacing = ItemSpacing;
        bonus.windowAnime = dialog.Anime;
        return bonus;
    }

    /// <summary>A reward tile: a small card, a picture the caller adds, and the amount under it.</summary>
    private static Image Item(Transform row, GameArt art, string name, string amount, out Text label)
    {
        // The card is drawn at tile size, but its image is larger by the margin on every side:
        // with a margin m, a 210 by 240 tile takes 210 + 2m by 240 + 2m. Without the extra the
        // card would be squeezed.
        var tile = UiBuild.Image(row, name, art.Ui.Card((int)s_tile.X, (int)s_tile.Y, 0, ButtonColor.Grey), Centre, Vector2.Zero,
            s_tile + new Vector2(2 * UiArt.CardMargin));
        label = UiBuild.Label(tile.Transform, "Amount", amount, 46, Bottom, new Vector2(0, 24), new Vector2(s_tile.X - 20, 60),
            UiBuild.Ink, outline: 0);
        label.Wrap = false;
        return tile;
    }

    /// <summary>A patch of infield behind the place and the slot: they belong on the grass.</summary>
    private static void Field(Transform tile, GameArt art, Vector2 size) =>
        UiBuild.Image(tile, "Field", art.Ui.Card((int)size.X, (int)size.Y, (int)size.Y, ButtonColor.Green), Centre, new Vector2(0, 30),
            size + new Vector2(2 * UiArt.CardMargin));

    /// <summary>
    /// One clockwise turn every 12 seconds. The end angle of -360 looks the same as 0, so the loop
    /// has no visible jump. The empty path targets the animator's own object.
    /// </summary>
    private static AnimationClip Spin() =>
        new AnimationClip("Spin", 12f, loop: true).Rotation("", new Keyframe(0, 0), new Keyframe(12f, -360));
}
