using System.Numerics;
using Engine.Animation;
using Engine.Audio;
using Engine.Core;
using Engine.UI;

namespace Quobel.Strivo.Scenes;

/// <summary>The services object that lives for the whole run: effect and music players, the toast, the job hub.</summary>
public static class ServicesTemplate
{
    public static Template Create(GameAssets assets) => new("GameMaster", (world, parent) => Build(world, parent, assets));

    private static GameObject Build(World world, Transform? parent, GameAssets assets)
    {
        var go = world.CreateObject("GameMaster", parent);
        go.AddComponent<GameMaster>();
        go.AddComponent<JobWorker>();

        var sound = go.AddComponent<Sound>();
        sound.audioSource = world.CreateObject("SoundSource", go.Transform).AddComponent<AudioSource>();
        sound.loopAudioSource = world.CreateObject("LoopSource", go.Transform).AddComponent<AudioSource>();
        sound.buttonClips = [assets.Click];
        sound.otherClips = assets.Effects;

        var music = go.AddComponent<Music>();
        music.audioSource = world.CreateObject("MusicSource", go.Transform).AddComponent<AudioSource>();
        // Of the three sources this is the one set to loop here; LoopSource is handed to Sound
        // with its Loop setting untouched.
        music.audioSource.Loop = true;
        music.musicClips = assets.Music;

        BuildToast(world, go.Transform, assets);
        return go;
    }

    public const float ToastMessageHeight = 230;

    private static void BuildToast(World world, Transform parent, GameAssets assets)
    {
        var canvas = world.CreateObject("ToastCanvas", parent).AddComponent<Canvas>();
        canvas.ReferenceResolution = UiBuild.Reference;
        canvas.MatchWidthOrHeight = 0.5f;
        canvas.SortingOrder = 100;
        // above the bottom row of buttons even when the banner lifts it; a longer message grows upward
        var root = UiBuild.Rect(canvas.Transform, "Toast", new Vector2(0.5f, 0), new Vector2(0, 480), new Vector2(900, 100));
        var background = UiBuild.Image(root.Transform, "Background", assets.Art.Ui.Toast(900, 100), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400, 100));
        // a notice of the saved game runs to several lines: the message wraps in a box room for four,
        // and the background grows round the lines it takes
        var message = UiBuild.Label(root.Transform, "Message", "", 40, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(860, ToastMessageHeight), bold: true);
        message.Wrap = true;
        // a file name too long for a line shrinks the message rather than running past the edges
        UiBuild.Fit(message);
        background.GameObject.SetActive(false);
        message.GameObject.SetActive(false);
        root.GameObject.AddComponent<Animator>().Controller = Clips.ToastController("Background", "Message");
        var toast = root.GameObject.AddComponent<Toast>();
        toast.backgroundTransform = background.RectTransform;
        toast.messageTransform = message.RectTransform;
    }
}
