/*
 * Times raw raylib drawing by painting one recorded frame over and over. Main opens the window,
 * has Scene.Read turn the file into textures and a flat item list, then draws that list on each
 * pass until the window closes or the statistics are full. Textures live in the graphics context,
 * so Read must come after InitWindow and Unload before CloseWindow. The switch and quad counts are
 * taken while reading, not while drawing, and go out in the closing result line.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using Raylib_cs;
using Strivo.Bench.Window;
using static Raylib_cs.Raylib;

namespace Strivo.Bare;

/// <summary>
/// Draws a frame the game wrote out (`--bench-window ... --dump FILE`) with plain raylib calls, one
/// texture per picture as the file has them, in a window opened with the game's flags:
/// `Strivo.Bare FILE [frames]`. Prints the time from the process start to its first frame and the
/// painted frames' figures, in the game benchmark's format.
/// </summary>
public static class Program
{
    /// <summary>
    /// The 120th frame only starts the statistics, so the 121st is the first one passed to Painted.
    /// </summary>
    private const int WarmUpFrames = 120;

    public static int Main(string[] args)
    {
        if (args.Length < 1)
        {
            Console.Error.WriteLine("usage: Strivo.Bare SCENE-FILE [frames]");
            return 2;
        }
        var frames = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 1200;
        SetTraceLogLevel(TraceLogLevel.Warning);
        SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow | ConfigFlags.AlwaysRunWindow);
        InitWindow(540, 960, "Strivo bare");
        SetExitKey(KeyboardKey.Null);
        // A target of 0 turns off raylib's own frame limiter, whose waiting would otherwise be
        // measured as frame time.
        SetTargetFPS(0);
        var scene = Scene.Read(args[0]);
        var stats = new FrameStats(frames);
        var painted = 0;
        while (!WindowShouldClose() && !stats.Full)
        {
            BeginDrawing();
            scene.Draw(GetRenderHeight());
            EndDrawing();
            // Asked after EndDrawing, so the figure covers opening the window, loading the
            // textures and presenting the frame.
            if (painted == 0)
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"RESULT bare-start first={FrameStats.SinceProcessStart():0}"));
            painted++;
            if (painted == WarmUpFrames)
                stats.Begin();
            else if (painted > WarmUpFrames)
                stats.Painted();
        }
        Console.WriteLine(stats.Result("bare", $" switches={scene.Switches} quads={scene.Quads} textures={scene.TextureCount}"));
        scene.Unload();
        CloseWindow();
        return 0;
    }

    private sealed class Scene
    {
        private Texture2D[] _textures = [];
        private Item[] _items = [];
        private Color _clear;

        public int Switches { get; private set; }
        public int Quads { get; private set; }
        public int TextureCount => _textures.Length;

        public static unsafe Scene Read(string path)
        {
            using var r = new BinaryReader(File.OpenRead(path), Encoding.UTF8);
            if (r.ReadString() != "STRIVO-SCENE-1")
                throw new InvalidDataException($"{path} is not a scene file");
            var scene = new Scene { _clear = ReadColor(r) };
            scene._textures = new Texture2D[r.ReadInt32()];
            for (var i = 0; i < scene._textures.Length; i++)
            {
                var w = r.ReadInt32();
                var h = r.ReadInt32();
                // Four bytes a pixel with no row padding: a 64 by 32 picture takes 8192 bytes.
                var pixels = r.ReadBytes(w * h * 4);
                // raylib gets a raw pointer, so the array is pinned while the upload reads it. The
                // memory stays the array's own, so the image must not be unloaded.
                fixed (byte* p = pixels)
                {
                    var image = new Image { Data = p, Width = w, Height = h, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                    var t = LoadTextureFromImage(image);
                    SetTextureFilter(t, TextureFilter.Bilinear);
                    SetTextureWrap(t, TextureWrap.Clamp);
                    scene._textures[i] = t;
                }
            }
            scene._items = new Item[r.ReadInt32()];
            // No picture has index -1, so the first quad counts as a switch. Quads with textures
            // 0, 0, 1, 0 give 4 quads and 3 switches; clip items in between leave this value
            // alone.
            var last = -1;
            for (var i = 0; i < scene._items.Length; i++)
            {
                var kind = r.ReadByte();
                var texture = r.ReadInt32();
                // Each item stores all 15 whatever its kind: 0-3 source, 4-7 destination, 8-9
                // origin, 10 rotation, 11-14 clip x, y, width, height.
                var f = new float[15];
                for (var k = 0; k < f.Length; k++)
                    f[k] = r.ReadSingle();
                scene._items[i] = new Item(kind, texture, f, ReadColor(r));
                if (kind == 0 && texture >= 0)
                {
                    scene.Quads++;
                    if (texture != last)
                        scene.Switches++;
                    last = texture;
                }
            }
            return scene;
        }

        public void Draw(int windowHeight)
        {
            // BeginDrawing sets a high-DPI scale; dropping it makes the file's coordinates render
            // pixels, matching the height passed in.
            Rlgl.LoadIdentity();
            // A clip left open by the previous pass would limit the clear to its rectangle.
            Rlgl.DisableScissorTest();
            ClearBackground(Color.Black);
            ClearBackground(_clear);
            var clipped = false;
            foreach (var it in _items)
            {
                var f = it.F;
                switch (it.Kind)
                {
                    case 0 when it.Texture >= 0 && it.Tint.A > 0:
                        DrawTexturePro(_textures[it.Texture], new Rectangle(f[0], f[1], f[2], f[3]), new Rectangle(f[4], f[5], f[6], f[7]),
                            new Vector2(f[8], f[9]), f[10], it.Tint);
                        break;
                    case 1:
                        // Quads are queued and the scissor acts when they are flushed, so those
                        // queued earlier must go out before it changes.
                        Rlgl.DrawRenderBatchActive();
                        Rlgl.EnableScissorTest();
                        // The scissor counts y from the bottom edge: in a height of 960, a clip at
                        // y 100 and 200 high starts at 660.
                        Rlgl.Scissor((int)f[11], windowHeight - (int)(f[12] + f[14]), (int)f[13], (int)f[14]);
                        clipped = true;
                        break;
                    case 2 when clipped:
                        Rlgl.DrawRenderBatchActive();
                        Rlgl.DisableScissorTest();
                        clipped = false;
                        break;
                }
            }
            Rlgl.DrawRenderBatchActive();
        }

        public void Unload()
        {
            foreach (var t in _textures)
                UnloadTexture(t);
        }

        private static Color ReadColor(BinaryReader r)
        {
            // Rounds, then clamps, so values outside 0 to 1 cannot wrap round in the byte: 1.2
            // gives 306, stored as 255.
            static byte B(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
            return new Color(B(r.ReadSingle()), B(r.ReadSingle()), B(r.ReadSingle()), B(r.ReadSingle()));
        }

        private readonly record struct Item(byte Kind, int Texture, float[] F, Color Tint);
    }
}
