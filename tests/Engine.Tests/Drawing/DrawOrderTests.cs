/*
 * Checks that a headless render lists sprites by sorting order, then by creation, leaves out a
 * disabled renderer and places sprites through the camera. Make creates one object per call, so
 * the order of the calls decides the tie at order 2.
 */
using System.Numerics;
using Engine.Core;
using Engine.Drawing;

namespace Engine.Tests.Drawing;

public class DrawOrderTests
{
    private static Sprite Square(string name) => Sprite.Whole(new Texture(name, 10, 10, new byte[400]), 10);

    [Fact]
    public void World_sprites_draw_by_sorting_order_then_creation_and_map_through_the_camera()
    {
        var host = new HeadlessHost();
        var cam = host.World.CreateObject("cam").AddComponent<Camera>();
        cam.OrthographicSize = 8;
        SpriteRenderer Make(string name, int order, Vector3 at)
        {
            var go = host.World.CreateObject(name);
            go.Transform.Position = at;
            var r = go.AddComponent<SpriteRenderer>();
            r.Sprite = Square(name);
            r.SortingOrder = order;
            return r;
        }
        Make("top", 5, new Vector3(1, 1, 0));
        Make("under", -1, Vector3.Zero);
        Make("tie-first", 2, Vector3.Zero);
        Make("tie-second", 2, Vector3.Zero);
        var hidden = Make("hidden", 0, Vector3.Zero);
        hidden.Enabled = false;

        var list = host.Render();
        var names = new List<string>();
        foreach (var c in list.Items)
            names.Add(c.Texture!.Name);
        Assert.Equal(new[] { "under", "tie-first", "tie-second", "top" }, names);
        var top = list[3];
        // Size 8 shows 16 units over a height of 960, so a unit is 60 pixels and the centre is
        // (270, 480). Screen y grows downwards, so (1, 1) lands at (330, 420); 10 pixels at 10 per
        // unit make a square 60 wide.
        Assert.Equal((270f + 60f, 480f - 60f, 60f, 60f), (top.X, top.Y, top.Width, top.Height));
        Assert.Equal(new Vector2(330, 420), cam.WorldToScreenPoint(new Vector3(1, 1, 0)));
        Assert.Equal(new Vector3(1, 1, 0), cam.ScreenToWorldPoint(new Vector2(330, 420)));
    }
}
