using Engine.Core;
using Engine.Diagnostics;
using Engine.UI;
using ZentrikEngine.Localization;

namespace Quobel.Strivo.Scenes;

/// <summary>Prepares the game's pictures and sounds off the main loop, shows how far it got, then opens the home scene.</summary>
public sealed class ContentLoader : Behaviour
{
    public Image fill = null!;
    public Text status = null!;

    private Task<GameAssets>? _build;
    private volatile float _progress;
    private float _shown;

    protected override void Start() => _build = GameAssets.BuildShared(p => _progress = p);

    protected override void Update()
    {
        // ease the bar toward the real progress so it never jumps
        _shown += (Math.Max(_progress, _shown) - _shown) * Math.Min(1f, Time.DeltaTime * 10f);
        fill.FillAmount = _shown;
        if (_build == null || !_build.IsCompleted)
            return;
        if (_build.IsFaulted)
        {
            Log.Error("Preparing the game failed: " + _build.Exception!.GetBaseException().Message);
            if (status.GetComponent<LocalizedString>() is { } localized)
            {
                // the label keeps following the language, now with the failure
                localized.key = R3.strings.TxtLoadFailed.key;
                localized.Refresh();
            }
            _build = null;
            return;
        }
        fill.FillAmount = 1;
        _build = null;
        Host.Scenes.LoadSceneInSteps(SceneNames.Home);
    }
}
