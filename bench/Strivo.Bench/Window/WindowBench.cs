using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Audio;
using Engine.Drawing;
using Engine.Raylib;
using Strivo.Showcase;

namespace Strivo.Bench.Window;

/// <summary>
/// Painted frames of the showcase or of the busiest home scene in the real window, with vertical
/// sync and the frame cap off: `--bench-window [frames] [extra sprites | game] [--dump FILE]`.
/// Only frames that were painted count: a loop pass that left the picture as it was is no frame.
/// Prints frames a second, frame-time percentiles, main-thread CPU and bytes a painted frame, and
/// the texture switches of the last one; `--dump` writes that frame out for the bare program.
/// </summary>
public static class WindowBench
{
    private const int WarmUpFrames = 120;

    public static int Run(string[] args)
    {
        var dump = Array.IndexOf(args, "--dump") is var d and >= 0 && d + 1 < args.Length ? args[d + 1] : null;
        var frames = args.Length > 0 && int.TryParse(args[0], CultureInfo.InvariantCulture, out var f) ? f : 1200;
        var game = args.Length > 1 && args[1] == "game";
        var extra = args.Length > 1 && !game && int.TryParse(args[1], CultureInfo.InvariantCulture, out var e) ? e : 0;
        // the frame written out needs the pixels of every picture in it
        Texture.KeepAllPixels = dump != null;
        var window = DesktopWindow.TryOpen(new WindowOptions { VSync = false, TargetFps = 0 });
        if (window == null)
        {
            Console.Error.WriteLine("no window could be opened (is DISPLAY set?)");
            return 2;
        }
        var dataDir = Directory.CreateTempSubdirectory("strivo-bench-").FullName;
        var stats = new FrameStats(frames);
        using (window)
        {
            var host = new GameHost { Audio = new SilentAudioDevice() };
            using var text = new global::Engine.Text.SkiaTextRenderer();
            host.Text = text;
            if (game)
                Game.BusyBoard.Populate(host, dataDir, writeStore: true);
            else
                ShowcaseScene.Load(host, new ShowcaseSettings(dataDir, null));
            AddSprites(host, extra);
            var painted = 0;
            window.FrameShown += _ =>
            {
                painted++;
                if (painted == WarmUpFrames)
                {
                    if (dump != null)
                        SceneFile.Write(dump, host.Renderer.DrawList);
                    stats.Begin();
                }
                else if (painted > WarmUpFrames)
                {
                    stats.Painted();
                    if (stats.Full)
                        host.Quit();
                }
            };
            window.Run(host);
        }
        Directory.Delete(dataDir, recursive: true);
        Console.WriteLine(stats.Result(game ? "game" : $"showcase+{extra}",
            $" switches={window.TextureSwitches} quads={window.Quads}"));
        return 0;
    }

    private static void AddSprites(GameHost host, int count)
    {
        // The fixed seed gives the same layout on every run, which keeps results comparable.
        var random = new Random(7);
        var textures = new[]
        {
            Shapes.Circle("bench-a", 48, Color.FromHex(0xFF5D73)),
            Shapes.RoundedRect("bench-b", 64, 40, 12, Color.FromHex(0x4FD1C5)),
            Shapes.Circle("bench-c", 32, Color.FromHex(0xB794F4)),
        };
        for (var i = 0; i < count; i++)
        {
            var go = host.World.CreateObject($"bench {i}");
            // Spreads the sprites over x from -2.7 to 2.7 and y from -4.8 to 4.8, centred on the
            // origin.
            go.Transform.LocalPosition = new Vector3(random.NextSingle() * 5.4f - 2.7f, random.NextSingle() * 9.6f - 4.8f, 0);
            go.Transform.LocalRotation = random.NextSingle() * 360f;
            var r = go.AddComponent<SpriteRenderer>();
            r.Sprite = Sprite.Whole(textures[i % textures.Length]);
            r.SortingOrder = random.Next(0, 30);
        }
    }
}
