using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Drawing;

namespace Engine.Tests.Animation;

/// <summary>A runner-like object: a sprite on the root, a "Body" with a "Shadow" below, and an animator.</summary>
internal sealed class Rig
{
    public const double Frame = 1.0 / 64; // exact in binary, so times add up without drift

    public Rig(AnimatorController? controller = null)
    {
        Host = new HeadlessHost();
        Root = Host.World.CreateObject("runner");
        Sprite = Root.AddComponent<SpriteRenderer>();
        Body = Host.World.CreateObject("Body", Root.Transform);
        Shadow = Host.World.CreateObject("Shadow", Body.Transform);
        Label = Shadow.AddComponent<Tint>();
        Animator = Root.AddComponent<Animator>();
        if (controller != null)
            Animator.Controller = controller;
    }

    public HeadlessHost Host { get; }
    public GameObject Root { get; }
    public SpriteRenderer Sprite { get; }
    public GameObject Body { get; }
    public GameObject Shadow { get; }
    public Tint Label { get; }
    public Animator Animator { get; }

    public Vector3 Position => Root.Transform.LocalPosition;
    public Vector3 Scale => Root.Transform.LocalScale;

    public void Run(double seconds) => Host.Advance(seconds, Frame);

    public static AnimatorController Single(AnimationClip clip) => new AnimatorController().AddState(clip.Name, clip);

    /// <summary>A clip that moves x from 0 to 10 over its length, to read where a state is.</summary>
    public static AnimationClip Ruler(string name, float length, bool loop = false) =>
        new AnimationClip(name, length, loop).PositionX("", new Keyframe(0, 0), new Keyframe(length, 10));

    /// <summary>Stands in for a UI graphic.</summary>
    internal sealed class Tint : Component, IColorTarget
    {
        public Color Color { get; set; } = Color.White;
    }
}
