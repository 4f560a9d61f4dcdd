using System.Numerics;
using Engine.Core;

namespace Engine.Drawing;

/// <summary>An orthographic camera: <see cref="OrthographicSize"/> is half the view's height in world units.</summary>
public sealed class Camera : Component
{
    public float OrthographicSize { get; set; } = 8f;
    public Color BackgroundColor { get; set; } = Color.Black;

    public ViewMapping Mapping
    {
        get
        {
            var screen = Host.ScreenSize;
            var p = Transform.Position;
            return new ViewMapping(new Vector2(p.X, p.Y), screen.Y / (2f * OrthographicSize), screen);
        }
    }

    /// <summary>The world width the view shows, from the screen's aspect.</summary>
    public float WorldWidth => 2f * OrthographicSize * Host.ScreenSize.X / Host.ScreenSize.Y;

    public Vector3 ScreenToWorldPoint(Vector2 screen)
    {
        var w = Mapping.ScreenToWorld(screen);
        return new Vector3(w.X, w.Y, 0);
    }

    public Vector2 WorldToScreenPoint(Vector3 world) => Mapping.WorldToScreen(new Vector2(world.X, world.Y));

    protected internal override void OnEnable() => Host.Renderer.AddCamera(this);

    protected internal override void OnDisable() => Host.Renderer.RemoveCamera(this);
}
