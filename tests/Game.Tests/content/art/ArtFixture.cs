using Quobel.Strivo.Content.Art;

namespace Game.Tests.Content.Art;

/// <summary>One 30-level build shared by the tests that only look at it.</summary>
public sealed class ArtFixture
{
    public GameArt Art { get; } = GameArt.Build(30);
}
