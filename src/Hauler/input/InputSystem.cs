using System.Numerics;
using Hauler.Platform;
using Hauler.Screens;
using Hauler.Shared;
using Hauler.State;
using Hauler.Truck;

namespace Hauler.DriverInput;

/// <summary>
/// Turns the player's controls into the truck's drive and steer values every frame: the keyboard (and gamepad,
/// as the player has bound them), or the
/// on-screen pedals with one of three steering methods (buttons, the on-screen wheel, tilt). Holds the truck
/// still while the empty-tank or wrecked notice is up, and burns fuel for as long as a pedal is down.
/// </summary>
public sealed class InputSystem : Behaviour
{
    /// <summary>Fuel burnt per second of either pedal, whatever the frame rate: 300 s of pedal from full to the empty mark.</summary>
    public const float FuelPerPedalSecond = 0.003f;

    public static InputSystem? Instance { get => InstanceOf<InputSystem>(); private set => SetInstance(value); }

    public bool useKeyboard;
    public VehicleController? vehicle;
    public float steerInput;
    public float throttleInput;
    public GameObject steerButtons = null!;
    public GameObject steeringWheelObject = null!;
    public SteeringWheel steeringWheel = null!;
    public bool useSteeringWheel;
    public float tiltSensitivity = 10f;
    public float tiltFilterTime = 0.5f;
    public Vector3 filteredAcceleration;
    public float tiltSteer;
    public bool useTilt;
    public VehicleHorn horn = null!;

    /// <summary>The on-screen horn button is down: the horn sounds every frame, as while H is held.</summary>
    public bool hornHeld;

    /// <summary>On-screen controls that only touch mode uses (pedals, horn button); hidden in keyboard mode.</summary>
    public GameObject touchOnlyControls = null!;

    protected override void Awake()
    {
        Instance = this;
        horn = GetComponent<VehicleHorn>()!;
        steeringWheel = steeringWheelObject.GetComponent<SteeringWheel>()!;
    }

    protected override void Start() => PreparingSteer();

    /// <summary>Applies the player's steering method and finds the truck.</summary>
    public void PreparingSteer()
    {
        int method = SteeringMethod.Of(PlayUi.Instance!.steering);
        useSteeringWheel = method == SteeringMethod.Wheel;
        useTilt = method == SteeringMethod.Tilt;
        steerButtons.SetActive(method == SteeringMethod.Buttons && !useKeyboard);
        steeringWheelObject.SetActive(method == SteeringMethod.Wheel && !useKeyboard);
        touchOnlyControls.SetActive(!useKeyboard);
        vehicle = GameObject.FindObjectOfType<VehicleController>();
    }

    public void Throttle() => throttleInput = 1f;

    public void ThrottleReverse() => throttleInput = -1f;

    public void ThrottleRelease() => throttleInput = 0f;

    public void Steer(bool right)
    {
        float maxSteerAngle = vehicle != null ? vehicle.maxSteerAngle : VehicleController.DefaultMaxSteerAngle;
        float target = right ? 1f : -1f;
        steerInput += (target - steerInput) * Math.Clamp(Time.DeltaTime * maxSteerAngle * 2f, 0f, 1f);
    }

    public void SteerRelease() => steerInput = 0f;

    /// <summary>The horn button went down: the horn sounds until it is let go.</summary>
    public void HornHold()
    {
        hornHeld = true;
        horn.HornOn();
    }

    public void HornRelease()
    {
        hornHeld = false;
        horn.HornOff();
    }

    /// <summary>Stops the truck at once and clears both inputs; for screens, zones and dialogues that take over.</summary>
    public void TurnOffMachine()
    {
        if (Component.IsAlive(vehicle))
            vehicle!.Move(0f, 0f);
        steerInput = 0f;
        throttleInput = 0f;
        // A horn button hidden under a screen never hears its release.
        hornHeld = false;
    }

    static void BurnFuel(float seconds)
    {
        var fuel = VehicleFuel.Instance;
        if (fuel == null)
            return;
        fuel.fuelLevel -= FuelPerPedalSecond * seconds;
        Prefs.SetFloat(PrefKeys.TruckFuel, fuel.fuelLevel);
    }

    static bool BlockingNoticeShown() =>
        VehicleFuel.Instance is { TankEmptyShown: true } || VehicleDamage.Instance is { WreckedShown: true };

    protected override void Update()
    {
        if (!Component.IsAlive(vehicle))
            return;
        if (BlockingNoticeShown())
            TurnOffMachine();
        else if (useKeyboard && PlayUi.Instance!.DrivingControlsReachable)
            ReadKeyboard();
        else if (useKeyboard)
            // A screen over the driving controls holds the keys back from the truck, as it keeps a finger off
            // the pedals on a phone.
            throttleInput = steerInput = 0f;
        else
            ReadOnScreen();
        vehicle!.Move(throttleInput, steerInput);
        // By the frame's time, not once a frame, so that a drive costs the same fuel at any frame rate.
        if (throttleInput != 0f)
            BurnFuel(Time.DeltaTime);
    }

    void ReadKeyboard()
    {
        float vertical = Platform.Input.GetAxis("Vertical");
        if (vertical > 0f)
            Throttle();
        else if (vertical < 0f)
            ThrottleReverse();
        else
            throttleInput = 0f;
        steerInput = Platform.Input.GetAxis("Horizontal");
        if (Controls.Held(ControlAction.Horn))
            horn.HornOn();
        // Space is the horn's release on any binding.
        if (Controls.Released(ControlAction.Horn) || Platform.Input.GetKeyUp(Key.Space))
            horn.HornOff();
        if (Controls.Pressed(ControlAction.Camera))
            GameObject.FindObjectOfType<ICameraCycler>()?.NextCamera();
        if (Controls.Pressed(ControlAction.ResetCamera))
            ResetCamera();
    }

    /// <summary>Back to the chase view from any view, the cinematic one too.</summary>
    static void ResetCamera()
    {
        if (PlayUi.Instance is { cinematicPanel.ActiveSelf: true } ui)
            ui.CloseCinemating();
        GameObject.FindObjectOfType<ICameraCycler>()?.ResetToMainCamera();
    }

    void ReadOnScreen()
    {
        if (useTilt)
        {
            float k = Math.Clamp(Time.DeltaTime / tiltFilterTime, 0f, 1f);
            filteredAcceleration += (Platform.Input.Acceleration - filteredAcceleration) * k;
            tiltSteer = Math.Clamp(tiltSensitivity * filteredAcceleration.X, -1f, 1f);
            steerInput = tiltSteer;
        }
        if (useSteeringWheel)
            steerInput = steeringWheel.GetClampedValue();
        if (hornHeld)
            horn.HornOn();
    }
}
