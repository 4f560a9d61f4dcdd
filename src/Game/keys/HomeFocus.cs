using Engine.UI;

namespace Quobel.Strivo;

/// <summary>
/// The home screen's walking order: buy, the board's places row by row, the track, the bin, then
/// the shop, boost, missions, career, settings, music and sound, then whatever other button shows
/// (free gems, the bonus, the lap gift, more games). The focus starts on the tutorial's target, else on buy.
/// </summary>
public sealed class HomeFocus : IFocusScope
{
    private readonly KeyCarry _carry;
    private readonly FocusNavigator _navigator;
    private readonly Selectable _buy;
    private readonly Selectable[] _buttons;
    private readonly Selectable _settings;
    private readonly List<IFocusTarget> _loose = new(32);

    public HomeFocus(KeyCarry carry, FocusNavigator navigator, Selectable buy, Selectable settings, Selectable[] buttons)
    {
        _carry = carry;
        _navigator = navigator;
        _buy = buy;
        _settings = settings;
        _buttons = buttons;
    }

    public string ScopeName => "home";

    public bool IsOpen => _carry.Carried == null;

    public IFocusTarget? First => GuideAim.Start(_carry, _buy) ?? _buy;

    public IFocusTarget? Preferred => Utils.IsGuideDone() ? null : GuideAim.Start(_carry, _buy);

    public void Gather(List<IFocusTarget> into)
    {
        into.Add(_buy);
        _carry.Gather(into);
        foreach (var b in _buttons)
            into.Add(b);
        _loose.Clear();
        _navigator.GatherLoose(_loose);
        foreach (var t in _loose)
            if (!into.Contains(t))
                into.Add(t);
    }

    /// <summary>The back key with nothing open opens the settings, as their button does.</summary>
    public bool Cancel()
    {
        _settings.Submit();
        return true;
    }
}
