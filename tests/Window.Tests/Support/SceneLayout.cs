using System.Numerics;
using Engine;
using Engine.Core;
using Engine.Device;
using Quobel.Strivo;
using Quobel.Strivo.Scenes;

namespace Window.Tests.Support;

/// <summary>
/// The home scene built by the game's own code on a headless host of the window's design size, so
/// a test asks where a control lies in window pixels instead of keeping numbers of its own. Open a
/// dialog here as the test opens it in the window, and its controls are found at rest.
/// </summary>
internal sealed class SceneLayout : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("strivo-layout-").FullName;
    private readonly HeadlessHost _host = new() { ScreenSize = new Vector2(540, 960) };

    public SceneLayout()
    {
        GameBoot.Configure(_host, _folder, new ManualClock(new DateTime(2026, 5, 1, 12, 0, 0)));
        CPlayerPrefs.useRijndael(true);
        _host.Scenes.LoadNow(SceneNames.Home);
        _host.RunFrames(1);
    }

    public World World => _host.World;

    /// <summary>Runs an opening (or any change of the screen) and lets its slide come to rest.</summary>
    public SceneLayout Do(Action change)
    {
        change();
        _host.Advance(0.6);
        _host.Ui.LayoutNow();
        return this;
    }

    /// <summary>The centre of the object at the path ("HudCanvas/BottomBtns/ShopButton") in window pixels.</summary>
    public (int X, int Y) Centre(string path) => Box(path).Centre;

    public (int X, int Y) Centre(Transform t) => Box(t).Centre;

    public Region Box(string path) => Box(Find(path));

    /// <summary>The object's rectangle in window pixels.</summary>
    public Region Box(Transform t)
    {
        var rect = t.GameObject.GetComponent<Engine.UI.RectTransform>() ?? throw new InvalidOperationException($"{t.Name} is no interface object");
        var corners = new Vector3[4];
        rect.GetWorldCorners(corners);
        var a = _host.WorldToScreen(corners[0]);
        var b = _host.WorldToScreen(corners[2]);
        int x0 = (int)MathF.Round(MathF.Min(a.X, b.X)), y0 = (int)MathF.Round(MathF.Min(a.Y, b.Y));
        return new Region(x0, y0, (int)MathF.Round(MathF.Abs(b.X - a.X)), (int)MathF.Round(MathF.Abs(b.Y - a.Y)));
    }

    /// <summary>A point of the game's world in window pixels.</summary>
    public (int X, int Y) Screen(Vector2 world)
    {
        var p = _host.WorldToScreen(new Vector3(world, 0));
        return ((int)MathF.Round(p.X), (int)MathF.Round(p.Y));
    }

    public Transform Find(string path)
    {
        var parts = path.Split('/');
        var t = World.Find(parts[0])?.Transform ?? throw new InvalidOperationException($"no {parts[0]} in the scene");
        foreach (var part in parts.Skip(1))
            t = t.Find(part) ?? throw new InvalidOperationException($"no {part} under {t.Name}");
        return t;
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(_folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
