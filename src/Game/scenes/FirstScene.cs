/*
 * Sets up the camera, the controller, a canvas with the title band and progress bar, and last the
 * ContentLoader that is given the bar's fill and the status label. The shapes are one generated
 * white sprite tinted by colour, so the screen needs nothing from GameAssets, which is still being
 * built while it shows. Titles and status start empty and get their text through
 * UiBuild.Localized.
 */
using System.Numerics;
using Engine.Core;
using Engine.Drawing;
using Engine.UI;
using ZentrikEngine.Localization;

namespace Quobel.Strivo.Scenes;

/// <summary>The first screen: the title and a progress bar while the pictures and sounds are made.</summary>
public static class FirstScene
{
    public static void Build(World world)
    {
        var camera = world.CreateObject("Main Camera");
        camera.Transform.Position = new Vector3(0, 0, HomeLayout.CameraZ);
        var cam = camera.AddComponent<Camera>();
        cam.OrthographicSize = HomeLayout.CameraSize;
        cam.BackgroundColor = Color.FromHex(0x3FA34D);

        world.CreateObject("FirstSceneController").AddComponent<FirstSceneController>();

        var root = UiBuild.Canvas(world, "Canvas", 0).Transform;
        var white = WhiteSprite();
        var band = UiBuild.Image(root, "Band", white, new Vector2(0.5f, 0.5f), new Vector2(0, 120), new Vector2(1080, 420));
        band.Color = Color.FromHex(0xD9643A);
        UiBuild.Localized(UiBuild.Label(root, "Title", "", 150, new Vector2(0.5f, 0.5f), new Vector2(0, 170), new Vector2(1000, 200), outline: 8), R3.strings.AppName);
        UiBuild.Localized(UiBuild.Label(root, "Tagline", "", 52, new Vector2(0.5f, 0.5f), new Vector2(0, 30), new Vector2(1000, 80), outline: 4), R3.strings.TxtTagline);

        var track = UiBuild.Image(root, "Progress", white, new Vector2(0.5f, 0.5f), new Vector2(0, -420), new Vector2(640, 44));
        track.Color = Color.FromHex(0x1B2333, 0.55f);
        // Inset by 6 on each side of the 640 by 44 track, hence 628 by 32. Anchored at the left
        // end, it grows rightwards as FillAmount goes from 0 to 1.
        var fill = UiBuild.Image(track.Transform, "Fill", white, new Vector2(0, 0.5f), new Vector2(6, 0), new Vector2(628, 32));
        fill.Color = Color.FromHex(0xF7C431);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0;
        var label = UiBuild.Localized(UiBuild.Label(root, "Status", "", 40, new Vector2(0.5f, 0.5f), new Vector2(0, -350), new Vector2(900, 60), outline: 3), R3.strings.TxtLoading);

        var loader = world.CreateObject("Loader").AddComponent<ContentLoader>();
        loader.fill = fill;
        loader.status = label;
    }

    /// <summary>
    /// Four by four pixels of four bytes each, all 255: opaque white, which takes on whatever
    /// colour an image sets.
    /// </summary>
    private static Sprite WhiteSprite()
    {
        var pixels = new byte[4 * 4 * 4];
        Array.Fill(pixels, (byte)255);
        return Sprite.Whole(new Texture("white", 4, 4, pixels), 4);
    }
}
