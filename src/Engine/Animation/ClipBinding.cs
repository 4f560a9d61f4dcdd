/*
 * Ties a clip's curves to live objects so that playing a frame needs no path or component lookups.
 * The constructor resolves each curve once against the root's tree, and Apply then evaluates the
 * curves at a clip time and writes the values out. The targets found stay fixed, so after the tree
 * changes a new binding is needed, which is what Animator.Rebind brings about by clearing its
 * cached ones.
 */
using Engine.Core;
using Engine.Drawing;

namespace Engine.Animation;

/// <summary>A clip's curves resolved to the objects and components of one player's tree.</summary>
internal sealed class ClipBinding
{
    private readonly Target[] _targets;

    public ClipBinding(AnimationClip clip, GameObject root)
    {
        Clip = clip;
        var curves = clip.Curves;
        _targets = new Target[curves.Count];
        // One unresolvable curve throws out of the constructor, so the callers' ??= caches nothing
        // and the next use tries again.
        for (var i = 0; i < curves.Count; i++)
            _targets[i] = Resolve(clip, curves[i], root);
    }

    public AnimationClip Clip { get; }

    public void Apply(float time)
    {
        for (var i = 0; i < _targets.Length; i++)
        {
            ref var t = ref _targets[i];
            // An object destroyed since binding is skipped, and the other curves keep playing.
            if (t.Object.IsDestroyed)
                continue;
            var v = t.Curve.Evaluate(time);
            var tr = t.Object.Transform;
            switch (t.Property)
            {
                // A curve drives a single number, so the vector is read, changed in one axis and
                // written back; the other axis keeps what another curve or a tween gave it.
                case AnimatedProperty.PositionX: { var p = tr.LocalPosition; p.X = v; tr.LocalPosition = p; break; }
                case AnimatedProperty.PositionY: { var p = tr.LocalPosition; p.Y = v; tr.LocalPosition = p; break; }
                case AnimatedProperty.Rotation: tr.LocalRotation = v; break;
                case AnimatedProperty.ScaleX: { var s = tr.LocalScale; s.X = v; tr.LocalScale = s; break; }
                case AnimatedProperty.ScaleY: { var s = tr.LocalScale; s.Y = v; tr.LocalScale = s; break; }
                case AnimatedProperty.ColorR: SetColor(ref t, Read(ref t) with { R = v }); break;
                case AnimatedProperty.ColorG: SetColor(ref t, Read(ref t) with { G = v }); break;
                case AnimatedProperty.ColorB: SetColor(ref t, Read(ref t) with { B = v }); break;
                case AnimatedProperty.ColorA: SetColor(ref t, Read(ref t) with { A = v }); break;
                // Curves hold floats, so on/off values switch at one half: 0.5 enables, 0.49
                // disables.
                case AnimatedProperty.SpriteEnabled: t.Sprite!.Enabled = v >= 0.5f; break;
                case AnimatedProperty.Active: t.Object.SetActive(v >= 0.5f); break;
                case AnimatedProperty.Custom: t.Setter!(t.Object, v); break;
            }
        }
    }

    private static Color Read(ref Target t) => t.Tint != null ? t.Tint.Color : t.Sprite!.Color;

    private static void SetColor(ref Target t, Color c)
    {
        if (t.Tint != null)
            t.Tint.Color = c;
        else
            t.Sprite!.Color = c;
    }

    private static Target Resolve(AnimationClip clip, ClipCurve curve, GameObject root)
    {
        // An empty path means the root itself; other paths are looked up from its transform.
        var tr = curve.Path.Length == 0 ? root.Transform : root.Transform.Find(curve.Path);
        if (tr == null)
            throw new InvalidOperationException($"clip '{clip.Name}': no object '{curve.Path}' under '{root.Name}'");
        var go = tr.GameObject;
        var target = new Target { Curve = curve.Curve, Property = curve.Property, Object = go, Setter = curve.Setter };
        switch (curve.Property)
        {
            case AnimatedProperty.ColorR or AnimatedProperty.ColorG or AnimatedProperty.ColorB or AnimatedProperty.ColorA:
                target.Tint = go.GetComponent<IColorTarget>();
                // A colour target takes precedence over a sprite renderer; Sprite is set only
                // without one, which Read and SetColor rely on.
                target.Sprite = target.Tint == null ? go.GetComponent<SpriteRenderer>() : null;
                if (target.Tint == null && target.Sprite == null)
                    throw new InvalidOperationException($"clip '{clip.Name}': '{go.Name}' has nothing with a colour");
                break;
            case AnimatedProperty.SpriteEnabled:
                target.Sprite = go.GetComponent<SpriteRenderer>()
                                ?? throw new InvalidOperationException($"clip '{clip.Name}': '{go.Name}' has no sprite renderer");
                break;
        }
        return target;
    }

    private struct Target
    {
        public FloatCurve Curve;
        public AnimatedProperty Property;
        public GameObject Object;
        public SpriteRenderer? Sprite;
        public IColorTarget? Tint;
        public Action<GameObject, float>? Setter;
    }
}
