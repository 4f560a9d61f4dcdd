/*
 * Places an object in the tree and turns its local position, rotation and scale into world values.
 * Local setters only mark the node and its subtree dirty; the next read of WorldMatrix rebuilds
 * the matrix and brings the parent's up to date on the way. Reparenting and reordering keep Parent
 * and the parent's child list in step, while a node without a parent has its place in the World's
 * root list. SetParent also tells the World when layout or activity may have changed.
 */
using System.Numerics;

namespace Engine.Core;

/// <summary>
/// Position, rotation about z (degrees, counter-clockwise) and scale, relative to a parent, with
/// ordered children. World values are cached and recomputed only after a change up the chain.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> _children = new(0);
    private Vector3 _localPosition;
    private float _localRotation;
    private Vector3 _localScale = Vector3.One;
    private Matrix3x2 _world = Matrix3x2.Identity;
    /// <summary>
    /// Rebuilt together with _world, so it is current only once WorldMatrix has been read; each
    /// reader below takes the matrix first.
    /// </summary>
    private float _worldZ;
    private bool _dirty = true;

    internal Transform(GameObject gameObject) => GameObject = gameObject;

    public GameObject GameObject { get; }
    public string Name => GameObject.Name;
    public Transform? Parent { get; private set; }
    public int ChildCount => _children.Count;

    public Transform Root
    {
        get
        {
            var t = this;
            while (t.Parent != null)
                t = t.Parent;
            return t;
        }
    }

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set { _localPosition = value; MarkDirty(); }
    }

    public float LocalRotation
    {
        get => _localRotation;
        set { _localRotation = value; MarkDirty(); }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set { _localScale = value; MarkDirty(); }
    }

    public Matrix3x2 WorldMatrix
    {
        get
        {
            if (_dirty)
                Recompute();
            return _world;
        }
    }

    public Vector3 Position
    {
        get
        {
            var m = WorldMatrix;
            return new Vector3(m.M31, m.M32, _worldZ);
        }
        set
        {
            if (Parent == null)
            {
                LocalPosition = value;
                return;
            }
            var local = Parent.InverseTransformPoint(value);
            LocalPosition = local;
        }
    }

    public float Rotation
    {
        // Angles add up along the chain and are not wrapped to 360. Under a parent at 90, setting
        // a world rotation of 30 stores a local -60.
        get => Parent == null ? _localRotation : Parent.Rotation + _localRotation;
        set => LocalRotation = Parent == null ? value : value - Parent.Rotation;
    }

    public Vector3 LossyScale
    {
        get
        {
            if (Parent == null)
                return _localScale;
            var p = Parent.LossyScale;
            // Multiplied axis by axis; rotation between the levels plays no part.
            return new Vector3(p.X * _localScale.X, p.Y * _localScale.Y, p.Z * _localScale.Z);
        }
    }

    /// <summary>Unit vector of the local +x axis in the world.</summary>
    public Vector2 Right
    {
        get
        {
            var r = Rotation * MathF.PI / 180f;
            return new Vector2(MathF.Cos(r), MathF.Sin(r));
        }
    }

    public Vector3 TransformPoint(Vector3 local)
    {
        var p = Vector2.Transform(new Vector2(local.X, local.Y), WorldMatrix);
        return new Vector3(p.X, p.Y, _worldZ + local.Z);
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Matrix3x2.Invert(WorldMatrix, out var inv);
        var p = Vector2.Transform(new Vector2(world.X, world.Y), inv);
        return new Vector3(p.X, p.Y, world.Z - _worldZ);
    }

    public Transform GetChild(int index) => _children[index];

    public int GetSiblingIndex() => Parent == null ? GameObject.World.RootIndexOf(this) : Parent._children.IndexOf(this);

    public void SetSiblingIndex(int index)
    {
        if (Parent == null)
        {
            GameObject.World.SetRootIndex(this, index);
            return;
        }
        var list = Parent._children;
        // Removal comes first, so the clamp uses the shortened list. With three children,
        // int.MaxValue becomes 2, which appends; that is what SetAsLastSibling relies on.
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>A child by name, or a path of names separated by '/'.</summary>
    public Transform? Find(string path)
    {
        var t = this;
        // Each part is looked up among direct children only, in sibling order, so the first of two
        // equal names wins. Inactive children are found too.
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var c in t._children)
                if (c.Name == part) { next = c; break; }
            if (next == null)
                return null;
            t = next;
        }
        return t;
    }

    /// <summary>
    /// The walk begins at this node, so a transform counts as a child of itself; SetParent thereby
    /// also refuses to parent a node to itself.
    /// </summary>
    public bool IsChildOf(Transform other)
    {
        for (var t = this; t != null; t = t.Parent)
            if (t == other)
                return true;
        return false;
    }

    private bool ShapesLayout()
    {
        var components = GameObject.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i].ShapesLayout)
                return true;
        return false;
    }

    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == Parent)
            return;
        if (parent != null && parent.IsChildOf(this))
            throw new InvalidOperationException($"{Name} can't become a child of its own descendant {parent.Name}");

        // World values and activity must be read before the links change, as they are worked out
        // through the old parent.
        var worldPos = Position;
        var worldRot = Rotation;
        var worldScale = LossyScale;
        var wasActive = GameObject.ActiveInHierarchy;

        if (Parent != null)
            Parent._children.Remove(this);
        else
            GameObject.World.RemoveRoot(this);

        Parent = parent;
        if (parent != null)
            parent._children.Add(this);
        else
            GameObject.World.AddRoot(this);

        // a rect is laid out from its own parent's rect alone, so only a rect changing parent moves one
        if (ShapesLayout())
            GameObject.World.LayoutMayHaveChanged();
        if (worldPositionStays)
        {
            // Solves for the local values that give the old world values under the new parent:
            // world 90 under a parent at 30 stores 60. The fields are written directly, and the
            // one MarkDirty below covers all three.
            _localRotation = parent == null ? worldRot : worldRot - parent.Rotation;
            var ps = parent?.LossyScale ?? Vector3.One;
            _localScale = new Vector3(Div(worldScale.X, ps.X), Div(worldScale.Y, ps.Y), Div(worldScale.Z, ps.Z));
            _localPosition = parent == null ? worldPos : parent.InverseTransformPoint(worldPos);
        }
        MarkDirty();

        // Compared only after relinking: moving an active object under an inactive parent runs the
        // disable walk, and the reverse move wakes it.
        if (wasActive != GameObject.ActiveInHierarchy)
            GameObject.World.OnHierarchyActiveChanged(GameObject, !wasActive);
    }

    /// <summary>
    /// A parent scale of zero can't be divided out, so the world scale is kept as it is: 6 over 2
    /// gives 3, 6 over 0 gives 6.
    /// </summary>
    private static float Div(float a, float b) => b == 0 ? a : a / b;

    /// <summary>
    /// Changes the list alone; the child's Parent still points here afterwards.
    /// </summary>
    internal void DetachChild(Transform child) => _children.Remove(child);

    // A clean child implies a clean parent, so a dirty node's whole subtree is already dirty.
    private void MarkDirty()
    {
        if (_dirty)
            return;
        _dirty = true;
        foreach (var c in _children)
            c.MarkDirty();
    }

    private void Recompute()
    {
        var rad = _localRotation * MathF.PI / 180f;
        // Vectors are rows in System.Numerics, so the leftmost matrix applies first. With scale 2,
        // rotation 90 and translation (5, 0), the point (1, 0) goes to (2, 0), then (0, 2), then
        // (5, 2).
        var local = Matrix3x2.CreateScale(_localScale.X, _localScale.Y)
                    * Matrix3x2.CreateRotation(rad)
                    * Matrix3x2.CreateTranslation(_localPosition.X, _localPosition.Y);
        if (Parent != null)
        {
            // Reading the parent's matrix also refreshes its _worldZ, which the next line needs.
            _world = local * Parent.WorldMatrix;
            _worldZ = Parent._worldZ + _localPosition.Z;
        }
        else
        {
            _world = local;
            _worldZ = _localPosition.Z;
        }
        _dirty = false;
    }
}
