using System.Collections;
using Engine.Timing;

namespace Engine.Core;

/// <summary>A component with per-frame callbacks, routines and delayed calls.</summary>
public abstract class Behaviour : Component
{
    internal bool Started { get; set; }
    internal BehaviourCallbacks Callbacks { get; }

    protected Behaviour() => Callbacks = BehaviourCallbacks.For(GetType());

    protected GameTime Time => Host.Time;

    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void LateUpdate() { }

    /// <summary>True when the app goes to the background, false when it comes back.</summary>
    protected internal virtual void OnApplicationPause(bool paused) { }
    protected internal virtual void OnApplicationQuit() { }

    /// <summary>Runs the routine up to its first wait at once; it then resumes on later frames.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => World.Routines.Start(this, routine);

    public void StopCoroutine(Coroutine? routine)
    {
        if (routine != null)
            World.Routines.Stop(routine);
    }

    public void StopAllCoroutines() => World.Routines.StopAll(this);

    /// <summary>Calls the named parameterless method of this behaviour after a delay of game time.</summary>
    public void Invoke(string methodName, float delay) => World.DelayedCalls.Add(this, methodName, delay);

    public void Invoke(Action action, float delay) => World.DelayedCalls.Add(this, action, delay);

    public void CancelInvoke() => World.DelayedCalls.Cancel(this, null);

    public void CancelInvoke(string methodName) => World.DelayedCalls.Cancel(this, methodName);

    public bool IsInvoking(string methodName) => World.DelayedCalls.IsPending(this, methodName);
}
