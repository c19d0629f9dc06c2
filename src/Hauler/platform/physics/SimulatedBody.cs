using System.Numerics;

namespace Hauler.Platform;

/// <summary>What a physics backend simulates for a <see cref="Rigidbody"/>, as the component asks it.</summary>
internal abstract class SimulatedBody
{
    /// <summary>Centre of mass in the object's frame, as the backend's shapes were built for.</summary>
    public Vector3 CenterOfMass { get; set; }

    /// <summary>True when code moved the transform since the backend last wrote the body's pose to it.</summary>
    public abstract bool MovedByCode { get; }

    public abstract Vector3 Velocity { get; }
    public abstract Vector3 AngularVelocity { get; }
    public abstract Vector3 WorldCenterOfMass { get; }
    public abstract Quaternion Orientation { get; }

    /// <summary>Where the object's origin is, from the centre of mass and the orientation.</summary>
    public Vector3 ObjectPosition => WorldCenterOfMass - Vector3.Transform(CenterOfMass, Orientation);

    /// <summary>Moved only by code from now on, or simulated again; its shapes stay as they are.</summary>
    public abstract void SetKinematic(bool kinematic);

    public abstract void SetVelocity(Vector3 v);
    public abstract void SetAngularVelocity(Vector3 w);
    public abstract void AddForce(Vector3 f, ForceMode mode);
    public abstract void AddForceAtPosition(Vector3 f, Vector3 position, ForceMode mode);
    public abstract void AddTorque(Vector3 t, ForceMode mode);
}
