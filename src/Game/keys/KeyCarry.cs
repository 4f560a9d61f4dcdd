using System.Numerics;
using Engine.Diagnostics;
using Engine.Input;
using Engine.UI;

namespace Quobel.Strivo;

/// <summary>
/// A runner picked up with the keys: Enter on it lifts it as a drag would, the focus then walks the
/// board's places, the track and the bin with the runner over it, Enter lets it go there under the
/// drag's own rules, and the back key puts it back. While it is carried the board is the only scope.
/// </summary>
public sealed class KeyCarry : IFocusScope
{
    // carried a little above the spot, so the mat under it still shows
    private const float Hover = 0.42f;

    private readonly InputState _input;
    private readonly List<BoardTarget> _places = new(16);
    private BoardTarget? _track;
    private BoardTarget? _bin;
    private BoardTarget? _from;

    public KeyCarry(InputState input) => _input = input;

    /// <summary>The runner carried, or null.</summary>
    public Plane? Carried { get; private set; }

    public bool IsOpen => Carried != null;

    public string ScopeName => "board";

    public BoardTarget Track => _track ??= new BoardTarget(this, BoardSpot.Track);

    public BoardTarget Bin => _bin ??= new BoardTarget(this, BoardSpot.Bin);

    /// <summary>The target of each place of the board, in the board's order; grows with the board.</summary>
    public List<BoardTarget> Places
    {
        get
        {
            var places = HomeController.instance.parkingManager.places;
            for (var i = _places.Count; i < places.Count; i++)
                _places.Add(new BoardTarget(this, BoardSpot.Place, places[i]));
            return _places;
        }
    }

    public IFocusTarget? First => _from;

    /// <summary>A lift starts on the runner's own place, or during the tutorial on where the step wants it.</summary>
    public IFocusTarget? Preferred => (!Utils.IsGuideDone() && Carried != null ? GuideAim.DropFor(this, Carried) : null) ?? _from;

    /// <summary>The board's spots in walking order: the places row by row, then the track and the bin.</summary>
    public void Gather(List<IFocusTarget> into)
    {
        foreach (var p in Places)
            into.Add(p);
        into.Add(Track);
        into.Add(Bin);
    }

    public bool Cancel()
    {
        PutBack();
        return true;
    }

    /// <summary>Enter on a spot: with a runner carried, drop it there; else lift, call back or open what stands there.</summary>
    public void Press(BoardTarget target)
    {
        if (Carried != null)
        {
            DropOn(target);
            return;
        }
        if (target.Place == null || HomeController.instance.IsDialogShowed())
            return;
        if (target.Place.GetBox() is { } box)
        {
            box.Tap();
            return;
        }
        if (target.Place.GetRunner() is not { } runner || runner.parkingPlace != target.Place || !runner.Renderer.Enabled)
            return;
        if (runner.flying)
        {
            // a running runner's mat calls it back, as a click on it does
            runner.Drop();
            Log.Info("runner called back");
            return;
        }
        Carried = runner;
        _from = target;
        _input.KeyboardHold = true;
        runner.Lift();
        Follow(target);
        Log.Info("carrying a level " + runner.level.ToString(System.Globalization.CultureInfo.InvariantCulture) + " runner");
    }

    /// <summary>Keeps the carried runner over the spot in focus; lets it go when it is gone or changed under the keys.</summary>
    public void Follow(IFocusTarget? focused)
    {
        var runner = Carried;
        if (runner == null)
            return;
        if (!runner.GameObject.ActiveInHierarchy || runner.flying || runner.parkingPlace != _from?.Place)
        {
            Release();
            return;
        }
        var at = focused is BoardTarget spot ? spot.Centre : _from!.Centre;
        runner.DragTo(at + new Vector3(0, Hover, 0));
    }

    /// <summary>Lays the carried runner back on its own place.</summary>
    public void PutBack()
    {
        if (Carried is not { } runner || _from == null)
            return;
        runner.DragTo(_from.Centre);
        Release();
        runner.Drop();
        Log.Info("runner put back");
    }

    private void DropOn(BoardTarget target)
    {
        var runner = Carried!;
        runner.DragTo(target.Centre);
        Release();
        runner.Drop();
        Log.Info("runner dropped on " + target.FocusName);
    }

    private void Release()
    {
        Carried = null;
        _input.KeyboardHold = false;
    }
}
