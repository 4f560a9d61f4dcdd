using Engine.Text;
using Engine.UI;
using Game.Tests.Support;
using Quobel.Plus;
using Quobel.Strivo;
using Quobel.Strivo.Scenes;
using ZentrikEngine.Localization;

namespace Game.Tests.Localization;

/// <summary>
/// Every label of the home screen and its dialogs (titles, buttons, shop cards, settings entries,
/// the language list), in every shipped language, stays inside its box at the size it is drawn,
/// and breaks its lines only between words, measured by the game's own text renderer on a 540 × 960 window. The rows are the scene's labels
/// themselves, so a new label is checked without being listed.
/// </summary>
public sealed class DialogFitTests : IDisposable
{
    private readonly SkiaTextRenderer _renderer = new();

    [Theory]
    [MemberData(nameof(LocaleFiles.PresentData), MemberType = typeof(LocaleFiles))]
    public void Every_label_fits_its_box(Language language)
    {
        using var game = new HomeFixture(() => Utils.SetUnlockedPlaneLevel(30), language: language);
        game.Host.Text = _renderer;
        OpenEveryDialog(game);
        FillHiddenLabels(game);

        var misfits = new List<string>();
        var checkedLabels = 0;
        foreach (var text in game.Host.World.FindObjectsOfType<Text>(includeInactive: true))
        {
            if (text.Content.Length == 0)
                continue;
            checkedLabels++;
            if (text.Overflows)
                misfits.Add($"{Path(text)} \"{text.Content}\" at {text.DrawnFontSize:0.#} px in {text.RectTransform.Width:0} × {text.RectTransform.Height:0}");
            else if (text.SplitsWord)
                misfits.Add($"{Path(text)} \"{text.Content}\" cuts a word across lines at {text.DrawnFontSize:0.#} px in {text.RectTransform.Width:0} × {text.RectTransform.Height:0}");
            else if (text.DrawnFontSize < text.FontSize && text.DrawnFontSize < UiBuild.MinReadable)
                misfits.Add($"{Path(text)} \"{text.Content}\" shrank to {text.DrawnFontSize:0.#} px, below the readable {UiBuild.MinReadable}");
        }

        Assert.True(checkedLabels > 150, $"only {checkedLabels} labels with text");
        Assert.True(misfits.Count == 0, $"{language}: {misfits.Count} labels run past their boxes:\n{string.Join('\n', misfits)}");
    }

    [Theory]
    [MemberData(nameof(LocaleFiles.PresentData), MemberType = typeof(LocaleFiles))]
    public void Every_dialog_title_stands_inside_its_coloured_band_descenders_and_all(Language language)
    {
        using var game = new HomeFixture(language: language);
        game.Host.Text = _renderer;
        OpenEveryDialog(game);

        var titles = 0;
        var outside = new List<string>();
        foreach (var text in game.Host.World.FindObjectsOfType<Text>(includeInactive: true))
        {
            // a card's title: the card holds a body beside it
            if (text.Transform.Name != "Title" || text.Transform.Parent is not { } cardTransform || cardTransform.Find("Body") == null)
                continue;
            titles++;
            var card = cardTransform.GameObject.GetComponent<RectTransform>()!;
            var (cardBottom, cardTop) = Span(card);
            var perPixel = (cardTop - cardBottom) / card.Height;
            var bandTop = cardTop - (Quobel.Strivo.Content.Art.UiArt.CardMargin * perPixel);
            var bandBottom = bandTop - (DialogBuild.TitleBand * perPixel);
            var (low, high) = Span(text.RectTransform);
            // the label's picture stands in the middle of its box; its letters are the rows with ink
            var image = _renderer.Render(new TextRequest(text.Content, text.DrawnFontSize, Engine.Drawing.Color.White, text.Bold,
                text.RectTransform.Width, text.Alignment, text.OutlineWidth, text.OutlineColor, text.LanguageTag));
            var (first, last) = InkRows(image);
            var imageTop = ((low + high) / 2) + (image.Height * perPixel / 2);
            var inkTop = imageTop - (first * perPixel);
            var inkBottom = imageTop - ((last + 1) * perPixel);
            if (inkTop > bandTop || inkBottom < bandBottom)
                outside.Add($"{Path(text)} \"{text.Content}\": {(bandTop - inkTop) / perPixel:0} px to the band's top, {(inkBottom - bandBottom) / perPixel:0} px to its bottom");
        }

        Assert.True(titles > 10, $"only {titles} dialog titles");
        Assert.True(outside.Count == 0, $"{language}: titles past their bands:\n{string.Join('\n', outside)}");
    }

    private static (int First, int Last) InkRows(TextImage image)
    {
        var pixels = image.Texture.Pixels;
        int first = -1, last = -1;
        for (var y = 0; y < image.Height; y++)
        {
            for (var x = 0; x < image.Width; x++)
            {
                if (pixels[(((y * image.Texture.Width) + x) * 4) + 3] < 64)
                    continue;
                if (first < 0)
                    first = y;
                last = y;
                break;
            }
        }
        return (Math.Max(first, 0), Math.Max(last, 0));
    }

    private static (float Low, float High) Span(RectTransform rect)
    {
        var corners = new System.Numerics.Vector3[4];
        rect.GetWorldCorners(corners);
        return (MathF.Min(corners[0].Y, corners[2].Y), MathF.Max(corners[0].Y, corners[2].Y));
    }

    private static void OpenEveryDialog(HomeFixture game)
    {
        game.Home.ShowShopDialog();
        game.Home.ShowCareerDialog();
        SettingManager.Instance.UIShow();
        TransManager.instance.UIShow();
        // the widest number the notice is likely to tell
        RubyNotice.Instance.RubiesNum = 9999;
        RubyNotice.Instance.UIShow();
        game.Host.World.FindObjectsOfType<PanelDailyReward>(includeInactive: true).Single().UIShow();
        RateUsManger.instance.RateUIShow();
        // a backup to list, and the longer of the two questions over it
        var saves = SavesPage.instance;
        SaveTransfer.Flush();
        saves.Transfer.Backups.KeepAtStart(saves.Transfer.Live());
        saves.UIShow();
        saves.AskPaste();
        // the longest of the page's answers in its line
        saves.status.Content = QelLocalization.GetValueOf("TxtPasteNotSave") ?? "";
        game.Host.Advance(0.5);
    }

    /// <summary>Labels switched off (a locked cell's "locked", the waiting rating entry) show their texts too, one day.</summary>
    private static void FillHiddenLabels(HomeFixture game)
    {
        foreach (var localized in game.Host.World.FindObjectsOfType<LocalizedString>(includeInactive: true))
            if (localized.GetComponent<Text>() is { Content.Length: 0 } label)
                LocalizedString.Show(label, QelLocalization.GetValueOf(localized.key));
    }

    private static string Path(Text text)
    {
        var names = new List<string>();
        for (var t = text.Transform; t != null; t = t.Parent)
            names.Add(t.Name);
        names.Reverse();
        return string.Join('/', names.Skip(1));
    }

    public void Dispose() => _renderer.Dispose();
}
