/*
 * Checks that UI pieces are reused for equal arguments, have the requested pixel size, and change
 * when a button is pressed. The tests share one ArtFixture, so a piece may already have been made
 * by an earlier test.
 */
using Quobel.Strivo.Content.Art;

namespace Game.Tests.Content.Art;

public sealed class UiArtTests(ArtFixture fixture) : IClassFixture<ArtFixture>
{
    private readonly UiArt _ui = fixture.Art.Ui;

    [Fact]
    public void Pieces_are_made_once_per_size_and_colour()
    {
        var a = _ui.Button(240, 90, ButtonColor.Blue);
        // Same compares references, so an equal-looking copy would fail. Colour, pressed state and
        // a single pixel of width must each lead to a separate sprite.
        Assert.Same(a, _ui.Button(240, 90, ButtonColor.Blue));
        Assert.NotSame(a, _ui.Button(240, 90, ButtonColor.Red));
        Assert.NotSame(a, _ui.Button(240, 90, ButtonColor.Blue, pressed: true));
        Assert.NotSame(a, _ui.Button(241, 90, ButtonColor.Blue));
    }

    [Theory]
    [InlineData(240, 90)]
    [InlineData(96, 96)]
    [InlineData(500, 60)]
    public void Pieces_are_the_size_asked_for(int w, int h)
    {
        foreach (var sprite in new[] { _ui.Button(w, h, ButtonColor.Orange), _ui.Pill(w, h), _ui.Toast(w, h), _ui.ProgressTrack(w, h), _ui.ProgressFill(w, h, ButtonColor.Green) })
            Assert.Equal((w, h), (sprite.Texture.Width, sprite.Texture.Height));
        // A card's texture is larger than the card, with CardMargin added on each of its four
        // sides.
        var card = _ui.Card(w, h, h / 3, ButtonColor.Blue);
        Assert.Equal((w + 2 * UiArt.CardMargin, h + 2 * UiArt.CardMargin), (card.Texture.Width, card.Texture.Height));
    }

    [Fact]
    public void A_pressed_button_shows_less_of_its_edge()
    {
        // Top rows are see-through on a pressed button, because its face has sunk.
        var up = _ui.Button(200, 80, ButtonColor.Green).Texture;
        var down = _ui.Button(200, 80, ButtonColor.Green, pressed: true).Texture;
        // Byte offset of column 100, the middle of the 200 pixel width; adding 3 reaches the alpha
        // byte in row 2.
        var mid = 100 * 4;
        Assert.Equal(255, up.Pixels[2 * up.Width * 4 + mid + 3]);
        Assert.Equal(0, down.Pixels[2 * down.Width * 4 + mid + 3]);
    }
}
