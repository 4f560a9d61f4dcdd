using System.Collections;
using Engine.Core;
using Engine.Timing;
using ZentrikEngine.DesignPatterns;

namespace ZentrikEngine.Localization;

/// <summary>What the localized text and sprite components share.</summary>
internal static class LocalizedComponents
{
    /// <summary>Still there to refresh: not destroyed, and in the world the game runs now.</summary>
    public static bool IsLive(Component component) =>
        !component.GameObject.IsDestroyed && component.World == SingletonWorld.Current;

    /// <summary>The current language's tag for the text renderer ("ar", "zh-tw", ...).</summary>
    public static string CurrentTag() =>
        QelLocalization.LoadIfNotInScene() && QelLocalization.InstanceReference?.m_currentLanguage is { } current ? current.LanguageCode : "en";

    /// <summary>
    /// Runs the action on the first frame at which the condition holds (at once when it holds
    /// already), through the package's wait-until helper; skipped if the owner is gone by then.
    /// </summary>
    public static void When(Component owner, Func<bool> condition, Action action) =>
        Zentrik.When(condition, () =>
        {
            if (IsLive(owner))
                action();
        });
}
