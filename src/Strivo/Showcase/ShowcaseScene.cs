/*
 * Builds the showcase world in code, with no scene file. Load registers Build under the scene's
 * name and loads it at once. Build makes the camera, then the sprites with their behaviours, then
 * the language labels, and last the recorder, which needs the draggable and the button to exist.
 * AddSprite is the shared step that places a sprite and sets its drawing order.
 */
using System.Numerics;
using Engine;
using Engine.Audio;
using Engine.Core;
using Engine.Drawing;
using Engine.Text;

namespace Strivo.Showcase;

/// <summary>
/// A small scene of what the engine draws, hears and feels until the game's own scenes take over:
/// a sprite to drag, a button that clicks, one that starts and stops a music loop, a sprite going round a loop, and a line in every language.
/// </summary>
public static class ShowcaseScene
{
    public const string Name = "Showcase";

    /// <summary>World units are 100 view pixels at the design size of 540 × 960.</summary>
    public const float PixelsPerUnit = 100f;

    public static readonly Vector2 DraggableStart = new(-1.2f, -2.6f);
    public static readonly Vector2 ButtonPosition = new(0f, -4.0f);
    public static readonly Vector2 MusicButtonPosition = new(1.5f, -3.25f);

    public static readonly Color Background = Color.FromHex(0x1E2A4A);

    public static void Load(GameHost host, ShowcaseSettings settings)
    {
        // Has to come before LoadNow, which finds the scene by this name; the lambda carries the
        // settings into Build.
        host.Scenes.Register(Name, world => Build(world, settings));
        host.Scenes.LoadNow(Name);
    }

    private static void Build(World world, ShowcaseSettings settings)
    {
        var camera = world.CreateObject("Main Camera").AddComponent<Camera>();
        // Half the design height in world units: 960 / 100 / 2 = 4.8.
        camera.OrthographicSize = 4.8f;
        camera.BackgroundColor = Background;

        var track = Sprite.Whole(Shapes.RoundedRect("track", 460, 160, 80, Color.FromHex(0x2F3F6B), Color.FromHex(0x5A6FA8), 6));
        AddSprite(world, "Track", track, new Vector2(0, -1.0f), 0);

        // The position given here lasts only until LoopMover's first Update, which sets it from
        // Centre and Radii.
        var mover = AddSprite(world, "Runner", Sprite.Whole(Shapes.RoundedRect("runner", 44, 28, 10, Color.FromHex(0xFFD23F))), new Vector2(2f, -1f), 5);
        var loop = mover.AddComponent<LoopMover>();
        loop.Centre = new Vector2(0, -1.0f);
        loop.Radii = new Vector2(1.95f, 0.55f);

        var box = AddSprite(world, "Draggable", Sprite.Whole(Shapes.RoundedRect("draggable", 100, 100, 18, Color.FromHex(0xFF7A1A), Color.FromHex(0xFFFFFF), 4)), DraggableStart, 10);
        var draggable = box.AddComponent<Draggable>();

        var buttonObject = AddSprite(world, "Button", Sprite.Whole(Shapes.RoundedRect("button", 220, 80, 40, Color.FromHex(0x2EC46B), Color.FromHex(0xE8FFF0), 4)), ButtonPosition, 10);
        var source = buttonObject.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        var button = buttonObject.AddComponent<ClickButton>();
        button.Click = ClickSound.Make();
        // Hands the clip to the audio device while the scene is built, ahead of the first press.
        world.Host.Audio.Load(button.Click);

        var musicObject = AddSprite(world, "Music Button", Sprite.Whole(Shapes.RoundedRect("music-button", 160, 60, 30, Color.FromHex(0x3D8BFD), Color.FromHex(0xE8F1FF), 4)), MusicButtonPosition, 10);
        // The same grey MusicButton uses for stopped; that behaviour sets the tint only after a
        // press, so the first state is set here.
        musicObject.GetComponent<SpriteRenderer>()!.Color = new Color(0.7f, 0.7f, 0.7f);
        var music = musicObject.AddComponent<AudioSource>();
        music.PlayOnAwake = false;
        // MusicButton toggles on IsPlaying, so the music has to keep going until a press stops it.
        music.Loop = true;
        music.Clip = LoopMusic.Make();
        musicObject.AddComponent<MusicButton>();

        AddLanguageLines(world, settings.Language);

        var recorder = world.CreateObject("Recorder").AddComponent<ShowcaseRecorder>();
        recorder.DataDir = settings.DataDir;
        recorder.Draggable = draggable;
        recorder.Button = button;
    }

    // two columns of labels across the top half
    private static void AddLanguageLines(World world, string? chosen)
    {
        var lines = LanguageLines.All;
        // Rounds up, so an odd count gives the first column the extra line: 34 lines make 17 rows,
        // 35 make 18.
        var rows = (lines.Count + 1) / 2;
        for (var i = 0; i < lines.Count; i++)
        {
            var (language, tag, text) = lines[i];
            // With no language chosen this is false for each line, and none is highlighted.
            var highlight = string.Equals(language, chosen, StringComparison.OrdinalIgnoreCase);
            var colour = highlight ? Color.FromHex(0xFFD23F) : Color.FromHex(0xF2F4FA);
            var image = world.Host.Text.Render(new TextRequest(text, 20, colour, Bold: highlight, Align: TextAlign.Left, LanguageTag: tag));
            // Text that renders to nothing leaves its slot empty; the others keep their places
            // because column and row come from i.
            if (image.Width == 0 || image.Height == 0)
                continue;
            var texture = image.Texture;
            // The pivot at the middle of the left edge lines the labels up on the left whatever
            // their width.
            var sprite = new Sprite($"line-{language}", texture, new RectI(0, 0, texture.Width, texture.Height), new Vector2(0, 0.5f), PixelsPerUnit);
            var column = i / rows;
            var row = i % rows;
            // Entry 20 falls in column 1, row 3, so it sits at x = 0.1 and y = 3.64.
            var go = AddSprite(world, $"Line {language}", sprite, new Vector2(-2.5f + column * 2.6f, 4.45f - row * 0.27f), 20);
            // The sprite covers the whole texture, whose size can differ from the image's; scaling
            // by the ratio draws a texture twice as wide as its image at half width.
            go.Transform.LocalScale = new Vector3((float)image.Width / texture.Width, (float)image.Height / texture.Height, 1);
        }
    }

    /// <summary>
    /// Each sprite sits at z = 0, so overlaps are left to the order: track 0, runner 5, box and
    /// buttons 10, labels 20.
    /// </summary>
    private static GameObject AddSprite(World world, string name, Sprite sprite, Vector2 at, int order)
    {
        var go = world.CreateObject(name);
        go.Transform.LocalPosition = new Vector3(at, 0);
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.SortingOrder = order;
        return go;
    }
}
