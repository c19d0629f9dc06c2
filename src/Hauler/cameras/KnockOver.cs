using System.Numerics;
using Hauler.Platform;

namespace Hauler.Cameras;

/// <summary>
/// Light street furniture (a lamp post, a sign, a fence span) that a truck knocks over: it stands as part of the static scenery
/// until something drives into it, then becomes a light body of its own, pushed over and along by the hit, its
/// lamp out. The truck loses a little of its speed; the thing stands again the next time the scene loads.
/// </summary>
public sealed class KnockOver : Behaviour
{
    public float mass = 120f;

    /// <summary>Height of its middle over its foot, where the hit turns it about.</summary>
    public float middleHeight = 3f;

    /// <summary>The share of its speed that the truck keeps through the hit.</summary>
    public float keptSpeed = 0.9f;

    /// <summary>What it draws: drawn on their own once it moves (the static scenery is merged once).</summary>
    public MeshRenderer[] renderers = [];

    /// <summary>Its light, put out when it falls; none for a sign.</summary>
    public GameObject? lamp;

    /// <summary>
    /// How far its collider reaches into the ground, standing (so that nothing slips under it). It goes as the thing
    /// falls: a body that starts inside the ground is thrown out of it or sinks through it.
    /// </summary>
    public float buried;

    public bool Knocked { get; private set; }

    const float MinTurnRadius = 2f;

    protected override void OnCollisionEnter(Collision collision)
    {
        // Only a vehicle knocks things over: a falling span or post that toppled the next would run a whole fence down.
        if (Knocked || collision.Rigidbody is not { IsKinematic: false } hitter || hitter.GetComponent<KnockOver>() != null)
            return;
        Knocked = true;
        foreach (var renderer in renderers)
            renderer.IsStatic = false;
        lamp?.SetActive(false);
        Unbury();
        // The other side's velocity at the contact, along the ground: it carries the thing along and tips it over.
        var push = -collision.RelativeVelocity;
        push.Y = 0f;
        var body = GameObject.AddComponent<Rigidbody>();
        body.Mass = mass;
        body.CenterOfMass = new Vector3(0f, middleHeight, 0f);
        body.Velocity = (push * 1.1f) + new Vector3(0f, 0.5f, 0f);
        // A low thing (a fence span) tips about its foot no faster than a tall one would: spun faster, a thin
        // span would pass through the ground in one step.
        body.AngularVelocity = Vector3.Cross(Vector3.UnitY, push) / MathF.Max(middleHeight, MinTurnRadius);
        body.ContinuousCollision = true;
        hitter.Velocity *= keptSpeed;
    }

    /// <summary>Takes the buried part off the collider's foot, leaving its top where it was.</summary>
    void Unbury()
    {
        var raised = new Vector3(0f, buried * 0.5f, 0f);
        switch (GetComponent<Collider>())
        {
            case BoxCollider box:
                box.Size -= new Vector3(0f, buried, 0f);
                box.Center += raised;
                break;
            case CapsuleCollider capsule:
                capsule.Height -= buried;
                capsule.Center += raised;
                break;
        }
    }
}
