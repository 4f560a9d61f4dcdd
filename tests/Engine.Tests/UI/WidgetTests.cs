/*
 * Checks a slider, a toggle and a filled image by reading back their values and what is drawn,
 * after clicks and drags or direct settings. MakeSlider assembles a slider from separate fill and
 * handle rects, each in its own stretched area, and collects the change notifications in a list.
 * The widgets are laid out in canvas units, while draw commands are in screen pixels at half that
 * scale.
 */
using System.Numerics;
using Engine.Drawing;
using Engine.UI;
using static Engine.Tests.UI.UiFixture;

namespace Engine.Tests.UI;

public class WidgetTests
{
    // An 800 wide slider from -400 to 400, its fill and handle areas stretched over it.
    private static (UiFixture ui, Slider slider, List<float> seen) MakeSlider(bool wholeNumbers)
    {
        var ui = new UiFixture();
        var slider = ui.Panel("volume", Vector2.Zero, new Vector2(800, 60)).GameObject.AddComponent<Slider>();
        var fillArea = RectTransform.Create("fill area", slider.Transform);
        fillArea.Set(Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        var fill = ui.Panel("fill", Vector2.Zero, Vector2.Zero, fillArea.Transform).RectTransform;
        fill.SetAnchors(Vector2.Zero, Vector2.One);
        var handleArea = RectTransform.Create("handle area", slider.Transform);
        handleArea.Set(Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        var handle = ui.Panel("handle", Vector2.Zero, new Vector2(60, 0), handleArea.Transform).RectTransform;
        // With both anchors at the same x the handle stays 60 wide, whatever the width of its
        // area.
        handle.SetAnchors(new Vector2(0, 0), new Vector2(0, 1));
        slider.FillRect = fill;
        slider.HandleRect = handle;
        slider.MinValue = 0;
        slider.MaxValue = 100;
        slider.WholeNumbers = wholeNumbers;
        slider.Value = 0;
        var seen = new List<float>();
        // Added after the setup, so seen holds only the changes a test makes.
        slider.OnValueChanged.AddListener(seen.Add);
        return (ui, slider, seen);
    }

    [Fact]
    public void Dragging_a_slider_sets_its_value_from_the_pointer_and_moves_fill_and_handle()
    {
        var (ui, slider, seen) = MakeSlider(wholeNumbers: true);

        // The press gives (-200 + 400) / 800 = 25 of 100. The release gives 603 / 800, about 75.4,
        // which becomes 75. The vertical movement has no effect.
        ui.Drag(new Vector2(-200, 0), new Vector2(203, 10));

        Assert.Equal(75, slider.Value);
        Assert.Equal(25, seen[0]);
        Assert.Equal(75, seen[^1]);
        Near(0.75f, slider.FillRect!.AnchorMax.X);
        Near(600, slider.FillRect.Width);
        // The handle sits at the whole value, -400 + 600 = 200, not under the pointer at 203.
        Near(Screen(200, 0).X, ui.Host.WorldToScreen(slider.HandleRect!.Transform.Position).X);
    }

    [Fact]
    public void Grabbing_the_handle_off_centre_does_not_make_it_jump()
    {
        var (ui, slider, _) = MakeSlider(wholeNumbers: false);
        slider.Value = 50;

        // The handle's centre is at 0 and it is grabbed 20 to the right. Moving by 80 of 800 adds
        // 10, while the pointer's place alone would give 62.5.
        ui.Drag(new Vector2(20, 0), new Vector2(100, 0));

        Near(60, slider.Value, 0.05f);
    }

    [Fact]
    public void A_toggle_flips_on_click_and_shows_its_checkmark_only_while_on()
    {
        var ui = new UiFixture();
        var toggle = ui.Panel("music", Vector2.Zero, new Vector2(120)).GameObject.AddComponent<Toggle>();
        // Pure green, which tells the mark from the other quads in the draw list.
        var mark = ui.Panel("check", Vector2.Zero, new Vector2(80), toggle.Transform, Color.FromHex(0x00FF00));
        toggle.Graphic = mark;
        var seen = new List<bool>();
        toggle.OnValueChanged.AddListener(seen.Add);

        // A new toggle starts on, so the first click turns it off. The mark covers this point, yet
        // the click reaches the toggle.
        ui.Click(Vector2.Zero);
        Assert.False(toggle.IsOn);
        Assert.DoesNotContain(ui.Draw(), c => c.Tint.G == 1 && c.Tint.R == 0 && c.Tint.A > 0);

        ui.Click(new Vector2(30, 30));
        Assert.True(toggle.IsOn);
        Assert.Contains(ui.Draw(), c => c.Tint.G == 1 && c.Tint.R == 0 && c.Tint.A > 0);
        Assert.Equal([false, true], seen);
    }

    [Fact]
    public void A_filled_image_draws_only_its_share_of_rect_and_sprite()
    {
        var ui = new UiFixture();
        var texture = new Texture("bar", 64, 16, new byte[64 * 16 * 4]);
        var bar = ui.Panel("xp bar", Vector2.Zero, new Vector2(400, 100));
        bar.Sprite = Sprite.Whole(texture);
        bar.Type = ImageType.Filled;
        bar.FillAmount = 0.5f;

        // The bar covers 200 × 50 pixels from (170, 455). Origin 0 fills from the left or bottom,
        // origin 1 from the right or top. The source is cut to the same half, so the sprite is not
        // squeezed; its y runs down, which puts the bottom half at row 8.
        var cases = new (FillMethod method, int origin, RectF quad, RectF source)[]
        {
            (FillMethod.Horizontal, 0, new RectF(170, 455, 100, 50), new RectF(0, 0, 32, 16)),
            (FillMethod.Horizontal, 1, new RectF(270, 455, 100, 50), new RectF(32, 0, 32, 16)),
            (FillMethod.Vertical, 0, new RectF(170, 480, 200, 25), new RectF(0, 8, 64, 8)),
            (FillMethod.Vertical, 1, new RectF(170, 455, 200, 25), new RectF(0, 0, 64, 8)),
        };
        foreach (var (method, origin, quad, source) in cases)
        {
            bar.FillMethod = method;
            bar.FillOrigin = origin;
            var c = Assert.Single(ui.Draw());
            Near(quad, new RectF(c.X, c.Y, c.Width, c.Height));
            Near(source, new RectF(c.SrcX, c.SrcY, c.SrcW, c.SrcH));
        }
    }
}
