using Hauler.Platform;

namespace Hauler.Bench;

/// <summary>
/// On the truck: counts the times something other than the ground or a road stopped it dead, a hit at 2 m/s or
/// more after which the truck is down to a quarter of that speed within half a second.
/// </summary>
public sealed class HitRecorder : Behaviour
{
    const float MovingSpeed = 2f;
    const float Within = 0.5f;
    const float DeadShare = 0.25f;

    Rigidbody body = null!;
    double hitAt = double.NegativeInfinity;
    float hitSpeed;

    public int StopsDead { get; private set; }
    public int Hits { get; private set; }

    protected override void Awake() => body = GetComponent<Rigidbody>()!;

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.GameObject.Name is "Ground" or "MainStreet" or "Road" or "TurntableFloor")
            return;
        // The speed it came in at: the step that reports the hit has already taken it off the body.
        float speed = collision.RelativeVelocity.Length();
        if (speed < MovingSpeed || Time.GameTime - hitAt < Within)
            return;
        Hits++;
        hitAt = Time.GameTime;
        hitSpeed = speed;
    }

    protected override void Update()
    {
        if (Time.GameTime - hitAt > Within || body.Velocity.Length() > hitSpeed * DeadShare)
            return;
        StopsDead++;
        hitAt = double.NegativeInfinity;
    }
}
