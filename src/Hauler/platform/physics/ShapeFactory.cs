using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Hauler.Platform.Physics;

/// <summary>Builds the Jitter shapes of a collider in the frame of the body it joins.</summary>
internal static class ShapeFactory
{
    const float MinExtent = 1e-3f;

    /// <summary>
    /// colliderToBody maps the collider object's frame (scale included) into the body's frame (object origin);
    /// the shapes are then shifted so that the body's centre of mass is their origin.
    /// </summary>
    public static void Build(Collider collider, in Matrix4x4 colliderToBody, Vector3 centerOfMass, List<RigidBodyShape> into)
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
        }
    }

    static void Add(RigidBodyShape shape, in Matrix4x4 shapeToCollider, Vector3 center, in Matrix4x4 colliderToBody, Vector3 centerOfMass, List<RigidBodyShape> into)
    {
        var linear = shapeToCollider * colliderToBody;
        var translation = Vector3.Transform(center, colliderToBody) - centerOfMass;
        JMatrix j = linear.ToJLinear();
        into.Add(new TransformedShape(shape, translation.ToJ(), j));
    }
}
