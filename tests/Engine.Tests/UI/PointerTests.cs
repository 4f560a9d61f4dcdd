/*
 * Plays presses, moves and releases on a headless host and checks which object answers them.
 * Points are canvas pixels from the centre with Y up; Screen turns them into screen pixels at half
 * scale. Buttons made by the fixture write their name into a log when clicked, while the fixture's
 * world layer counts the presses that the UI let through. Both add up over a test, so later checks
 * include earlier clicks.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using static Engine.Tests.UI.UiFixture;

namespace Engine.Tests.UI;

// inside Engine.*, a bare Text would name the Engine.Text namespace
using Text = Engine.UI.Text;

public class PointerTests
{
    private static readonly Vector2 s_inside = new(0, 0);
    /// <summary>
    /// The button is 120 high around the centre, so 500 up is well off it: screen (270, 230)
    /// against (270, 480).
    /// </summary>
    private static readonly Vector2 s_outside = new(0, 500);

    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void A_button_clicks_only_when_pressed_and_released_over_it(bool pressOver, bool releaseOver, bool clicks)
    {
        var ui = new UiFixture();
        var log = new List<string>();
        ui.Button("buy", Vector2.Zero, new Vector2(300, 120), log);

        ui.Host.PressScreen(Screen(pressOver ? s_inside : s_outside));
        ui.Host.RunFrames(2);
        ui.Host.MoveScreen(Screen(releaseOver ? s_inside : s_outside));
        ui.Host.RunFrames(1);
        ui.Host.ReleaseScreen(Screen(releaseOver ? s_inside : s_outside));
        ui.Host.RunFrames(1);

        Assert.Equal(clicks ? ["buy"] : [], log);
    }

    [Fact]
    public void Ui_under_the_pointer_keeps_the_press_from_the_world_and_empty_canvas_lets_it_through()
    {
        var ui = new UiFixture();
        ui.Panel("dim backdrop", Vector2.Zero, new Vector2(400, 400));
        var label = ui.Rect("label", new Vector2(0, 600), new Vector2(400, 100)).GameObject.AddComponent<Text>();
        label.Content = "tap anywhere";

        ui.Click(new Vector2(100, 100));
        Assert.Equal(0, ui.World.Presses);

        // The first lands on the Text and the second on bare canvas; neither stops a press, so the
        // world counts 2, whereas the Image above took its click without any button on it.
        ui.Click(new Vector2(0, 600));
        ui.Click(new Vector2(0, -700));
        Assert.Equal(2, ui.World.Presses);
    }

    [Fact]
    public void Of_two_overlapping_buttons_the_later_sibling_then_the_higher_canvas_wins()
    {
        var ui = new UiFixture();
        var log = new List<string>();
        ui.Button("first", Vector2.Zero, new Vector2(200), log);
        ui.Button("second", new Vector2(50, 0), new Vector2(200), log);
        // At x = 20 the click is over both: first covers -100 to 100, second -50 to 150.
        ui.Click(new Vector2(20, 0));
        Assert.Equal(["second"], log);

        var popup = ui.Host.World.CreateObject("Popup").AddComponent<Canvas>();
        popup.SortingOrder = 1;
        // Puts the main canvas above the popup although the popup was created later, so the
        // sorting order has to decide.
        ui.Canvas.SortingOrder = 2;
        ui.Button("on lower canvas", Vector2.Zero, new Vector2(200), log, popup.Transform);
        ui.Click(new Vector2(20, 0));
        Assert.Equal(["second", "second"], log);

        popup.SortingOrder = 3;
        ui.Click(new Vector2(20, 0));
        Assert.Equal(["second", "second", "on lower canvas"], log);
    }

    [Fact]
    public void A_disabled_button_does_not_click_but_still_blocks_the_world()
    {
        var ui = new UiFixture();
        var log = new List<string>();
        var button = ui.Button("shop", Vector2.Zero, new Vector2(200), log);
        button.Interactable = false;
        ui.Click(Vector2.Zero);
        Assert.Empty(log);
        Assert.Equal(0, ui.World.Presses);

        button.Interactable = true;
        // The button is interactable again, but with the fixture's log listener gone a click has
        // nothing to write.
        button.OnClick.RemoveAllListeners();
        ui.Click(Vector2.Zero);
        Assert.Empty(log);
    }

    [Fact]
    public void A_held_button_sinks_and_tints_on_top_of_its_own_scale_and_comes_back()
    {
        var ui = new UiFixture();
        var button = ui.Button("spin", Vector2.Zero, new Vector2(200), []);
        // A scale other than 1 shows that the pressed scale multiplies the button's own, and that
        // release restores 2 rather than 1.
        button.Transform.LocalScale = new Vector3(2, 2, 1);
        ui.Host.RunFrames(1);

        ui.Host.PressScreen(Screen(Vector2.Zero));
        ui.Host.RunFrames(10);
        Assert.True(button.IsPressed);
        Near(2 * button.PressedScale, button.Transform.LocalScale.X, 1e-4f);
        Assert.Equal(button.PressedColor, button.TargetGraphic!.StateTint);

        ui.Host.ReleaseScreen(Screen(Vector2.Zero));
        ui.Host.RunFrames(10);
        Near(2, button.Transform.LocalScale.X, 1e-4f);
        Assert.Equal(button.NormalColor, button.TargetGraphic.StateTint);
    }

    [Fact]
    public void Handlers_on_the_pressed_object_or_its_parents_get_down_drag_and_up()
    {
        var ui = new UiFixture();
        var card = ui.Panel("card", Vector2.Zero, new Vector2(400));
        var probe = card.GameObject.AddComponent<Probe>();
        ui.Panel("icon", Vector2.Zero, new Vector2(100), card.Transform);

        ui.Drag(Vector2.Zero, new Vector2(100, 0));

        // Distinct folds the five drag steps into one entry and keeps the order of first calls,
        // with up ahead of end.
        Assert.Equal("down begin drag up end", string.Join(" ", probe.Log.Distinct()));
        // Deltas are in screen pixels: five steps of 20 canvas pixels make 5 * 10 = 50.
        Near(new Vector2(50, 0), probe.Moved);
        Assert.Equal("icon", probe.PressedOn);
    }

    private sealed class Probe : Behaviour, IPointerDownHandler, IPointerUpHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public List<string> Log { get; } = [];
        public Vector2 Moved { get; private set; }
        public string? PressedOn { get; private set; }

        public void OnPointerDown(PointerEventData e)
        {
            Log.Add("down");
            // Hit is the object under the pointer, here the icon, though the handler sits on its
            // parent card.
            PressedOn = e.Hit?.Name;
        }

        public void OnPointerUp(PointerEventData e) => Log.Add("up");
        public void OnBeginDrag(PointerEventData e) => Log.Add("begin");

        public void OnDrag(PointerEventData e)
        {
            Log.Add("drag");
            Moved += e.Delta;
        }

        public void OnEndDrag(PointerEventData e) => Log.Add("end");
    }
}
