namespace Quobel.Plus;

public enum AdSize
{
    /// <summary>As wide as the window, as tall as the network likes for that width.</summary>
    FullWidth,
}
