using Hauler.Platform;

namespace Hauler.Truck;

/// <summary>
/// The engine loop, pitched by the drivetrain's revs, a second source for the gear-change click, and the two
/// crash sounds the truck's collision handler plays. The truck object carries the engine source first.
/// </summary>
public sealed class VehicleAudio : Behaviour
{
    public AudioClip engineClip = null!;
    public AudioSource gearSource = null!;
    public AudioClip gearChangeClip = null!;
    public float gearSourceVolume = 1f;
    public float pitchMultiplier = 1f;
    public float lowPitch = 0.4343f;
    public float highPitch = 1.7f;
    public AudioSource engineSource = null!;
    public AudioSource softCrashSource = null!;
    public AudioSource hardCrashSource = null!;
    public VehicleController vehicleController = null!;

    protected override void Start()
    {
        vehicleController = GetComponent<VehicleController>()!;
        var added = GameObject.AddComponent<AudioSource>();
        added.Loop = false;
        added.PlayOnAwake = false;
        added.SpatialBlend = 0f;
        added.Volume = gearSourceVolume;
        added.Group = AudioGroup.Engine;
        gearSource = added;
        var engine = GetComponent<AudioSource>()!;
        engine.Clip = engineClip;
        engine.Loop = true;
        engine.Play();
        engineSource = engine;
    }

    protected override void Update()
    {
        float revs = vehicleController.engineRevs;
        engineSource.Pitch = Pitch(revs);
    }

    /// <summary>The cap applies before the multiplier, so a multiplier above 1 can lift the pitch past <see cref="highPitch"/>.</summary>
    public float Pitch(float revs) => MathF.Min(highPitch, highPitch * revs + lowPitch * (1f - revs)) * pitchMultiplier;

    /// <summary>Plays the gear-change clip from the start; for scene wiring.</summary>
    public void ChangeGear()
    {
        gearSource.Clip = gearChangeClip;
        gearSource.Play();
    }
}
