using Engine.Animation;
using Engine.Animation.Particles;
using Engine.Core;

namespace Quobel.Strivo;

/// <summary>Sends a finished effect back to its pool at the first fixed step after all its bursts stopped.</summary>
public sealed class ParticleAutoDestruction : Behaviour
{
    public List<ParticleBurst> particleSystems = new();

    protected override void Start()
    {
        particleSystems.Clear();
        GameObject.GetComponents(particleSystems);
        foreach (var b in GameObject.GetComponentsInChildren<ParticleBurst>(true))
            if (!particleSystems.Contains(b))
                particleSystems.Add(b);
    }

    protected override void FixedUpdate()
    {
        foreach (var ps in particleSystems)
            if (!ps.IsStopped)
                return;
        Recover.Instance.SetInPool(GameObject);
    }
}
