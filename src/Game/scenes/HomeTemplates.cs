/*
 * Holds the recipes for the objects the home scene copies. The constructor pairs each name with a
 * build method in a Template; each method takes a world and an optional parent, creates a root
 * object, adds components, links them to each other and returns the root. The recipes share the
 * art and two animator controllers, kept in fields. References between components are set inside
 * each recipe, so every object built gets links to its own parts.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Animation.Particles;
using Engine.Core;
using Engine.Drawing;
using Engine.Physics;
using Quobel.Strivo.Content.Art;

namespace Quobel.Strivo.Scenes;

/// <summary>The pieces the home scene copies: places, runners, boxes, lamps, effects and reward icons.</summary>
public sealed class HomeTemplates
{
    /// <summary>
    /// Higher orders lie over lower ones: a track runner at 60, its badge at 61, a box's sparkle at
    /// 70, a board runner's ghosts at 99, effects at 150 and flying icons at 200.
    /// </summary>
    public const int TrackRunnerOrder = 60;
    public const int EffectOrder = 150;
    public const int FlyIconOrder = 200;

    private readonly GameArt _art;
    /// <summary>
    /// Created once and given to every runner built here, so a change to this controller reaches
    /// all of them. Whatever differs between runners belongs on the runner, not here.
    /// </summary>
    private readonly AnimatorController _runner = SceneClips.Runner();
    private readonly AnimatorController _box = SceneClips.Box();

    public HomeTemplates(GameArt art)
    {
        _art = art;
        // The build methods are passed as delegates and read _art when they run, so the field has
        // to be assigned before them.
        Place = new Template("Place", BuildPlace);
        Runner = new Template("Runner", BuildRunner);
        TrackRunner = new Template("RunningMan", BuildTrackRunner);
        Box = new Template("GiftBox", BuildBox);
        Slot = new Template("Slot", BuildSlot);
        // A template's delegate takes only a world and a parent, so the lambda supplies the name
        // and the coin flag that BuildEffect also needs.
        CoinEffect = new Template("CoinEffect", (w, p) => BuildEffect(w, p, "CoinEffect", coin: true));
        StarEffect = new Template("StarEffect", (w, p) => BuildEffect(w, p, "StarEffect", coin: false));
        FlyIcon = new Template("FlyIcon", BuildFlyIcon);
    }

    public Template Place { get; }
    public Template Runner { get; }
    public Template TrackRunner { get; }
    public Template Box { get; }
    public Template Slot { get; }
    public Template CoinEffect { get; }
    public Template StarEffect { get; }
    public Template FlyIcon { get; }

    private GameObject BuildPlace(World world, Transform? parent)
    {
        var go = world.CreateObject("Place", parent);
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = _art.Place;
        go.AddComponent<PlaceShake>();
        var place = go.AddComponent<ParkingPlace>();
        place.placeimg = renderer;
        // The same sprite the renderer starts with, so a new place already has its normal look.
        place.normal = _art.Place;
        place.canmerge = _art.PlaceHighlighted;
        return go;
    }

    private GameObject BuildRunner(World world, Transform? parent)
    {
        var go = world.CreateObject("Runner", parent);
        go.Tag = "IdleMan";
        // Starts without a picture; the look has to be set on each copy.
        go.AddComponent<SpriteRenderer>();
        for (var i = 0; i < 2; i++)
        {
            // The ghosts are children, so they move and scale with the runner, and they start
            // switched off so that they do not draw until something activates them.
            var ghost = world.CreateObject("Ghost" + i, go.Transform);
            ghost.AddComponent<SpriteRenderer>().SortingOrder = 99;
            ghost.SetActive(false);
        }
        var collider = go.AddComponent<BoxCollider2D>();
        collider.Size = new Vector2(1.3f, 1.7f);
        go.AddComponent<Animator>().Controller = _runner;
        go.AddComponent<Plane>();
        return go;
    }

    private GameObject BuildTrackRunner(World world, Transform? parent)
    {
        var go = world.CreateObject("RunningMan", parent);
        go.Tag = "RunningMan";
        var image = world.CreateObject("Image", go.Transform);
        // the runner is sent out at 0.6 scale; this brings its picture back to full size
        image.Transform.LocalScale = new Vector3(1.45f, 1.45f, 1);
        image.AddComponent<SpriteRenderer>().SortingOrder = TrackRunnerOrder;
        image.AddComponent<Stride>();
        var badge = world.CreateObject("Badge", go.Transform);
        // the runner rides at 0.6 scale: the tag keeps its own size
        badge.Transform.LocalScale = new Vector3(1 / 0.6f, 1 / 0.6f, 1);
        // One above the picture's order, so a badge stays in front of its own runner and of any
        // other runner it overlaps.
        badge.AddComponent<SpriteRenderer>().SortingOrder = TrackRunnerOrder + 1;
        badge.AddComponent<RunnerBadge>();
        // The root and the picture have separate circles, so the area for taps can be resized
        // without touching the one beside FlyPlane.
        go.AddComponent<CircleCollider2D>().Radius = 0.3f;
        var fly = go.AddComponent<FlyPlane>();
        image.AddComponent<CircleCollider2D>().Radius = 0.42f;
        // The tap component sits on the child while FlyPlane sits on the root, so the link is set
        // by hand; fly therefore has to be created first.
        image.AddComponent<TrackRunnerTap>().runner = fly;
        return go;
    }

    private GameObject BuildBox(World world, Transform? parent)
    {
        var go = world.CreateObject("GiftBox", parent);
        go.Tag = "Box";
        var renderer = go.AddComponent<SpriteRenderer>();
        var sparkle = world.CreateObject("Sparkle", go.Transform);
        // Towards the upper right corner, still inside the box's 0.9 square, which reaches 0.45
        // from its middle.
        sparkle.Transform.LocalPosition = new Vector3(0.32f, 0.36f, 0);
        sparkle.Transform.LocalScale = new Vector3(0.7f, 0.7f, 1);
        var sr = sparkle.AddComponent<SpriteRenderer>();
        sr.Sprite = _art.StarParticle;
        sr.SortingOrder = 70;
        go.AddComponent<BoxCollider2D>().Size = new Vector2(0.9f, 0.9f);
        go.AddComponent<Animator>().Controller = _box;
        var box = go.AddComponent<GiftBox>();
        // The sparkle has a SpriteRenderer too, so the box is told explicitly to use the one on
        // its root.
        box.spriteRenderer = renderer;
        box.box1 = _art.BoxLow;
        box.box2 = _art.BoxHigh;
        return go;
    }

    private GameObject BuildSlot(World world, Transform? parent)
    {
        var go = world.CreateObject("Slot", parent);
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.SortingOrder = 6;
        var slot = go.AddComponent<RunSlot>();
        var looks = GameArt.TrackLooks;
        // Both arrays are indexed by track look: empty[i] and full[i] are the unlit and lit
        // pictures of the same look.
        slot.empty = new Sprite[looks];
        slot.full = new Sprite[looks];
        for (var i = 0; i < looks; i++)
        {
            slot.empty[i] = _art.Slot(i, full: false);
            slot.full[i] = _art.Slot(i, full: true);
        }
        // A slot starts unlit in look 0. This needs at least one look, or the index would throw.
        renderer.Sprite = slot.empty[0];
        return go;
    }

    private GameObject BuildEffect(World world, Transform? parent, string name, bool coin)
    {
        var go = world.CreateObject(name, parent);
        go.Tag = "PS";
        var burst = go.AddComponent<ParticleBurst>();
        burst.SortingOrder = EffectOrder;
        if (coin)
        {
            burst.Sprite = _art.CoinParticle;
            burst.Count = 9;
            burst.StartSpeed = new FloatRange(2.5f, 4.5f);
            burst.Direction = 90;
            burst.SpreadAngle = 110;
            burst.Life = new FloatRange(0.55f, 0.8f);
            // Pulls the coins back down within their life: thrown straight up at the top speed of
            // 4.5, a coin peaks after 4.5 / 12 = 0.375 seconds, before the shortest life of 0.55
            // is over.
            burst.Gravity = new Vector2(0, -12);
            burst.StartSize = 0.9f;
            burst.EndSize = 0.6f;
            burst.StartColor = Color.White;
            burst.EndColor = Color.White.WithAlpha(0);
            burst.RotationSpeed = new FloatRange(-360, 360);
        }
        else
        {
            burst.Sprite = _art.StarParticle;
            burst.Count = 14;
            burst.StartSpeed = new FloatRange(1.5f, 3.2f);
            // A full circle has no main direction, so Direction is left alone here, unlike for the
            // coins.
            burst.SpreadAngle = 360;
            burst.Life = new FloatRange(0.45f, 0.75f);
            burst.Gravity = new Vector2(0, -1.5f);
            burst.StartSize = 1.1f;
            burst.EndSize = 0.2f;
            burst.StartColor = Color.FromHex(0xFFF3B0);
            // Ends at alpha 0 while the size falls from 1.1 to 0.2, so a star fades away instead
            // of vanishing at once.
            burst.EndColor = Color.FromHex(0x7DF2C8, 0);
            burst.RotationSpeed = new FloatRange(-180, 180);
        }
        go.AddComponent<ParticleAutoDestruction>();
        return go;
    }

    private GameObject BuildFlyIcon(World world, Transform? parent)
    {
        var go = world.CreateObject("FlyIcon", parent);
        // A copy carries all three icons, active and at the same point, so whoever uses it has to
        // choose which one shows. Each child takes its sprite's name.
        Sprite[] icons = [_art.Coin, _art.Boost, _art.Gem];
        foreach (var icon in icons)
        {
            var child = world.CreateObject(icon.Name, go.Transform);
            child.Transform.LocalScale = new Vector3(0.55f, 0.55f, 1);
            var r = child.AddComponent<SpriteRenderer>();
            r.Sprite = icon;
            r.SortingOrder = FlyIconOrder;
        }
        return go;
    }
}
