using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Drawing;
using Engine.Text;
using Engine.UI;


namespace Strivo.Bench.Text;

/// <summary>
/// A counter label that shows a new number every frame, as the coin counter does while it rolls:
/// drawn plain (rasterised and uploaded for each value) or from the number glyphs.
/// </summary>
[MemoryDiagnoser]
public class NumberLabelBenchmarks
{
    private HeadlessHost _host = null!;
    private SkiaTextRenderer _renderer = null!;
    private global::Engine.UI.Text _label = null!;
    private readonly char[] _buffer = new char[16];
    private long _value = 1_000_000;

    [Params(false, true)]
    public bool Glyphs { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _renderer = new SkiaTextRenderer();
        _host = new HeadlessHost { ScreenSize = new Vector2(1080, 1920), Text = _renderer };
        _host.World.CreateObject("Camera").AddComponent<Camera>();
        var canvas = _host.World.CreateObject("Canvas").AddComponent<Canvas>();
        canvas.ReferenceResolution = new Vector2(1080, 1920);
        var rect = RectTransform.Create("Coins", canvas.Transform);
        rect.SizeDelta = new Vector2(260, 80);
        // as the home screen's coin counter
        _label = rect.GameObject.AddComponent<global::Engine.UI.Text>();
        _label.FontSize = 46;
        _label.Bold = true;
        _label.OutlineWidth = 4;
        _label.NumberGlyphs = Glyphs;
        for (int i = 0; i < 300; i++)
            NewValue();
    }

    [GlobalCleanup]
    public void Cleanup() => _renderer.Dispose();

    [Benchmark]
    public int NewValue()
    {
        _value++;
        _value.TryFormat(_buffer, out int written);
        if (Glyphs)
            _label.SetContent(_buffer.AsSpan(0, written));
        else
            _label.Content = new string(_buffer, 0, written);
        return _host.Render().Count;
    }
}
