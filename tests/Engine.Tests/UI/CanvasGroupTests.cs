/*
 * Checks how a CanvasGroup changes the drawing and clicking of the elements under it, by reading
 * the drawn tints and by seeing whether a press reaches a button's log or the world behind.
 */
using System.Numerics;
using Engine.UI;
using static Engine.Tests.UI.UiFixture;

namespace Engine.Tests.UI;

public class CanvasGroupTests
{
    [Fact]
    public void Group_alphas_multiply_down_the_tree()
    {
        var ui = new UiFixture();
        var dialog = ui.Panel("dialog", Vector2.Zero, new Vector2(400));
        dialog.Color = dialog.Color with { A = 0.8f };
        dialog.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var inner = ui.Panel("card", Vector2.Zero, new Vector2(200), dialog.Transform);
        inner.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;

        var tints = ui.Draw().Select(c => c.Tint.A).ToList();
        // The dialog is 0.8 * 0.5 = 0.4. The card is 0.5 * 0.5 = 0.25: it takes the alpha of the
        // group above but not the 0.8 of its parent's own colour.
        Assert.Equal([0.4f, 0.25f], tints);

        dialog.GetComponent<CanvasGroup>()!.Alpha = 0;
        Assert.Empty(ui.Draw());
    }

    [Fact]
    public void A_group_that_does_not_block_lets_presses_through_and_one_not_interactable_stops_clicks()
    {
        var ui = new UiFixture();
        var log = new List<string>();
        var dialog = ui.Panel("dialog", Vector2.Zero, new Vector2(600));
        var group = dialog.GameObject.AddComponent<CanvasGroup>();
        ui.Button("ok", Vector2.Zero, new Vector2(200), log, dialog.Transform);

        group.BlocksRaycasts = false;
        ui.Click(Vector2.Zero);
        Assert.Equal(1, ui.World.Presses);

        group.BlocksRaycasts = true;
        group.Interactable = false;
        // The group takes the press but the button may not act on it, so neither the log nor the
        // world's count changes. The empty log covers the first click too.
        ui.Click(Vector2.Zero);
        Assert.Empty(log);
        Assert.Equal(1, ui.World.Presses);

        group.Interactable = true;
        ui.Click(Vector2.Zero);
        Assert.Equal(["ok"], log);
    }
}
