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
    /// <remarks>A widget that <paramref name="Wraps"/> may break its text into lines of its width, within its height.</remarks>
    public sealed record Widget(string Key, float Width, float Height, float FontSize, float Outline, object? Argument = null, bool Wraps = false);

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
        // the popups' titles in their bands, and their buttons (scenes/DialogBuild, LevelUpBuild, RevealBuild)
        new("TitleLevelUp", 620, 112, 58, 4),
        new("TitleNewPlaner", 640, 112, 58, 4),
        new("BtnClaim", 384, 110, 48, 4),
        new("BtnOk", 364, 110, 48, 4),
        new("TxtUnlockPlane", 760, 130, 46, 0, Wraps: true),
        // the tutorial's speech cards (scenes/GuideBuild)
        new("Tour01", 880, 170, 38, 0, Wraps: true),
        new("Tour02", 880, 170, 38, 0, Wraps: true),
        new("Tour03", 880, 170, 38, 0, Wraps: true),
        new("Tour04", 880, 170, 38, 0, Wraps: true),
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
    public void The_text_fits_its_widget(Language language, string key)
    {
        var widget = s_widgets.Single(w => w.Key == key);
        var text = LocaleFiles.Entries(language).Single(e => e.Key == key).Value;
        if (widget.Argument != null)
            text = string.Format(System.Globalization.CultureInfo.InvariantCulture, text, widget.Argument);

        var request = new TextRequest(text, widget.FontSize, Color.White, Bold: true, MaxWidth: widget.Wraps ? widget.Width : 0,
            OutlineWidth: widget.Outline, LanguageTag: language.Code());
        var size = _renderer.Measure(request);

        Assert.True(size.X <= widget.Width, $"{language} {key} \"{text}\" is {size.X:0} px wide; the widget has {widget.Width}");
        var high = widget.Wraps ? widget.Height : widget.Height * 1.25f;
        Assert.True(size.Y <= high, $"{language} {key} \"{text}\" is {size.Y:0} px high; the widget has {widget.Height}");
    }

    public void Dispose() => _renderer.Dispose();
}
