using System.Numerics;
using Engine;
using Engine.Text;
using Engine.UI;
using Quobel.Strivo.Scenes;
using ZentrikEngine.Localization;

namespace Game.Tests.Localization;

/// <summary>
/// Every text fits the widget that shows it, measured by the game's own text renderer at the
/// widget's font size (or the smaller size a widget that shrinks to fit draws it at) on a 540 × 960
/// window, in every shipped language, with the longest arguments it is likely to show. A new
/// widget adds a row; the scene's plain labels are all checked by <see cref="DialogFitTests"/>.
/// </summary>
public sealed class WidgetFitTests : IDisposable
{
    private readonly SkiaTextRenderer _renderer = new();

    /// <summary>
    /// A widget that shows a key: its box in reference pixels, its font and one example argument;
    /// whether it wraps its lines and whether it shrinks to fit.
    /// </summary>
    public sealed record Widget(string Key, float Width, float Height, float FontSize, float Outline, object? Argument = null,
        bool Wraps = false, bool Shrinks = true);

    // widths and sizes as the screens lay them out (scenes/HomeHud, FirstScene, ServicesTemplate and the dialogs)
    private static readonly Widget[] s_widgets =
    [
        new("BtnBuy", 260, 60, 44, 4),
        // the earning label beside its coin; a busy track earns six figures a second
        new("TxtNumSecond", 240, 70, 40, 0, 123456),
        // a toast keeps to one line across the 900-pixel strip
        new("TipNeedMoreSpace", 860, 90, 40, 0, Shrinks: false),
        new("TipsNeedMoreCoins", 860, 90, 40, 0, Shrinks: false),
        new("TipsNeedMoreRuby", 860, 90, 40, 0, Shrinks: false),
        new("TxtStoreNotOpened", 860, 90, 40, 0, Shrinks: false),
        new("TxtPictureNotSaved", 860, 90, 40, 0, Shrinks: false),
        new("TxtTextCopied", 860, 90, 40, 0, Shrinks: false),
        new("TxtCopyFailed", 860, 90, 40, 0, Shrinks: false),
        // the saved picture's path follows on a line of its own; the missing tools' names on a second line
        new("TxtPictureSaved", 860, 90, 40, 0, Shrinks: false),
        new("TxtNoClipboard", 860, 140, 40, 0, Shrinks: false),
        // what opening or saving the game had to do: wrapped in the toast's box and shrunk to it, with the longest file name, date and reason
        new("TxtSaveRestored", 860, ServicesTemplate.ToastMessageHeight, 40, 0, "12/31/2027 11:59 PM", Wraps: true),
        new("TxtSaveSalvaged", 860, ServicesTemplate.ToastMessageHeight, 40, 0, "preferences.store.corrupt-20271231-235959-9", Wraps: true),
        new("TxtSaveStartedAnew", 860, ServicesTemplate.ToastMessageHeight, 40, 0, "preferences.store.corrupt-20271231-235959-9", Wraps: true),
        new("TxtSaveFailed", 860, ServicesTemplate.ToastMessageHeight, 40, 0, "the data folder may not be written", Wraps: true),
        new("TxtValueRepaired", 860, ServicesTemplate.ToastMessageHeight, 40, 0, Wraps: true),
        new("AppName", 1000, 200, 150, 8),
        new("TxtTagline", 1000, 80, 52, 4),
        new("TxtLoading", 900, 60, 40, 3),
        new("TxtLoadFailed", 900, 60, 40, 3),
        // the dialogs' texts with numbers: the gem notice, the career level, a shop card's level
        new("TextRubyNotice", 700, 120, 46, 0, 99999, Wraps: true),
        new("TxtLevel", 760, 70, 52, 0, 999),
        new("TxtNumLevel", 300, 56, 40, 0, 30),
        // the track upgrade's description beside its picture
        new("TxtAirline1", 350, 200, 34, 0, Wraps: true),
        new("TxtAirline2", 350, 200, 34, 0, Wraps: true),
        new("TxtAirline3", 350, 200, 34, 0, Wraps: true),
        new("TxtAirline4", 350, 200, 34, 0, Wraps: true),
        new("TxtAirline5", 350, 200, 34, 0, Wraps: true),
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
        // a promoted game's line in the panel that asks before its store page opens (scenes/PromotionBuild)
        new("TxtAppSnowpeak", 760, 110, 38, 0, Wraps: true),
        new("TxtAppHarbour", 760, 110, 38, 0, Wraps: true),
        new("TxtAppOrchard", 760, 110, 38, 0, Wraps: true),
        new("TxtAppStarlane", 760, 110, 38, 0, Wraps: true),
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

        var label = Label(widget, text, language);

        Assert.False(label.Overflows, $"{language} {key} \"{text}\" runs past its {widget.Width} × {widget.Height} box at {label.DrawnFontSize:0.#} px");
        Assert.False(label.SplitsWord, $"{language} {key} \"{text}\" cuts a word across lines at {label.DrawnFontSize:0.#} px");
        Assert.True(label.DrawnFontSize >= Math.Min(widget.FontSize, UiBuild.MinReadable),
            $"{language} {key} \"{text}\" shrinks to {label.DrawnFontSize:0.#} px, below what stays readable");
    }

    /// <summary>The widget as the screens make it, on a canvas of the design size.</summary>
    private Text Label(Widget widget, string content, Language language)
    {
        var host = new HeadlessHost { Text = _renderer, ScreenSize = new Vector2(540, 960) };
        var canvas = host.World.CreateObject("Canvas").AddComponent<Canvas>();
        canvas.ReferenceResolution = UiBuild.Reference;
        var rect = RectTransform.Create(widget.Key, canvas.Transform);
        rect.SizeDelta = new Vector2(widget.Width, widget.Height);
        var label = rect.GameObject.AddComponent<Text>();
        label.FontSize = widget.FontSize;
        label.Bold = true;
        label.OutlineWidth = widget.Outline;
        label.Wrap = widget.Wraps;
        label.LanguageTag = language.Code();
        label.Content = content;
        if (widget.Shrinks)
            UiBuild.Fit(label);
        host.RunFrames(1);
        return label;
    }

    public void Dispose() => _renderer.Dispose();
}
