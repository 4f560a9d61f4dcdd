using Engine.UI;

namespace Quobel.Strivo;

/// <summary>Writes a boost countdown into a label, building the text only when the shown second changes.</summary>
public sealed class CountdownLabel
{
    private long _shown = -1;

    public void Show(Text? label, float remaining)
    {
        if (label == null)
            return;
        var second = (long)Math.Round(Math.Max(0, (double)remaining) * 1000) / 1000;
        if (second == _shown)
            return;
        _shown = second;
        Span<char> text = stackalloc char[SpeedX2Dialog.CountdownLength];
        label.SetContent(text[..SpeedX2Dialog.CountdownText(remaining, text)]);
    }

    public void Clear(Text? label)
    {
        _shown = -1;
        if (label != null)
            label.Content = string.Empty;
    }
}
