using Engine.Core;
using Engine.UI;

namespace Quobel.Strivo.Scenes;

/// <summary>What <see cref="DialogBuild"/> makes of a dialog: the root, its panel, title, close button and body.</summary>
public sealed class DialogParts
{
    /// <summary>Always active: the dialog's components go here.</summary>
    public required GameObject Holder { get; init; }

    /// <summary>The part that shows: backdrop and panel; off while the dialog is closed.</summary>
    public required GameObject Root { get; init; }
    public required RectTransform Panel { get; init; }
    public required Text Title { get; init; }
    public required Button? Close { get; init; }
    public required RectTransform Body { get; init; }
    public required WindowAnimeManager Anime { get; init; }

    /// <summary>Where the keys move while the dialog is on top; the back key presses its cancel (the close button).</summary>
    public required FocusScope Scope { get; init; }
}
