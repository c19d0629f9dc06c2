/*
 * Builds a scene in which the input hub can be driven by fake keys, tilt and touch calls, and
 * exposes the parts whose state the tests check. The constructor hands TruckFixture two callbacks:
 * one creates the objects through Build, the other stores the preferences. Tests then act on Hub
 * or on Truck.Host.Input and step Truck.Host to let the input take effect. Disposing the fixture
 * disposes the truck fixture.
 */
using System.Numerics;
using Hauler.Cameras;
using Hauler.DriverInput;
using Hauler.Platform;
using Hauler.Screens;
using Hauler.State;
using Hauler.Tests.Truck;
using Hauler.Truck;

namespace Hauler.Tests.DriverInput;

/// <summary>The input hub with its horn, both steering controls, the gauges, a camera switcher and the interface whose steering choice it reads, over the test truck.</summary>
internal sealed class InputFixture : IDisposable
{
    public TruckFixture Truck { get; }
    public InputSystem Hub { get; private set; } = null!;
    public VehicleHorn Horn { get; private set; } = null!;
    public AudioSource HornSource { get; private set; } = null!;
    /// <summary>
    /// Both horn clips are silent; tests tell them apart by reference, and their lengths of 1 s and
    /// 0.3 s decide how long each one plays.
    /// </summary>
    public AudioClip HornClip { get; } = AudioClip.Synthesize("horn", 1f, _ => 0f);
    public AudioClip HornEndClip { get; } = AudioClip.Synthesize("horn end", 0.3f, _ => 0f);
    public GameObject SteerButtons { get; private set; } = null!;
    public GameObject WheelObject { get; private set; } = null!;
    public GameObject TouchControls { get; private set; } = null!;
    public SteeringWheel Wheel { get; private set; } = null!;
    public CameraSwitch Cameras { get; private set; } = null!;
    public VehicleFuel Fuel { get; private set; } = null!;
    public VehicleDamage Damage { get; private set; } = null!;
    public PlayUi Interface { get; private set; } = null!;

    /// <summary>
    /// A null steering writes no preference, so the hub meets a player who has not chosen yet,
    /// which differs from a stored 0.
    /// </summary>
    public InputFixture(bool keyboard, int? steering = null, float fuel = 1f)
    {
        // Build runs inside this constructor call, as the Interface it sets is used straight
        // afterwards. Truck itself is still unassigned at that time, so Build must not touch it.
        Truck = new TruckFixture(
            before: () => Build(keyboard),
            prepare: () =>
            {
                Prefs.SetInt(PrefKeys.FirstTimePlay, 1);
                Prefs.SetFloat(PrefKeys.TruckFuel, fuel);
                if (steering is { } s)
                    Prefs.SetInt(PrefKeys.Steering, s);
            });
        // Past the loading cover, which holds the keys back from the truck.
        Interface.loadingOverlay.SetActive(false);
    }

    public VehicleController Controller => Truck.Controller;

    void Build(bool keyboard)
    {
        Interface = PlayUiStandIn.Build();
        var gauges = Gauges.Build();
        Fuel = gauges.Fuel;
        Damage = gauges.Damage;
        Cameras = new GameObject("Cameras").AddComponent<CameraSwitch>();
        Cameras.cameras = [new GameObject("Chase"), new GameObject("Cab"), new GameObject("High")];
        Cameras.cameraNumberText = new GameObject("CameraNumber").AddComponent<Text>();
        SteerButtons = new GameObject("SteerButtons");
        var canvas = Ui.Canvas("Canvas");
        WheelObject = Ui.Group(canvas, "SteeringWheel", Anchor.BottomLeft, new Vector2(30f, 30f), new Vector2(250f, 250f)).GameObject;
        Wheel = WheelObject.AddComponent<SteeringWheel>();
        Wheel.wheelGraphic = Ui.Image(WheelObject, "WheelImage", Anchor.Stretch, Vector2.Zero, Vector2.Zero, Color.White);
        TouchControls = new GameObject("Pedals");
        var o = new GameObject("Input");
        Horn = HornFixture.Add(o, HornClip, HornEndClip);
        HornSource = Horn.hornSource;
        // The hub gets its mode and controls here, but neither its vehicle nor its steering
        // choice; those it has to pick up by itself.
        Hub = o.AddComponent<InputSystem>();
        Hub.useKeyboard = keyboard;
        Hub.steerButtons = SteerButtons;
        Hub.steeringWheelObject = WheelObject;
        Hub.touchOnlyControls = TouchControls;
    }

    public void Dispose() => Truck.Dispose();
}
