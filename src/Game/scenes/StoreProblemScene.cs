using System.Numerics;
using Engine.Core;
using Engine.Drawing;
using Quobel.Strivo.Content.Art;

namespace Quobel.Strivo.Scenes;

/// <summary>
/// Shown instead of the game when it can't start (the saved game is there but can't be opened,
/// another game runs with the folder): a card that says what is wrong and that nothing was
/// touched, until the window is closed.
/// </summary>
public static class StoreProblemScene
{
    private const int CardWidth = 940;
    private const int CardHeight = 820;
    private const int HeaderHeight = 130;

    public static void Build(World world, string title, string message)
    {
        var camera = world.CreateObject("Main Camera");
        camera.Transform.Position = new Vector3(0, 0, HomeLayout.CameraZ);
        var cam = camera.AddComponent<Camera>();
        cam.OrthographicSize = HomeLayout.CameraSize;
        cam.BackgroundColor = Color.FromHex(0x3FA34D);

        var root = UiBuild.Canvas(world, "Canvas", 0).Transform;
        var centre = new Vector2(0.5f, 0.5f);
        var margin = UiArt.CardMargin;
        UiBuild.Image(root, "Card", UiPainter.Card(CardWidth, CardHeight, HeaderHeight, ButtonColor.Red), centre, Vector2.Zero,
            new Vector2(CardWidth + (2 * margin), CardHeight + (2 * margin)));
        var top = CardHeight / 2f;
        UiBuild.Label(root, "Title", title, 46, centre, new Vector2(0, top - (HeaderHeight / 2f)),
            new Vector2(CardWidth - 60, HeaderHeight - 20), outline: 4);
        var body = UiBuild.Label(root, "Message", message, 36, centre,
            new Vector2(0, -HeaderHeight / 2f), new Vector2(CardWidth - 100, CardHeight - HeaderHeight - 80), UiBuild.Ink, bold: false,
            align: Engine.Text.TextAlign.Left);
        body.VerticalAlignment = Engine.UI.VerticalAlign.Top;
    }
}
