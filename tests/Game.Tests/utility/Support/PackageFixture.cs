using Engine;
using Engine.Audio;
using Engine.Device;
using Engine.Drawing;
using Engine.Storage;
using ZentrikEngine;
using ZentrikEngine.DesignPatterns;
using ZentrikEngine.Utils;

namespace Game.Tests.Utility.Support;

/// <summary>
/// A headless host for the utility package alone: two small scenes, a camera, a silent audio device
/// that records, and the engine store in a fresh folder. <see cref="Restart"/> quits and opens the
/// same store file on a new host, as the next run of the app would.
/// </summary>
public sealed class PackageFixture : IDisposable
{
    public const string SceneA = "A";
    public const string SceneB = "B";

    private readonly bool _wasInEditor = ZentrikEngine.Debugger.InEditor;

    public PackageFixture()
    {
        Folder = Path.Combine(Path.GetTempPath(), "strivo-package-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Folder);
        RandomSource.Shared.Reseed(11);
        SoundManager.CurrentMusicIndex = 0;
        Start();
    }

    public string Folder { get; }
    public HeadlessHost Host { get; private set; } = null!;
    public SilentAudioDevice Audio { get; private set; } = null!;
    public PreferenceStore Store { get; private set; } = null!;

    public void Restart()
    {
        Host.Quit();
        Assert.True(Store.Save());
        Start();
    }

    public DrawList Draw() => Host.Render();

    public void Dispose()
    {
        ZentrikEngine.Debugger.InEditor = _wasInEditor;
        EnginePrefs.Store = null;
        SingletonWorld.Current = null;
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    private void Start()
    {
        Host = new HeadlessHost();
        Audio = new SilentAudioDevice();
        Host.Audio = Audio;
        Store = PreferenceStore.InFolder(Folder);
        SingletonWorld.Current = Host.World;
        EnginePrefs.Store = Store;
        Host.Scenes.Register(SceneA, static w => w.CreateObject("Camera").AddComponent<Camera>());
        Host.Scenes.Register(SceneB, static w => w.CreateObject("Camera").AddComponent<Camera>());
        Host.Scenes.LoadNow(SceneA);
        Host.RunFrames(1);
    }
}
