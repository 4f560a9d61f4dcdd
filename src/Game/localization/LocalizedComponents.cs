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
    /// Runs the action on the first frame at which the condition holds, at once when it holds
    /// already; stands in for the utility package's wait-until helper.
    /// </summary>
    public static void When(Behaviour owner, Func<bool> condition, Action action)
    {
        if (condition())
            action();
        else
            owner.StartCoroutine(WaitThen(condition, action));
    }

    private static IEnumerator WaitThen(Func<bool> condition, Action action)
    {
        yield return new WaitUntil(condition);
        action();
    }
}
