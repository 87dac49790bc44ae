namespace Haulvex.Platform.Core;

/// <summary>
/// A platform subsystem (physics, UI, audio, rendering bridge) that the engine calls at fixed points
/// of every frame, in the order the systems were added.
/// </summary>
public interface IEngineSystem
{
    /// <summary>Start of the frame, after input was fed and before any component hook.</summary>
    void FrameBegin() { }

    /// <summary>One fixed step, after the components' physics-step hooks.</summary>
    void PhysicsStep(float dt) { }

    /// <summary>After the components' late updates, before destroys and scene loads are processed.</summary>
    void FrameEnd() { }

    /// <summary>An object changed parent (colliders re-evaluate which body they belong to).</summary>
    void ParentChanged(SceneObject obj) { }

    /// <summary>A component is being destroyed (after its OnDestroyed hook).</summary>
    void ComponentDestroyed(Component component) { }

    /// <summary>The old scene's objects are gone and the next scene is about to be built.</summary>
    void SceneUnloaded() { }
}
