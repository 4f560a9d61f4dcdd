/*
 * Wires its object's button on start; a click switches the language first, then stores the
 * object's name as the user's choice and, when loadNextLevel is set, asks for the next scene.
 */
using Engine.Core;
using Engine.UI;
using Quobel.Strivo;

namespace ZentrikEngine.Localization;

/// <summary>A language button; its object is named after its language.</summary>
public sealed class Flag : Behaviour
{
    public Language language;
    public bool loadNextLevel;

    protected override void Start() => GetComponent<Button>()?.OnClick.AddListener(OnClick);

    public void OnClick()
    {
        QelLocalization.ChangeLanguage(language);
        CPlayerPrefs.Store.SetString(QelLocalization.UserLanguagePreferenceKey, GameObject.Name);
        if (loadNextLevel)
            QelLocalization.LoadNextLevel();
    }
}
