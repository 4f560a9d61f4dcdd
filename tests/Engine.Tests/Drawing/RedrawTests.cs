/*
 * Checks when RenderChanged gives a frame to paint and when it returns null. Scene holds a host
 * with one sprite and one label, and its Frame method runs one step and then asks for a paint.
 * Asking also settles the frame: a change is reported by the first ask after it and not by the
 * second, so the number and order of the calls matter.
 */
using System.Numerics;
using Engine.Core;
using Engine.Drawing;
using Engine.Tests.Text;
using Engine.Tests.UI;
using Engine.Text;
using Engine.UI;

namespace Engine.Tests.Drawing;

/// <summary>A frame is painted only when it shows something new, or the player just did something.</summary>
[Collection(SkiaTextCollection.Name)]
public sealed class RedrawTests(SkiaTextFixture text)
{
    private sealed class Scene
    {
        public Scene(ITextRenderer renderer)
        {
            Ui.Host.Text = renderer;
            Ui.Camera.OrthographicSize = 8;
            var go = Ui.Host.World.CreateObject("runner");
            Runner = go.AddComponent<SpriteRenderer>();
            Runner.Sprite = Sprite.Whole(Pixels, 10);
            Label = Ui.Rect("label", Vector2.Zero, new Vector2(300, 100)).GameObject.AddComponent<global::Engine.UI.Text>();
            Label.Content = "12";
        }

        public UiFixture Ui { get; } = new();
        public Texture Pixels { get; } = new("runner", 2, 2, new byte[16]);
        public SpriteRenderer Runner { get; }
        public global::Engine.UI.Text Label { get; }

        /// <summary>One frame; true when it was given to paint.</summary>
        public bool Frame()
        {
            Ui.Host.RunFrames(1);
            return Ui.Host.RenderChanged() != null;
        }
    }

    /// <summary>
    /// The keys serve as theory data and the action is looked up by name, so the case data stays
    /// plain strings. The redraw in place writes the same zero bytes again, so it must count as a
    /// change though no pixel differs.
    /// </summary>
    private static readonly Dictionary<string, Action<Scene>> s_changes = new()
    {
        ["moved"] = s => s.Runner.Transform.LocalPosition = new Vector3(0.5f, 0, 0),
        ["turned"] = s => s.Runner.Transform.LocalRotation = 10,
        ["tinted"] = s => s.Runner.Color = new Color(1, 0.5f, 0.5f),
        ["another sprite"] = s => s.Runner.Sprite = Sprite.Whole(new Texture("other", 2, 2, new byte[16]), 10),
        ["pixels redrawn in place"] = s => s.Pixels.Replace(new byte[16]),
        ["hidden"] = s => s.Runner.Enabled = false,
        ["text"] = s => s.Label.Content = "13",
        ["pointer moved"] = s => s.Ui.Host.MoveScreen(new Vector2(10, 10)),
        ["pressed on nothing"] = s => s.Ui.Host.PressScreen(new Vector2(10, 10)),
        ["repaint asked"] = s => s.Ui.Host.Repaint(),
    };

    public static TheoryData<string> Changes => [.. s_changes.Keys];

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_frame_with_a_change_or_input_is_painted_once_and_a_still_one_is_not(string change)
    {
        var scene = new Scene(text.Renderer);
        // A new scene has everything to show, so this paint must be taken before a still frame can
        // be checked.
        Assert.True(scene.Frame(), "the first frame");
        Assert.False(scene.Frame(), "nothing changed");
        s_changes[change](scene);
        Assert.True(scene.Frame(), change);
        Assert.False(scene.Frame(), "still again");
    }

    [Fact]
    public void A_running_tween_paints_every_frame_until_it_ends()
    {
        var scene = new Scene(new NullTextRenderer());
        scene.Frame();
        scene.Ui.Host.Tweens.MoveTo(scene.Runner.GameObject, new Vector3(1, 0, 0), 0.1f);
        for (var i = 0; i < 5; i++)
            Assert.True(scene.Frame(), $"frame {i} of the move");
        // These frames run the move to its end without asking for a paint, so its last change is
        // still pending. The RenderChanged call takes it, and after that the next frame can be
        // still.
        scene.Ui.Host.RunFrames(10);
        scene.Ui.Host.RenderChanged();
        Assert.False(scene.Frame(), "after the move");
    }
}
