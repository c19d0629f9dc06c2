using System.Collections;
using System.Numerics;
using Hauler.Platform;

namespace Hauler.Truck;

/// <summary>
/// The truck's drivetrain: turns the drive and steer values given to <see cref="Move"/> into wheel torques,
/// brakes and steer angles every frame, shifts an automatic gearbox in a timed sequence of its own, and
/// works out the speed, the engine revs, the drag and the exhaust smoke. Wheels 0 and 1 steer, 2 and 3 drive.
/// </summary>
public sealed class VehicleController : Behaviour
{
    public const float MetresPerSecondToMph = 2.2369363f;
    public const float DefaultMaxSteerAngle = 43f;

    /// <summary>
    /// Forward speed (m/s) within which the truck counts as standing: a body at rest is never held at exactly
    /// zero, and a creep of a few micrometres a second must not decide which pedal brakes.
    /// </summary>
    public const float StandingSpeed = 0.005f;

    /// <summary>Gate of every wheel and drag update; the scene sets it.</summary>
    public bool canDrive;
    public WheelCollider[] wheelColliders = [];
    public Transform[] wheelMeshes = [];
    public Transform? steeringWheelModel;
    public float currentSpeed;
    public float motorTorque = 1400f;
    public float brakeTorque = 1400f;
    public float[] gearRatios = [];
    public float maxSteerAngle = DefaultMaxSteerAngle;
    public float highDragSpeed = 74f;
    public float driveInput;
    public float steerInput;
    public Vector3 velocity;
    public Vector3 localVelocity;
    public bool isReversing;
    /// <summary>True while the forward speed is within <see cref="StandingSpeed"/> of zero: neither pedal brakes.</summary>
    public bool isStanding;
    public Rigidbody body = null!;
    public int gearCount = 10;
    public int currentGear;
    public float gearFactor;
    public float engineRevs;
    public float shiftDelay = 0.3f;
    public VehicleAudio vehicleAudio = null!;
    public Transform centerOfMass = null!;
    public ParticleEmitter exhaustSmoke = null!;
    public float smokeMaxSpeed = 30f;
    public float topSpeed = 300f;
    /// <summary>Speed (mph) at which the reverse drive has faded to nothing: reverse is a slow gear.</summary>
    public float reverseTopSpeed = 10f;
    public ParticleEmission smokeEmission = null!;
    public TruckHold? hold;

    /// <summary>Stores the inputs the next frame acts on.</summary>
    public void Move(float drive, float steer)
    {
        driveInput = drive;
        steerInput = steer;
    }

    protected override void Start()
    {
        if (wheelColliders.Length < 4 || wheelMeshes.Length < wheelColliders.Length || gearRatios.Length < gearCount || gearCount < 1)
            throw new InvalidOperationException($"{nameof(VehicleController)} on '{GameObject.Name}' needs four wheels, a model per wheel and a ratio per gear.");
        smokeEmission = exhaustSmoke.Emission;
        StartCoroutine(ShiftGears());
        wheelColliders[0].AttachedRigidbody?.CenterOfMass = Vector3.Zero;
        body = GetComponent<Rigidbody>() ?? throw new InvalidOperationException($"{nameof(VehicleController)} on '{GameObject.Name}' needs a {nameof(Rigidbody)}.");
        body.Interpolation = RigidbodyInterpolation.Interpolate;
        body.CenterOfMass = centerOfMass.LocalPosition;
        vehicleAudio = GetComponent<VehicleAudio>()!;
        hold = GetComponent<TruckHold>();
    }

    protected override void Update()
    {
        VehicleEngine();
        UpdateExhaustSmoke();
        // Held under a screen, the truck still has the motion it will be given back.
        velocity = hold != null ? hold.Velocity : body.Velocity;
        currentSpeed = velocity.Length() * MetresPerSecondToMph;
        localVelocity = Transform.InverseTransformDirection(velocity);
        isStanding = MathF.Abs(localVelocity.Z) <= StandingSpeed;
        isReversing = localVelocity.Z < -StandingSpeed;
        for (int i = 0; i < wheelColliders.Length; i++)
        {
            wheelColliders[i].GetWorldPose(out var position, out var rotation);
            wheelMeshes[i].SetPositionAndRotation(position, rotation);
        }
        if (steeringWheelModel is { } model && model.GameObject.Exists)
            model.Rotation = Transform.Rotation * Transform.FromEuler(new Vector3(10f, 0f, -1.1f * wheelColliders[0].SteerAngle));
    }

    /// <summary>Revs always; then, when the truck may drive, drag, drive torque, steering and brakes.</summary>
    public void VehicleEngine()
    {
        UpdateEngineRevs();
        if (!canDrive)
            return;

        body.Drag = currentSpeed >= highDragSpeed ? 0.3f : 0.1f;

        float drive = motorTorque * driveInput * gearRatios[currentGear];
        drive = Math.Clamp(drive, -0.5f * motorTorque, motorTorque);
        if (drive < 0f && isReversing)
            drive *= ReverseFade();
        wheelColliders[2].MotorTorque = drive;
        wheelColliders[3].MotorTorque = drive;

        float limit = maxSteerAngle / (currentSpeed / 30f);
        float steer = MathF.Max(-limit, MathF.Min(limit, steerInput * maxSteerAngle));
        wheelColliders[0].SteerAngle = steer;
        wheelColliders[1].SteerAngle = steer;

        float front, rear;
        if (MathF.Abs(driveInput) <= 0.07f)
        {
            front = rear = brakeTorque / 5f;
        }
        else if (!isStanding && ((driveInput < 0f && !isReversing) || (driveInput > 0f && isReversing)))
        {
            front = MathF.Abs(driveInput) * brakeTorque;
            rear = MathF.Abs(0.5f * driveInput) * brakeTorque;
        }
        else
        {
            front = rear = 0f;
        }
        wheelColliders[0].BrakeTorque = front;
        wheelColliders[1].BrakeTorque = front;
        wheelColliders[2].BrakeTorque = rear;
        wheelColliders[3].BrakeTorque = rear;
    }

    /// <summary>Full reverse torque up to 2 mph short of <see cref="reverseTopSpeed"/>, none at it.</summary>
    float ReverseFade()
    {
        const float FadeBand = 2f;
        float backwards = -localVelocity.Z * MetresPerSecondToMph;
        return Math.Clamp((reverseTopSpeed - backwards) / FadeBand, 0f, 1f);
    }

    /// <summary>Smoke only when pulling away slowly; the switch is written only when it changes.</summary>
    void UpdateExhaustSmoke()
    {
        bool wanted = currentSpeed < smokeMaxSpeed && driveInput > 0f;
        if (smokeEmission.Enabled != wanted)
            smokeEmission.Enabled = wanted;
    }

    void UpdateGearFactor()
    {
        float r = MathF.Abs(currentSpeed / topSpeed);
        float low = (float)currentGear / gearCount;
        float high = (float)(currentGear + 1) / gearCount;
        float t = Math.Clamp((r - low) / (high - low), 0f, 1f);
        gearFactor += (t - gearFactor) * Math.Clamp(Time.DeltaTime * 5f, 0f, 1f);
    }

    void UpdateEngineRevs()
    {
        UpdateGearFactor();
        float fall = 1f - (float)currentGear / gearCount;
        float lowRevs = 1f - fall * fall;
        engineRevs = (1f - gearFactor) * lowRevs + gearFactor;
    }

    /// <summary>One gear step per pass: down at once with a short dip, up after <see cref="shiftDelay"/> with a deeper one.</summary>
    IEnumerator ShiftGears()
    {
        while (true)
        {
            yield return Wait.Seconds(0.01f);
            if (isReversing)
            {
                currentGear = 0;
                continue;
            }
            float speedRatio = MathF.Abs(currentSpeed / topSpeed);
            float upshiftPoint = (float)(currentGear + 1) / gearCount;
            if (currentGear >= 1 && speedRatio < (float)currentGear / gearCount)
            {
                SetEngineVolume(0.7f);
                yield return null;
                SetEngineVolume(1f);
                currentGear--;
            }
            else if (speedRatio > upshiftPoint && currentGear < gearCount - 1)
            {
                SetEngineVolume(0.3f);
                yield return Wait.Seconds(shiftDelay);
                SetEngineVolume(1f);
                currentGear++;
            }
        }
    }

    void SetEngineVolume(float volume)
    {
        vehicleAudio.engineSource.Volume = volume;
    }
}
