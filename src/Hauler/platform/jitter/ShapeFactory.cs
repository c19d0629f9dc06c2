using System.Buffers;
using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Hauler.Platform.Jitter;

/// <summary>Builds the Jitter shapes of a collider in the frame of the body it joins.</summary>
internal static class ShapeFactory
{
    const float MinExtent = 1e-3f;

    /// <summary>
    /// colliderToBody maps the collider object's frame (scale included) into the body's frame (object origin);
    /// the shapes are then shifted so that the body's centre of mass is their origin.
    /// </summary>
    public static void Build(Collider collider, in Matrix4x4 colliderToBody, Vector3 centerOfMass, bool dynamic, List<RigidBodyShape> into)
    {
        switch (collider)
        {
            case BoxCollider box:
                var size = Vector3.Max(Vector3.Abs(box.Size), new Vector3(MinExtent));
                Add(new BoxShape(size.ToJ()), Matrix4x4.Identity, box.Center, colliderToBody, centerOfMass, into);
                break;
            case SphereCollider sphere:
                Add(new SphereShape(MathF.Max(sphere.Radius, MinExtent)), Matrix4x4.Identity, sphere.Center, colliderToBody, centerOfMass, into);
                break;
            case CapsuleCollider capsule:
                float radius = MathF.Max(capsule.Radius, MinExtent);
                float length = MathF.Max(capsule.Height - 2f * radius, 0f);
                var axis = capsule.Direction switch
                {
                    0 => Matrix4x4.CreateRotationZ(-MathF.PI / 2f),
                    2 => Matrix4x4.CreateRotationX(MathF.PI / 2f),
                    _ => Matrix4x4.Identity,
                };
                Add(new CapsuleShape(radius, length), axis, capsule.Center, colliderToBody, centerOfMass, into);
                break;
            case MeshCollider { SharedMesh: { VertexCount: > 0 } mesh } meshCollider:
                if (dynamic || meshCollider.Convex)
                    AddHull(mesh, colliderToBody, centerOfMass, into);
                else
                    AddTriangles(mesh, colliderToBody, centerOfMass, into);
                break;
        }
    }

    /// <summary>
    /// Point clouds cost a pass over their points per query: large meshes are sampled down to their hull. Two
    /// levels of sampled directions find a box-like body's corners as three do, at an eighth of the time, which
    /// matters when a dent rebuilds the hull.
    /// </summary>
    const int MaxHullPoints = 300;
    const int HullSampling = 2;

    static void AddHull(Mesh mesh, in Matrix4x4 colliderToBody, Vector3 centerOfMass, List<RigidBodyShape> into)
    {
        var source = mesh.VertexSpan;
        var rented = ArrayPool<JVector>.Shared.Rent(source.Length);
        var points = rented.AsSpan(0, source.Length);
        for (int i = 0; i < points.Length; i++)
            points[i] = source[i].ToJ();
        RigidBodyShape hull;
        try
        {
            hull = points.Length > MaxHullPoints ? new PointCloudShape(ShapeHelper.SampleHull(points, HullSampling)) : new PointCloudShape(points);
        }
        catch (ArgumentException)
        {
            // A flat or degenerate mesh has no volume: it takes no part in collisions.
            return;
        }
        finally
        {
            ArrayPool<JVector>.Shared.Return(rented);
        }
        Add(hull, Matrix4x4.Identity, Vector3.Zero, colliderToBody, centerOfMass, into);
    }

    static void AddTriangles(Mesh mesh, in Matrix4x4 colliderToBody, Vector3 centerOfMass, List<RigidBodyShape> into)
    {
        if (MeshTriangles.Of(mesh, colliderToBody, centerOfMass) is { } triangles)
            into.AddRange(TriangleShape.CreateAllShapes(triangles));
    }

    static void Add(RigidBodyShape shape, in Matrix4x4 shapeToCollider, Vector3 center, in Matrix4x4 colliderToBody, Vector3 centerOfMass, List<RigidBodyShape> into)
    {
        var linear = shapeToCollider * colliderToBody;
        var translation = Vector3.Transform(center, colliderToBody) - centerOfMass;
        JMatrix j = linear.ToJLinear();
        into.Add(new TransformedShape(shape, translation.ToJ(), j));
    }
}
