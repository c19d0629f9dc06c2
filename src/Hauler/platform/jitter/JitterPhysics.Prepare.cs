using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Hauler.Platform.Jitter;

internal sealed partial class JitterPhysics
{
    Task<ParkedStatic?>? preparing;

    /// <summary>Nothing of the running scene is in the world: its frames need nothing of it.</summary>
    bool Idle => bodies.Count == 0 && colliders.Count == 0 && statics.Count == 0;

    /// <summary>A worker has the world: the engine's thread keeps off it, or waits for it (<see cref="AwaitPrepared"/>).</summary>
    bool Preparing => preparing is { IsCompleted: false };

    public Task Prepare(Func<Mesh> staticMesh)
    {
        AwaitPrepared();
        if (!Idle)
            return Task.CompletedTask;
        preparing = Task.Run(() => BuildParked(staticMesh));
        return preparing;
    }

    ParkedStatic? BuildParked(Func<Mesh> staticMesh)
    {
        RigidBody? body = null;
        try
        {
            var mesh = staticMesh();
            int version = mesh.Version;
            if (MeshTriangles.Of(mesh, Matrix4x4.Identity, Vector3.Zero) is not { } triangles)
                return null;
            RigidBodyShape[] shapes = [.. TriangleShape.CreateAllShapes(triangles)];
            body = world.CreateRigidBody();
            body.MotionType = MotionType.Static;
            body.DeactivationTime = SleepsAfter;
            foreach (var shape in shapes)
                body.AddShape(shape, MassInertiaUpdateMode.Preserve);
            world.ForceSleepIsland(body.Island);
            return new ParkedStatic(mesh, version, Vector3.Zero, Quaternion.Identity, Vector3.One, body, shapes);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // Only a head start: the scene builds the mesh's shapes all the same. The engine's log is not for workers.
            if (body != null)
                world.Remove(body);
            Console.Error.WriteLine($"hauler: preparing a static mesh failed: {e.Message}");
            return null;
        }
    }

    /// <summary>Takes the world back from the worker, its body parked for the next scene with colliders.</summary>
    void AwaitPrepared()
    {
        if (preparing == null)
            return;
        var ready = preparing.GetAwaiter().GetResult();
        preparing = null;
        if (ready == null)
            return;
        parked.Add(ready);
        structureDirty = true;
    }
}
