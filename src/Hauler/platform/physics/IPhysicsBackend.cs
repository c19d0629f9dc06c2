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

    /// <summary>The scene is going: drop every body, before its objects leave (their untracking then finds nothing).</summary>
    void Clear();

    /// <summary>A body or collider entered the active hierarchy.</summary>
    void Track(Component component);

    /// <summary>A body or collider left the active hierarchy or was destroyed.</summary>
    void Untrack(Component component);

    /// <summary>A body's or collider's settings changed: rebuild it before the next step.</summary>
    void Invalidate(Component component);

    bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit);

    /// <summary>The same ray against the static world only: what never moves (buildings, posts, the ground).</summary>
    bool RaycastStatic(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit);

    /// <summary>
    /// Builds a large static triangle mesh, for a collider at the world's origin (unturned, unscaled), on a worker
    /// thread while the running scene has no bodies or colliders (otherwise nothing is done), so that the first scene
    /// with colliders that has it takes it over rather than building it. That scene's frames wait for the worker; the
    /// frames before it do not. The mesh is asked for on the worker: it may still be in the making. Returns the
    /// worker's task (done at once when nothing was started); it never fails, the scene builds the mesh all the same.
    /// </summary>
    Task Prepare(Func<Mesh> staticMesh);
}
