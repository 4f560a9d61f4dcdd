using Engine.Core;

namespace ZentrikEngine.Localization;

/// <summary>
/// A component that fills texts from formatted keys, and fills them again after every language
/// switch while it is enabled. Nothing runs per frame.
/// </summary>
public abstract class LanguageFollower : Behaviour
{
    private Action? _listener;

    /// <summary>Puts the current language's texts in.</summary>
    protected abstract void OnLanguageChanged();

    protected override void OnEnable()
    {
        _listener ??= Follow;
        QelLocalization.onLanguageChanged -= _listener;
        QelLocalization.onLanguageChanged += _listener;
    }

    protected override void OnDisable() => Stop();

    protected override void OnDestroy() => Stop();

    private void Stop()
    {
        if (_listener != null)
            QelLocalization.onLanguageChanged -= _listener;
    }

    private void Follow()
    {
        // a component of a world the game no longer runs (a host left behind) stops listening
        if (!LocalizedComponents.IsLive(this))
        {
            Stop();
            return;
        }
        OnLanguageChanged();
    }
}
