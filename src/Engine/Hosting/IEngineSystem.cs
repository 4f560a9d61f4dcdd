namespace Engine.Hosting;

/// <summary>A part of the engine the host steps at fixed points of each frame.</summary>
public interface IEngineSystem
{
    /// <summary>After the fixed updates of one fixed step.</summary>
    void FixedStep() { }

    /// <summary>Before pointer input is routed: lay out what input will hit.</summary>
    void BeforeInput() { }

    /// <summary>After updates and routines, before late updates: tweens, animation, particles.</summary>
    void AfterUpdate(float deltaTime) { }

    /// <summary>Before the draw list is built.</summary>
    void BeforeDraw() { }
}
