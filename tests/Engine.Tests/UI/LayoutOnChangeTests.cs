using System.Numerics;
using Engine.Core;
using Engine.Drawing;
using Engine.UI;
using static Engine.Tests.UI.UiFixture;

namespace Engine.Tests.UI;

/// <summary>Canvases are laid out only when something under them changed, and then within the same frame.</summary>
public class LayoutOnChangeTests
{
    private sealed class DuringUpdate : Behaviour
    {
        public Action? Run;

        protected internal override void Update()
        {
            var run = Run;
            Run = null;
            run?.Invoke();
        }
    }

    private sealed class Board
    {
        public Board()
        {
            Left = Ui.Rect("left", new Vector2(-300, 0), new Vector2(200, 200));
            Right = Ui.Rect("right", new Vector2(300, 0), new Vector2(400, 400));
            Hook = Ui.Host.World.CreateObject("hook").AddComponent<DuringUpdate>();
            Ui.Host.RunFrames(1);
        }

        public UiFixture Ui { get; } = new();
        public RectTransform Left { get; }
        public RectTransform Right { get; }
        public DuringUpdate Hook { get; }

        /// <summary>A panel filling its parent, in a colour of its own to find it by.</summary>
        public Image Fill(string name, Transform parent)
        {
            var rt = RectTransform.Create(name, parent);
            rt.Set(Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
            var image = rt.GameObject.AddComponent<Image>();
            image.Color = new Color(0.2f, 0.4f, 0.6f);
            return image;
        }

        /// <summary>Runs one frame with <paramref name="change"/> made inside its updates, and gives the quad drawn for <paramref name="image"/>.</summary>
        public RectF FrameWith(Action change, Func<Image> image)
        {
            Hook.Run = change;
            Ui.Host.RunFrames(1);
            var list = Ui.Host.Render();
            var tint = image().Color;
            foreach (var c in list.Items)
                if (c.Kind == DrawKind.Sprite && c.Tint == tint)
                    return new RectF(c.X, c.Y, c.Width, c.Height);
            throw new InvalidOperationException("not drawn");
        }
    }

    [Fact]
    public void A_rect_added_or_moved_to_another_parent_mid_frame_is_laid_out_before_that_frame_draws()
    {
        var board = new Board();
        Image? added = null;
        // created bare: nothing but the frame's pass gives it a size
        var drawn = board.FrameWith(() =>
        {
            var rt = RectTransform.Create("added", board.Right.Transform);
            added = rt.GameObject.AddComponent<Image>();
            added.Color = new Color(0.6f, 0.4f, 0.2f);
        }, () => added!);
        Near(new RectF(395, 455, 50, 50), drawn);

        var panel = board.Fill("panel", board.Left.Transform);
        board.Ui.Host.RunFrames(1);
        drawn = board.FrameWith(() => panel.Transform.SetParent(board.Right.Transform, worldPositionStays: false), () => panel);
        Near(new RectF(320, 380, 200, 200), drawn);
    }

    [Fact]
    public void A_new_screen_size_is_laid_out_in_its_first_frame()
    {
        var board = new Board();
        var cover = board.Fill("cover", board.Ui.Canvas.Transform);
        board.Ui.Host.RunFrames(1);
        board.Ui.Host.ScreenSize = new Vector2(1080, 1920);
        var drawn = board.FrameWith(() => { }, () => cover);
        Near(new RectF(0, 0, 1080, 1920), drawn, 0.1f);
    }

    [Fact]
    public void Still_frames_lay_nothing_out_even_while_a_tween_moves_a_rect()
    {
        var board = new Board();
        var ui = board.Ui;
        ui.Host.RunFrames(2);
        var before = ui.Host.Ui.CanvasLayouts;
        ui.Host.Tweens.MoveBy(board.Left.GameObject, new Vector3(1, 0, 0), 0.1f);
        ui.Host.RunFrames(20);
        Assert.Equal(before, ui.Host.Ui.CanvasLayouts);
        // the move is the rect's new place, read back in reference pixels (one world unit is 120)
        Near(new Vector2(-180, 0), board.Left.AnchoredPosition, 0.1f);

        board.Left.Transform.SetParent(board.Right.Transform);
        ui.Host.RunFrames(1);
        Assert.True(ui.Host.Ui.CanvasLayouts > before, "a new parent lays out again");
    }
}
