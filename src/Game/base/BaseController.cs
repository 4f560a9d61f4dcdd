using Quobel.Strivo;
using Engine.Core;
using Engine.Diagnostics;

/// <summary>The base of every scene's controller: the services object, encryption, the entry counter, the music.</summary>
public class BaseController : Behaviour
{
    public Template? gameMaster;
    public string sceneName = "";
    public Music.Type music = Music.Type.None;
    public int numofEnterScene;

    protected override void Awake()
    {
        if (GameMaster.instance == null && gameMaster != null)
            World.Instantiate(gameMaster);
        CPlayerPrefs.useRijndael(true);
        numofEnterScene = CUtils.IncreaseNumofEnterScene(sceneName);
    }

    protected override void Start()
    {
        CPlayerPrefs.Save();
        JobWorker.instance?.onEnterScene?.Invoke(sceneName);
        if (music != Music.Type.None)
            Music.instance.Play(music);
    }

    protected override void OnApplicationPause(bool pause)
    {
        Log.Info("On Application Pause");
        CPlayerPrefs.Save();
        // in the background the game may be ended at any moment: the save must be on disk first
        CPlayerPrefs.Store.Flush();
    }
}
