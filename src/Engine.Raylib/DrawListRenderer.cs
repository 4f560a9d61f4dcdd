using System.Numerics;
using Engine.Drawing;
using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineColor = Engine.Drawing.Color;
using RlColor = Raylib_cs.Color;

namespace Engine.Raylib;

/// <summary>
/// Draws a frame's draw list into the view's rectangle of the window, in window pixels. Everything
/// is clipped to the view, so nothing spills onto the bars; clip commands nest inside it.
/// </summary>
internal sealed class DrawListRenderer : IDisposable
{
    private readonly TextureCache _textures = new();
    private readonly Stack<ScissorRect> _clips = new(8);
    private ScissorRect _view;
    private int _windowHeight;
    private uint _lastTexture;

    public int TextureCount => _textures.Count;

    /// <summary>How often the last frame went from one GPU texture to another: each switch ends a batch.</summary>
    public int TextureSwitches { get; private set; }

    /// <summary>Textured quads in the last frame.</summary>
    public int Quads { get; private set; }

    public void Draw(DrawList list, ViewRect view, int windowHeight, EngineColor bars)
    {
        _windowHeight = windowHeight;
        _view = new ScissorRect(view.X, view.Y, view.Width, view.Height);
        _clips.Clear();
        TextureSwitches = 0;
        Quads = 0;
        _lastTexture = 0;

        // draw in window pixels: undo the DPI scale raylib puts on the model-view matrix
        Rlgl.LoadIdentity();
        Rlgl.DisableScissorTest();
        ClearBackground(ToRaylib(bars));
        ApplyScissor(_view);
        ClearBackground(ToRaylib(list.ClearColor));

        var items = list.Items;
        for (var i = 0; i < items.Length; i++)
        {
            ref readonly var c = ref items[i];
            switch (c.Kind)
            {
                case DrawKind.Sprite:
                    DrawSprite(c, view);
                    break;
                case DrawKind.ClipBegin:
                    var top = _clips.Count > 0 ? _clips.Peek() : _view;
                    var clip = top.Intersect(ScissorRect.From(c.Clip, view));
                    _clips.Push(clip);
                    ApplyScissor(clip);
                    break;
                case DrawKind.ClipEnd:
                    if (_clips.Count > 0)
                        _clips.Pop();
                    ApplyScissor(_clips.Count > 0 ? _clips.Peek() : _view);
                    break;
            }
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
        _textures.EndFrame();
    }

    public void Dispose() => _textures.Dispose();

    private void DrawSprite(in DrawCommand c, ViewRect view)
    {
        if (c.Texture == null || c.Tint.A <= 0)
            return;
        var gpu = _textures.Get(c.Texture);
        var texture = gpu.Texture;
        Quads++;
        if (texture.Id != _lastTexture)
        {
            TextureSwitches++;
            _lastTexture = texture.Id;
        }
        DrawTexturePro(texture,
            new Rectangle(gpu.X + c.SrcX, gpu.Y + c.SrcY, c.SrcW, c.SrcH),
            new Rectangle(view.X + c.X, view.Y + c.Y, c.Width, c.Height),
            new Vector2(c.OriginX, c.OriginY),
            c.Rotation,
            ToRaylib(c.Tint));
    }

    // the scissor box counts rows from the bottom of the window
    private void ApplyScissor(ScissorRect r)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(r.X, _windowHeight - (r.Y + r.Height), r.Width, r.Height);
    }

    private static RlColor ToRaylib(EngineColor c) =>
        new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
