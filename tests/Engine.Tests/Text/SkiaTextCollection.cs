namespace Engine.Tests.Text;

/// <summary>Text tests share one renderer and run one after another.</summary>
[CollectionDefinition(Name)]
public sealed class SkiaTextCollection : ICollectionFixture<SkiaTextFixture>
{
    public const string Name = "Skia text";
}
