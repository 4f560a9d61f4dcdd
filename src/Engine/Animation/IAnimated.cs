namespace Engine.Animation;

/// <summary>Something the animation system moves on by the frame's game time.</summary>
internal interface IAnimated
{
    void Advance(float deltaTime);
}
