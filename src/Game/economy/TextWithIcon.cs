/*
 * Places an icon by estimating the text's width from its length and font size, so
 * UpdateIconPosition has to run after either changes.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Quobel.Strivo;

/// <summary>Keeps an icon beside a text of changing length.</summary>
public sealed class TextWithIcon : Behaviour
{
    public Transform icon = null!;
    public Text text = null!;
    public bool isLeft;

    public void UpdateIconPosition() =>
        icon.LocalPosition = new Vector3(IconX(text.Content.Length, text.FontSize, isLeft), 0, 0);

    /// <summary>
    /// Four characters at size 20 give 10 + 40 = 50, so x is 25, or -25 on the left.
    /// </summary>
    public static float IconX(int characters, float fontSize, bool left) =>
        (10 + (characters * fontSize * 0.5f)) * (left ? -0.5f : 0.5f);
}
