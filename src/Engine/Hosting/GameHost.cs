using System.Numerics;
using Engine.Animation;
using Engine.Audio;
using Engine.Core;
using Engine.Drawing;
using Engine.Input;
using Engine.Physics;
using Engine.Resources;
using Engine.Scenes;
using Engine.Text;
using Engine.Timing;
using Engine.Tweening;
using Engine.UI;

namespace Engine;

/// <summary>
/// The one main loop: fixed steps, input, updates, routines, systems, late updates, then the draw
/// list. Backends feed it time, screen size and input; nothing here reads the machine clock.
/// </summary>
public class GameHost
{
    private const int MaxFixedStepsPerFrame = 10;

    private readonly List<Hosting.IEngineSystem> _systems = new();
    private readonly List<IPointerLayer> _pointerLayers = new();
    private readonly PointerRouter _router;
    private readonly RedrawCheck _redraw = new();
    private double _fixedAccumulator;
    private bool _inputSinceRender;

    public GameHost()
    {
        World = new World(this);
        Scenes = new SceneManager(World);
        Ui = new UiSystem(this);
        Physics = new Physics2DWorld();
        Tweens = new TweenSystem();
        Animation = new AnimationSystem();
        AddSystem(Ui);
        AddSystem(Physics);
        AddSystem(Tweens);
        AddSystem(Animation);
        _pointerLayers.Add(Ui);
        _pointerLayers.Add(Physics);
        _router = new PointerRouter(_pointerLayers);
    }

    public GameTime Time { get; } = new();
    public World World { get; }
    public SceneManager Scenes { get; }
    public InputState Input { get; } = new();
    public RenderSystem Renderer { get; } = new();
    public UiSystem Ui { get; }
    public Physics2DWorld Physics { get; }
    public TweenSystem Tweens { get; }
    public AnimationSystem Animation { get; }

    /// <summary>Pictures and texts by name.</summary>
    public ResourceStore Resources { get; } = new();

    /// <summary>Shapes and rasterises labels; the headless default only measures.</summary>
    public ITextRenderer Text { get; set; } = new NullTextRenderer();

    /// <summary>Where sounds play; the desktop backend puts its device here.</summary>
    public IAudioDevice Audio { get; set; } = new SilentAudioDevice();

    /// <summary>The desktop's clipboard; none headless, the desktop backend puts the window's here.</summary>
    public Device.IClipboard? Clipboard { get; set; }

    /// <summary>The language the system runs in; the executable reads it from the system, a test sets its own.</summary>
    public Device.SystemLanguage SystemLanguage { get; set; } = Device.SystemLanguage.Unknown;

    /// <summary>The view in pixels; the backend sets it from the window's letterboxed area.</summary>
    public Vector2 ScreenSize { get; set; } = new(540, 960);

    /// <summary>True while the app is in the background: frames pass no game time.</summary>
    public bool Suspended { get; private set; }

    public bool QuitRequested { get; private set; }

    public event Action? Quitting;

    /// <summary>At the very end of every frame that ran, after everything of that frame changed.</summary>
    public event Action? FrameEnded;

    public void AddSystem(Hosting.IEngineSystem system) => _systems.Add(system);

    /// <summary>A layer that gets the presses the UI and the colliders left, e.g. a background.</summary>
    public void AddPointerLayer(IPointerLayer layer) => _pointerLayers.Add(layer);

    /// <summary>Real seconds without input after which the game is at rest.</summary>
    public const double RestAfter = 10;

    private double _lastInput;

    /// <summary>No input for <see cref="RestAfter"/> seconds: ornaments hold still (<see cref="Animation.AnimationClip.HoldsAtRest"/>) until the next.</summary>
    public bool AtRest => Time.RealTime - _lastInput >= RestAfter;

    /// <summary>Runs one frame of <paramref name="realDelta"/> seconds.</summary>
    public void Frame(double realDelta)
    {
        var t = Time;
        t.RealTime += realDelta;
        if (Suspended)
            return;
        if (Input.ActiveThisFrame || Input.PointerHeld)
            _lastInput = t.RealTime;
        t.FrameCount++;
        t.UnscaledDeltaTime = (float)realDelta;
        t.UnscaledTime += realDelta;
        Input.BeginFrame(t.UnscaledTime);
        var scaled = realDelta * t.TimeScale;
        t.Time += scaled;
        t.DeltaTime = (float)scaled;
        Audio.Advance(realDelta);

        World.RunStarts();
        RunFixedSteps(scaled);

        foreach (var s in _systems)
            s.BeforeInput();
        _router.Process(Input);

        World.RunUpdates(World.Updates, 0);
        World.Routines.RunFrame();
        World.DelayedCalls.RunFrame();
        foreach (var s in _systems)
            s.AfterUpdate(t.DeltaTime);
        World.RunUpdates(World.LateUpdates, 2);

        World.ProcessDestroys();
        // a scene loaded at the end of a frame starts before that frame is drawn, so the first
        // picture of it is never half built
        if (Scenes.ProcessPending())
            World.RunStarts();
        _inputSinceRender |= Input.ActiveThisFrame;
        Input.EndFrame();
        FrameEnded?.Invoke();
    }

    private void RunFixedSteps(double scaled)
    {
        var t = Time;
        _fixedAccumulator += scaled;
        var steps = 0;
        var frameDelta = t.DeltaTime;
        var step = t.FixedStepLength;
        while (_fixedAccumulator >= step - 1e-9)
        {
            if (++steps > MaxFixedStepsPerFrame)
            {
                // a very long frame: drop the backlog rather than spiral
                _fixedAccumulator = 0;
                break;
            }
            _fixedAccumulator -= step;
            t.FixedTime += step;
            t.InFixedStep = true;
            t.DeltaTime = (float)step;
            World.RunStarts();
            World.RunUpdates(World.FixedUpdates, 1);
            foreach (var s in _systems)
                s.FixedStep();
            World.Routines.RunFixed();
            t.InFixedStep = false;
        }
        t.DeltaTime = frameDelta;
    }

    /// <summary>Builds this frame's draw list.</summary>
    public DrawList Render()
    {
        foreach (var s in _systems)
            s.BeforeDraw();
        return Renderer.Build();
    }

    /// <summary>
    /// Builds this frame's draw list and gives it only when it is worth painting: it differs from
    /// the list last given, the player did something since then (the answer to a press is never a
    /// frame late), or <see cref="Repaint"/> asked. Null when the screen already shows it.
    /// </summary>
    public DrawList? RenderChanged()
    {
        var list = Render();
        if (!_inputSinceRender && !_redraw.Differs(list))
            return null;
        _inputSinceRender = false;
        _redraw.Painted(list);
        return list;
    }

    /// <summary>The picture on screen was lost (a resize, an uncovered window): paint the next frame whatever it holds.</summary>
    public void Repaint() => _redraw.Invalidate();

    /// <summary>The app went to the background (true) or came back (false).</summary>
    public void SetPaused(bool paused)
    {
        if (paused == Suspended)
            return;
        if (paused)
        {
            World.Broadcast(static b => b.OnApplicationPause(true));
            Suspended = true;
            Audio.SetAllPaused(true);
        }
        else
        {
            Suspended = false;
            Audio.SetAllPaused(false);
            World.Broadcast(static b => b.OnApplicationPause(false));
        }
    }

    /// <summary>Asks the app to end: quit handlers run once, then the backend closes.</summary>
    public void Quit()
    {
        if (QuitRequested)
            return;
        QuitRequested = true;
        World.Broadcast(static b => b.OnApplicationQuit());
        Quitting?.Invoke();
    }
}
