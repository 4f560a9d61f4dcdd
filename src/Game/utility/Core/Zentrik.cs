using System.Collections;
using Engine.Diagnostics;
using Engine.Timing;
using ZentrikEngine.DesignPatterns;
using ZentrikEngine.Interpolations;

namespace ZentrikEngine;

/// <summary>
/// The package's engine object: it owns the animation pools, runs the animations and the package's
/// delayed and repeated work on itself, and loads scenes later. Every scene load of the package
/// clears it, which cancels all of that work.
/// </summary>
public sealed partial class Zentrik : Singleton<Zentrik>
{
    public const string Version = "1.2.0";

    private readonly InterpolationRunner _runner = new();
    private InterpolationManager? _interpolationManager;
    private bool _isStarted;
    private bool _isPaused;
    private long _clearedFrame = -1;

    /// <summary>Raised at every scene load of the package, as the old scene goes; the new one is built at the end of that frame.</summary>
    public static event Action? onSceneChanged;

    public static Utils.LogType LoggingType { get; set; }

    public InterpolationManager InterpolationManager => _interpolationManager ??= new InterpolationManager();

    /// <summary>The engine, started, created on first use when no scene holds one.</summary>
    private static Zentrik Live
    {
        get
        {
            var z = Instance;
            z.StartOnce();
            return z;
        }
    }

    public static void StartEngine() => Live.StartOnce();

    /// <summary>Drops the scene-change handlers of an earlier host's objects.</summary>
    public static void ForgetOtherWorlds() => onSceneChanged = SingletonWorld.OnlyThisWorld(onSceneChanged);

    /// <summary>Stops every routine and animation on the engine object, empties the pools and collects garbage.</summary>
    public static void Clear() => Live.ClearAll();

    /// <summary>Loads the scene after that many real seconds, whatever the time scale; the time scale goes back to 1.</summary>
    public static void LoadLevelAfterDelay(string level, float delay)
    {
        var z = Live;
        z.Time.TimeScale = 1f;
        z.StartCoroutine(z.LoadLater(level, delay));
    }

    protected override void Awake()
    {
        base.Awake();
        if (!IsDuplicate)
            StartOnce();
    }

    protected override void Update() => _runner.Step(Time);

    protected override void OnDestroy()
    {
        onSceneChanged -= OnPackageSceneChanged;
        base.OnDestroy();
    }

    private void StartOnce()
    {
        if (_isStarted)
            return;
        onSceneChanged -= OnPackageSceneChanged;
        onSceneChanged += OnPackageSceneChanged;
        _interpolationManager = new InterpolationManager();
        ClearAll();
        GameObject.Name = $"<---[Zentrik Engine] version {Version}--->";
        _isPaused = false;
        _isStarted = true;
    }

    private void OnPackageSceneChanged()
    {
        // an engine object left in an earlier host's world has nothing to do with this scene change
        if (World != SingletonWorld.Current)
        {
            onSceneChanged -= OnPackageSceneChanged;
            return;
        }
        // the package's own load has just cleared; once is enough
        if (_clearedFrame != Time.FrameCount)
            ClearAll();
    }

    private void ClearAll()
    {
        _clearedFrame = Time.FrameCount;
        StopAllCoroutines();
        _runner.Clear();
        _interpolationManager?.Clear();
        GC.Collect();
    }

    private IEnumerator LoadLater(string level, float delay)
    {
        yield return new WaitForSecondsRealtime(delay);
        ClearAll();
        var scenes = Host.Scenes;
        if (!scenes.Has(level))
        {
            Log.Error($"The package was asked to load a scene named '{level}', which the game does not have");
            yield break;
        }
        // the scene is built at the end of this frame; the package's own state goes now, as the old scene does
        scenes.LoadScene(level);
        onSceneChanged?.Invoke();
    }
}
