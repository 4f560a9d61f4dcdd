/*
 * Keeps the root objects of one host and drives their components through waking, enabling,
 * starting, updating and destruction. A new component is woken at once, or held in _deferred until
 * the outermost batch ends. Enabling puts a behaviour into the update lists its callbacks call for
 * and queues it for RunStarts, and RunUpdates passes over it until it has started. Changes of
 * activity walk the subtree and enable or disable what they meet. Destroy only queues an object;
 * ProcessDestroys later takes it down through DestroyImmediate.
 */
using Engine.Timing;

namespace Engine.Core;

/// <summary>
/// Every object of one host and the lifecycle calls between them. Objects built inside a batch (a
/// template copy or a scene) are woken together once the whole tree exists, so their fields are set.
/// </summary>
public sealed class World
{
    private readonly List<Transform> _roots = new(64);
    /// <summary>
    /// Components added during a batch and not yet woken, in the order they were added.
    /// </summary>
    private readonly List<Component> _deferred = new(64);
    /// <summary>
    /// Behaviours enabled before their Start has run. One may be in here twice, after being
    /// switched off and on again; the Started flag keeps Start to a single call.
    /// </summary>
    private readonly List<Behaviour> _toStart = new(64);
    private readonly List<GameObject> _toDestroy = new(16);
    private readonly List<Behaviour> _scratch = new(256);
    /// <summary>
    /// Batches nest: a template copied while a scene is being built raises this to 2, and only the
    /// return to 0 wakes anything.
    /// </summary>
    private int _batchDepth;
    private int _nextId;

    internal World(GameHost host)
    {
        Host = host;
        Routines = new RoutineRunner(host.Time);
        DelayedCalls = new DelayedCalls(host.Time);
    }

    public GameHost Host { get; }
    public RoutineRunner Routines { get; }
    public DelayedCalls DelayedCalls { get; }
    internal BehaviourList Updates { get; } = new();
    internal BehaviourList FixedUpdates { get; } = new();
    internal BehaviourList LateUpdates { get; } = new();

    public int RootCount => _roots.Count;
    public Transform GetRoot(int index) => _roots[index];

    internal int NextObjectId() => ++_nextId;

    public GameObject CreateObject(string name, Transform? parent = null)
    {
        var go = new GameObject(this, name);
        // Local values are kept, so the new object sits at its parent's origin. SetParent's
        // removal from the roots finds nothing, as the object was never added there.
        if (parent != null)
            go.Transform.SetParent(parent, worldPositionStays: false);
        else
            _roots.Add(go.Transform);
        return go;
    }

    /// <summary>Builds a fresh copy of the template; its components wake once the whole tree exists.</summary>
    public GameObject Instantiate(Template template, Transform? parent = null)
    {
        BeginBatch();
        GameObject go;
        try
        {
            go = template.Build(this, parent);
            go.Name = template.Name;
        }
        finally
        {
            // Runs even when the build throws; otherwise the depth would stay raised and later
            // components would wait in _deferred.
            EndBatch();
        }
        return go;
    }

    public GameObject Instantiate(Template template, System.Numerics.Vector3 position, float rotation = 0, Transform? parent = null)
    {
        BeginBatch();
        try
        {
            var go = template.Build(this, parent);
            go.Name = template.Name;
            // Set in world space before the batch ends, so Awake and OnEnable already see the
            // final place.
            go.Transform.Position = position;
            go.Transform.Rotation = rotation;
            return go;
        }
        finally
        {
            EndBatch();
        }
    }

    public void BeginBatch() => _batchDepth++;

    public void EndBatch()
    {
        if (--_batchDepth > 0)
            return;
        // components added while waking others join the same pass
        for (var i = 0; i < _deferred.Count; i++)
        {
            var c = _deferred[i];
            // A component on an inactive object is dropped from the list unwoken; Walk wakes it
            // when the object becomes active.
            if (!c.Destroyed && c.GameObject.ActiveInHierarchy)
                Activate(c);
        }
        _deferred.Clear();
    }

    public GameObject? Find(string name)
    {
        foreach (var r in _roots)
        {
            var found = FindIn(r, name);
            if (found != null)
                return found;
        }
        return null;
    }

    private static GameObject? FindIn(Transform t, string name)
    {
        // An inactive object hides its whole subtree from the search. Otherwise a parent is tested
        // before its children, depth first.
        if (!t.GameObject.ActiveInHierarchy)
            return null;
        if (t.Name == name)
            return t.GameObject;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var found = FindIn(t.GetChild(i), name);
            if (found != null)
                return found;
        }
        return null;
    }

    public GameObject? FindWithTag(string tag)
    {
        var all = FindAllWithTag(tag);
        return all.Count > 0 ? all[0] : null;
    }

    public List<GameObject> FindAllWithTag(string tag)
    {
        var list = new List<GameObject>();
        foreach (var r in _roots)
            CollectTagged(r, tag, list);
        return list;
    }

    private static void CollectTagged(Transform t, string tag, List<GameObject> into)
    {
        if (!t.GameObject.ActiveInHierarchy)
            return;
        if (t.GameObject.Tag == tag)
            into.Add(t.GameObject);
        for (var i = 0; i < t.ChildCount; i++)
            CollectTagged(t.GetChild(i), tag, into);
    }

    /// <summary>The first component of the type on any object, active or not.</summary>
    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        // Roots are searched in order, and includeInactive is handed on to decide whether inactive
        // objects count.
        foreach (var r in _roots)
        {
            var found = r.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null)
                return found;
        }
        return null;
    }

    /// <summary>Every component of the type on any object, in root and child order.</summary>
    public List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        foreach (var r in _roots)
            CollectOfType(r, includeInactive, found);
        return found;
    }

    private static void CollectOfType<T>(Transform t, bool includeInactive, List<T> into) where T : class
    {
        if (!includeInactive && !t.GameObject.ActiveInHierarchy)
            return;
        // GetComponent gives a single component, so an object adds at most one entry.
        var c = t.GameObject.GetComponent<T>();
        if (c != null)
            into.Add(c);
        for (var i = 0; i < t.ChildCount; i++)
            CollectOfType(t.GetChild(i), includeInactive, into);
    }

    /// <summary>
    /// The mark goes on the root because ClearScene looks at roots only; the whole tree around the
    /// object survives with it.
    /// </summary>
    public void DontDestroyOnLoad(GameObject go) => go.Transform.Root.GameObject.SurvivesSceneChange = true;

    /// <summary>Destroys at the end of the frame, as the game expects; the object stays usable until then.</summary>
    public void Destroy(GameObject go)
    {
        if (go.IsDestroyed || _toDestroy.Contains(go))
            return;
        _toDestroy.Add(go);
    }

    public void DestroyImmediate(GameObject go)
    {
        if (go.IsDestroyed)
            return;
        // Disabling comes first, while the tree is still linked, so each OnDisable runs before any
        // OnDestroy. An already inactive object skips this step.
        if (go.ActiveInHierarchy)
            OnHierarchyActiveChanged(go, nowActive: false);
        DestroyTree(go.Transform);
        if (go.Transform.Parent != null)
            go.Transform.Parent.DetachChild(go.Transform);
        else
            _roots.Remove(go.Transform);
    }

    internal void ProcessDestroys()
    {
        // The count is read on each turn, so objects queued by an OnDestroy go in the same pass.
        // One that went with its parent is caught by IsDestroyed.
        for (var i = 0; i < _toDestroy.Count; i++)
            DestroyImmediate(_toDestroy[i]);
        _toDestroy.Clear();
    }

    /// <summary>Removes every object not marked to survive; used when a scene loads.</summary>
    internal void ClearScene()
    {
        // Goes backwards because DestroyImmediate takes the root out of this list.
        for (var i = _roots.Count - 1; i >= 0; i--)
            if (!_roots[i].GameObject.SurvivesSceneChange)
                DestroyImmediate(_roots[i].GameObject);
    }

    private void DestroyTree(Transform t)
    {
        // Children go before their parent, so a parent's OnDestroy runs after those of its whole
        // subtree.
        for (var i = 0; i < t.ChildCount; i++)
            DestroyTree(t.GetChild(i));
        var go = t.GameObject;
        foreach (var c in go.Components)
        {
            if (c.Destroyed)
                continue;
            // A component that never woke gets no OnDestroy. Destroyed is set after the hook, so
            // the hook still sees the component as live.
            if (c.Awoken)
                c.OnDestroy();
            c.Destroyed = true;
            if (c is Behaviour b)
                Routines.StopAll(b);
        }
        go.IsDestroyed = true;
    }

    /// <summary>
    /// Moves on whenever UI layout may be out of date in a way a rect's own setters don't lay out:
    /// an object changed parent, or a rect was added.
    /// </summary>
    internal int LayoutVersion { get; private set; }

    internal void LayoutMayHaveChanged() => LayoutVersion++;

    internal void OnComponentAdded(Component c)
    {
        if (c.ShapesLayout)
            LayoutVersion++;
        if (_batchDepth > 0)
        {
            _deferred.Add(c);
            return;
        }
        if (c.GameObject.ActiveInHierarchy)
            Activate(c);
    }

    /// <summary>
    /// Wakes a component once, disabled or not, then enables it if it may run. Awoken is set before
    /// the call so that a nested activation can't run Awake again. The conditions are tested after
    /// Awake because Awake may itself disable or destroy the component, or deactivate its object.
    /// </summary>
    private void Activate(Component c)
    {
        if (!c.Awoken)
        {
            c.Awoken = true;
            c.Awake();
        }
        if (c.Enabled && !c.EnabledCalled && !c.Destroyed && c.GameObject.ActiveInHierarchy)
            Enable(c);
    }

    private void Enable(Component c)
    {
        c.EnabledCalled = true;
        if (c is Behaviour b)
        {
            // Registered before OnEnable runs, so an OnEnable that switches the component off
            // again finds entries to remove.
            if (b.Callbacks.Update) Updates.Add(b);
            if (b.Callbacks.FixedUpdate) FixedUpdates.Add(b);
            if (b.Callbacks.LateUpdate) LateUpdates.Add(b);
            if (!b.Started)
                _toStart.Add(b);
        }
        c.OnEnable();
    }

    private void Disable(Component c)
    {
        // Cleared before OnDisable, so a nested call does not disable twice. Removal only leaves
        // holes in the lists, which a running RunUpdates skips.
        c.EnabledCalled = false;
        if (c is Behaviour b)
        {
            if (b.Callbacks.Update) Updates.Remove(b);
            if (b.Callbacks.FixedUpdate) FixedUpdates.Remove(b);
            if (b.Callbacks.LateUpdate) LateUpdates.Remove(b);
        }
        c.OnDisable();
    }

    internal void RefreshEnabled(Component c)
    {
        // On an inactive object the new value is picked up by Walk later, and for a component
        // waiting in _deferred by EndBatch.
        if (c.Destroyed || !c.GameObject.ActiveInHierarchy || _deferred.Contains(c))
            return;
        if (c.Enabled)
            Activate(c);
        else if (c.EnabledCalled)
            Disable(c);
    }

    internal void OnHierarchyActiveChanged(GameObject go, bool nowActive) => Walk(go.Transform, nowActive, isRoot: true);

    // The walk's root may itself have just been switched off; below it, inactive objects were and stay off.
    private void Walk(Transform t, bool nowActive, bool isRoot)
    {
        var go = t.GameObject;
        // A child switched off by itself stays off when its parent comes on, and so does
        // everything below it.
        if (!isRoot && !go.ActiveSelf)
            return;
        var comps = go.Components;
        for (var i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c.Destroyed || (_batchDepth > 0 && _deferred.Contains(c)))
                continue;
            if (nowActive)
                Activate(c);
            else
            {
                if (c.EnabledCalled)
                    Disable(c);
                // Disable leaves routines running; it is the loss of the active object that stops
                // them, even for a behaviour that was already disabled.
                if (c is Behaviour b)
                    Routines.StopAll(b);
            }
        }
        for (var i = 0; i < t.ChildCount; i++)
            Walk(t.GetChild(i), nowActive, isRoot: false);
    }

    internal void RunStarts()
    {
        // Fixed up front: if three are queued and a Start enables a fourth, only the first three
        // are removed and the fourth waits for the next call.
        var n = _toStart.Count;
        for (var i = 0; i < n; i++)
        {
            var b = _toStart[i];
            // A behaviour that is off now is dropped from the queue unstarted; Enable queues it
            // again later.
            if (!b.Started && b.IsActiveAndEnabled)
            {
                b.Started = true;
                b.Start();
            }
        }
        _toStart.RemoveRange(0, n);
    }

    internal void RunUpdates(BehaviourList list, int kind)
    {
        for (var i = 0; i < list.Count; i++)
        {
            var b = list[i];
            // Holes come from removals during the pass. Behaviours added during the pass are
            // reached by this loop too, but those not yet started must wait for RunStarts.
            if (b == null || !b.Started)
                continue;
            switch (kind)
            {
                case 0: b.Update(); break;
                case 1: b.FixedUpdate(); break;
                default: b.LateUpdate(); break;
            }
        }
        // Only now may the holes close; doing it inside the loop would shift items and skip some.
        list.Compact();
    }

    /// <summary>Calls the action on every enabled behaviour of an active object; the set is taken first.</summary>
    internal void Broadcast(Action<Behaviour> action)
    {
        _scratch.Clear();
        foreach (var r in _roots)
            CollectBehaviours(r, _scratch);
        // Tested again per behaviour, since an earlier action may have disabled or destroyed a
        // later one in the snapshot.
        foreach (var b in _scratch)
            if (b.IsActiveAndEnabled)
                action(b);
        _scratch.Clear();
    }

    private static void CollectBehaviours(Transform t, List<Behaviour> into)
    {
        if (!t.GameObject.ActiveInHierarchy)
            return;
        foreach (var c in t.GameObject.Components)
            if (c is Behaviour b)
                into.Add(b);
        for (var i = 0; i < t.ChildCount; i++)
            CollectBehaviours(t.GetChild(i), into);
    }

    internal int RootIndexOf(Transform t) => _roots.IndexOf(t);

    internal void SetRootIndex(Transform t, int index)
    {
        _roots.Remove(t);
        // Clamped after the removal, as for children in Transform, so a too large index means
        // last.
        _roots.Insert(Math.Clamp(index, 0, _roots.Count), t);
    }

    internal void RemoveRoot(Transform t) => _roots.Remove(t);
    internal void AddRoot(Transform t) => _roots.Add(t);
}
