using Engine.Drawing;
using Engine.Text;
using ZentrikEngine.Localization;

namespace Game.Tests.Localization;

/// <summary>
/// Every text fits the widget that shows it, measured by the game's own text renderer at the
/// widget's font size, in every shipped language. A new widget adds a row.
/// </summary>
public sealed class WidgetFitTests : IDisposable
{
    private readonly SkiaTextRenderer _renderer = new();

    /// <summary>A widget that shows a key: its box in reference pixels, its font and one example argument.</summary>
    public sealed record Widget(string Key, float Width, float Height, float FontSize, float Outline, object? Argument = null);

    // widths and sizes as the screens lay them out (scenes/HomeHud, FirstScene, ServicesTemplate)
    private static readonly Widget[] s_widgets =
    [
        new("BtnBuy", 260, 60, 44, 4),
        // the earning label beside its coin; a busy track earns six figures a second
        new("TxtNumSecond", 240, 70, 40, 0, 123456),
        // a toast keeps to one line across the 900-pixel strip
        new("TipNeedMoreSpace", 860, 90, 40, 0),
        new("TipsNeedMoreCoins", 860, 90, 40, 0),
        new("TipsNeedMoreRuby", 860, 90, 40, 0),
        new("AppName", 1000, 200, 150, 8),
        new("TxtTagline", 1000, 80, 52, 4),
        new("TxtLoading", 900, 60, 40, 3),
        new("TxtLoadFailed", 900, 60, 40, 3),
    ];

    public static TheoryData<Language, string> Rows()
    {
        var rows = new TheoryData<Language, string>();
        foreach (var language in LocaleFiles.Present)
            foreach (var widget in s_widgets)
                rows.Add(language, widget.Key);
        return rows;
    }

    [Theory]
    [MemberData(nameof(Rows))]
    public void The_text_fits_its_widget_on_one_line(Language language, string key)
    {
        var widget = s_widgets.Single(w => w.Key == key);
        var text = LocaleFiles.Entries(language).Single(e => e.Key == key).Value;
        if (widget.Argument != null)
            text = string.Format(System.Globalization.CultureInfo.InvariantCulture, text, widget.Argument);

        var request = new TextRequest(text, widget.FontSize, Color.White, Bold: true, OutlineWidth: widget.Outline, LanguageTag: language.Code());
        var size = _renderer.Measure(request);

        Assert.True(size.X <= widget.Width, $"{language} {key} \"{text}\" is {size.X:0} px wide; the widget has {widget.Width}");
        Assert.True(size.Y <= widget.Height * 1.25f, $"{language} {key} \"{text}\" is {size.Y:0} px high; the widget has {widget.Height}");
    }

    public void Dispose() => _renderer.Dispose();
}
