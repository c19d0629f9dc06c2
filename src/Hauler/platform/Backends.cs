using System.Numerics;

namespace Hauler.Platform;

/// <summary>Simulates bodies for one fixed step and reports triggers and collisions to behaviours.</summary>
public interface IPhysicsBackend
{
    /// <summary>Before each step's physics callbacks: takes in transforms moved by code and changed components.</summary>
    void BeginStep();

    void Step(float dt);

    /// <summary>After the frame's steps: move transforms to body poses; alpha is the part of a step left over.</summary>
    void SyncTransforms(float alpha);

    /// <summary>The scene went away: drop every body.</summary>
    void Clear();

    /// <summary>A body or collider entered the active hierarchy.</summary>
    void Track(Component component);

    /// <summary>A body or collider left the active hierarchy or was destroyed.</summary>
    void Untrack(Component component);

    /// <summary>A body's or collider's settings changed: rebuild it before the next step.</summary>
    void Invalidate(Component component);

    bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit);
}

/// <summary>Draws a frame; <see cref="Present"/> shows it after the end-of-frame sequences (screenshots) have run.</summary>
public interface IRenderer
{
    void Draw();

    void Present();
}

/// <summary>Something drawn over the 3D view in screen space (the interface, ad cards), in list order.</summary>
public interface IOverlay
{
    void Draw();
}

/// <summary>Routes pointers to interface widgets after input is read.</summary>
public interface IPointerRouter
{
    void Route();
}

/// <summary>An engine service that works once a frame after the late callbacks (audio, for example).</summary>
public interface ISubsystem
{
    void LateFrame();

    void SceneUnloaded();
}

/// <summary>Physics that does nothing: for scenes without bodies until a backend is given.</summary>
public sealed class NullPhysics : IPhysicsBackend
{
    public void BeginStep() { }
    public void Step(float dt) { }
    public void SyncTransforms(float alpha) { }
    public void Clear() { }
    public void Track(Component component) { }
    public void Untrack(Component component) { }
    public void Invalidate(Component component) { }

    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit)
    {
        hit = default;
        return false;
    }
}
