namespace Hauler.Platform;

/// <summary>
/// A shape on an object. It joins the body of the nearest <see cref="Rigidbody"/> on its object or above it;
/// without one it is part of the static world. A trigger makes no contact forces and reports entries instead.
/// </summary>
public abstract class Collider : PhysicsComponent
{
    bool isTrigger;

    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger == value)
                return;
            isTrigger = value;
            Changed();
        }
    }

    /// <summary>
    /// Light street furniture (a lamp post, a sign): standing static, it lets a moving body through and tells both
    /// of the hit, so that a behaviour can knock it over; once it is a body of its own it is pushed as any other.
    /// A hit with it always counts as a light one.
    /// </summary>
    public bool GivesWay
    {
        get => givesWay;
        set
        {
            if (givesWay == value)
                return;
            givesWay = value;
            Changed();
        }
    }

    bool givesWay;

    /// <summary>
    /// How soft ground holds a tyre sliding across it, in the wheel's load per m/s of slide; 0 (hard ground) by
    /// default. Grass digs in against the part of the slide that comes from the body turning, so a truck that
    /// slides on it stops spinning instead of turning on for seconds.
    /// </summary>
    public float SlideScrub { get; set; }

    /// <summary>The body this collider moves with (the nearest active one on its object or above), or null when it is static.</summary>
    public Rigidbody? AttachedRigidbody
    {
        get => attachedRigidbody ?? FindRigidbodyAbove();
        internal set => attachedRigidbody = value;
    }

    Rigidbody? attachedRigidbody;

    /// <summary>Before the backend has placed the collider (during scene start), the hierarchy answers.</summary>
    Rigidbody? FindRigidbodyAbove()
    {
        if (!tracked)
            return null;
        for (var t = Transform; t != null; t = t.Parent)
            if (t.GameObject.GetComponent<Rigidbody>() is { tracked: true } rb)
                return rb;
        return null;
    }

    /// <summary>Shape data set by the backend; null until the collider joins the world.</summary>
    internal object? shapeState;
}
