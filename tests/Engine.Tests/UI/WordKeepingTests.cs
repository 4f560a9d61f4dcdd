/*
 * Lays out a label 250 by 100 pixels in size, with best fit off or on, to see that a word too wide
 * for it makes the font smaller instead of breaking. Label sets everything up and runs one frame;
 * the tests then read SplitsWord, Overflows and DrawnFontSize.
 */
using System.Numerics;
using Engine.Tests.Text;

namespace Engine.Tests.UI;

using Text = Engine.UI.Text;

/// <summary>A label that may shrink takes a smaller size before it cuts a word across two lines.</summary>
[Collection(SkiaTextCollection.Name)]
public sealed class WordKeepingTests(SkiaTextFixture fixture)
{
    private Text Label(string content, string tag, bool bestFit)
    {
        var ui = new UiFixture(new Vector2(1080, 1920));
        ui.Canvas.ReferenceResolution = new Vector2(1080, 1920);
        ui.Host.Text = fixture.Renderer;
        var text = ui.Rect("label", Vector2.Zero, new Vector2(250, 100)).GameObject.AddComponent<Text>();
        text.FontSize = 44;
        text.MinFontSize = 26;
        text.Bold = true;
        text.BestFit = bestFit;
        text.LanguageTag = tag;
        text.Content = content;
        ui.Host.RunFrames(1);
        return text;
    }

    [Theory]
    [InlineData("Compartilhar", "pt")]
    [InlineData("Поделиться", "ru")]
    [InlineData("நண்பர்களை அழை", "ta")]
    [InlineData("Zdvojnásobit", "cs")]
    public void A_word_too_wide_at_full_size_shrinks_instead_of_breaking(string content, string tag)
    {
        // Confirms that the sample is too wide at 44 with the loaded fonts; without that, the
        // fitted label would show nothing.
        Assert.True(Label(content, tag, bestFit: false).SplitsWord);
        var fitted = Label(content, tag, bestFit: true);
        Assert.False(fitted.SplitsWord);
        Assert.False(fitted.Overflows);
        Assert.True(fitted.DrawnFontSize < 44);
    }

    [Fact]
    public void Words_that_fit_still_wrap_between_them_at_full_size()
    {
        var text = Label("Go on", "en", bestFit: true);
        // Best fit may go down to 26 but has to leave 44 alone when the text already fits.
        Assert.Equal(44, text.DrawnFontSize);
        Assert.False(text.SplitsWord);
    }
}
