/*
 * Checks how the input hub turns touch, tilt and keyboard input into the truck's drive and steer
 * values, and what it does to fuel, horn and camera. Each test builds an InputFixture, sets input
 * through the fake host or calls the hub as an on-screen button would, then steps the host and
 * reads the controller. A step is 1/60 s, which the fuel sums rely on. Input set on the host is
 * read only at the next step.
 */
using System.Numerics;
using Hauler.Platform;
using Hauler.State;

namespace Hauler.Tests.DriverInput;

public class InputSystemTests
{
    /// <summary>
    /// No stored choice counts as 0, the buttons; 1 is the wheel; the other values tried, 2, 5, -1
    /// and int.MaxValue, mean tilt. In keyboard mode a choice of 1 still sets useSteeringWheel,
    /// though the wheel stays hidden.
    /// </summary>
    [Theory]
    // stored choice, keyboard → buttons shown, wheel shown, on-screen wheel, tilt, touch-only controls shown
    [InlineData(null, false, true, false, false, false, true)]
    [InlineData(0, false, true, false, false, false, true)]
    [InlineData(1, false, false, true, true, false, true)]
    [InlineData(2, false, false, false, false, true, true)]
    [InlineData(5, false, false, false, false, true, true)]
    [InlineData(-1, false, false, false, false, true, true)]
    [InlineData(int.MaxValue, false, false, false, false, true, true)]
    [InlineData(0, true, false, false, false, false, false)]
    [InlineData(1, true, false, false, true, false, false)]
    public void TheSteeringChoice_PicksItsControls_AndKeyboardModeDrawsNoTouchControls(int? choice, bool keyboard, bool buttons, bool wheel, bool useWheel, bool useTilt, bool touch)
    {
        using var f = new InputFixture(keyboard, choice);
        Assert.Equal(buttons, f.SteerButtons.ActiveSelf);
        Assert.Equal(wheel, f.WheelObject.ActiveSelf);
        Assert.Equal(useWheel, f.Hub.useSteeringWheel);
        Assert.Equal(useTilt, f.Hub.useTilt);
        Assert.Equal(touch, f.TouchControls.ActiveSelf);
        // The fixture never sets the hub's vehicle, so this shows that the hub found the truck
        // itself.
        Assert.Same(f.Controller, f.Hub.vehicle);
    }

    [Fact]
    public void ChoosingTheWheelInGame_SwitchesTheHubAtOnce()
    {
        using var f = new InputFixture(keyboard: false, steering: 0);
        f.Interface.ChooseSteer(1);
        Assert.True(f.Hub.useSteeringWheel);
        Assert.False(f.SteerButtons.ActiveSelf);
        Assert.True(f.WheelObject.ActiveSelf);
        // Without the hold, the wheel would spring back towards the middle during the step. At -50
        // degrees of a 200 degree limit, the steering is -50 / 200 = -0.25.
        f.Wheel.isHeld = true;
        f.Wheel.wheelAngle = -50f;
        f.Truck.Host.Step();
        Assert.Equal(-0.25f, f.Controller.steerInput);
    }

    [Fact]
    public void SteeringButtons_SetFullLockAtOnce_AndReleaseToZero()
    {
        using var f = new InputFixture(keyboard: false, steering: 0);
        // The device stays tilted throughout, so the zero after the release also shows that tilt
        // is ignored while the buttons are chosen.
        f.Truck.Host.Input.Tilt(0.5f);
        f.Hub.Steer(false);
        f.Truck.Host.Step();
        Assert.Equal(-1f, f.Controller.steerInput);
        f.Hub.SteerRelease();
        f.Truck.Host.Step();
        Assert.Equal(0f, f.Controller.steerInput);
        f.Hub.Steer(true);
        f.Truck.Host.Step(3);
        Assert.Equal(1f, f.Controller.steerInput);
    }

    /// <summary>
    /// Steering is ten times the sideways acceleration, held within -1 and 1: 0.05 gives 0.5, while
    /// -0.3 would give -3 and stops at -1. After five steps it may not have passed its goal, and
    /// after 300 more, five seconds, it has settled.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.05f, 0.5f)]
    [InlineData(-0.3f, -1f)]
    public void Tilt_SettlesAtSensitivityTimesTheSidewaysAcceleration(float g, float steer)
    {
        using var f = new InputFixture(keyboard: false, steering: 2);
        f.Truck.Host.Input.Tilt(g);
        f.Truck.Host.Step(5);
        Assert.True(MathF.Abs(f.Controller.steerInput) <= MathF.Abs(steer));
        f.Truck.Host.Step(300);
        Assert.Equal(steer, f.Controller.steerInput, 3);
        Assert.Equal(steer, f.Hub.tiltSteer, 3);
    }

    /// <summary>
    /// Tilt is smoothed over time, so a reading of 3e38 let in whole would take far longer than
    /// five seconds to fade. Capped at MaxAcceleration it still gives full lock, yet 300 level
    /// steps bring the steering within 0.05 of the centre.
    /// </summary>
    [Theory]
    [InlineData(3e38f)]
    [InlineData(-3e38f)]
    public void AnExtremeTilt_ReadsAsAFewG_SoTheSteeringCentresSoonAfterTheDeviceIsLevel(float g)
    {
        using var f = new InputFixture(keyboard: false, steering: 2);
        f.Truck.Host.Input.Tilt(g);
        f.Truck.Host.Step(60);
        Assert.InRange(Input.Acceleration.X, -InputModel.MaxAcceleration, InputModel.MaxAcceleration);
        Assert.Equal(MathF.Sign(g), f.Controller.steerInput);

        f.Truck.Host.Input.Tilt(0f);
        f.Truck.Host.Step(5 * 60);
        Assert.InRange(f.Controller.steerInput, -0.05f, 0.05f);
    }

    [Fact]
    public void TouchPedals_Latch_BurnFuelWhileDown_AndTurnOffMachineClearsThem()
    {
        using var f = new InputFixture(keyboard: false, steering: 0);
        // One call holds the pedal down for all ten steps, until a release or TurnOffMachine. Ten
        // steps burn ten sixtieths of FuelPerPedalSecond.
        f.Hub.Throttle();
        f.Hub.Steer(true);
        f.Truck.Host.Step(10);
        Assert.Equal(1f, f.Controller.driveInput);
        Assert.Equal(1f - (10 * Hauler.DriverInput.InputSystem.FuelPerPedalSecond / 60f), f.Fuel.fuelLevel, 6);
        Assert.Equal(f.Fuel.fuelLevel, Prefs.GetFloat(PrefKeys.TruckFuel));

        // The inputs must be zero before any step runs, and the step after it must not bring the
        // latched pedal back.
        f.Hub.TurnOffMachine();
        Assert.Equal(0f, f.Controller.driveInput);
        Assert.Equal(0f, f.Controller.steerInput);
        f.Truck.Host.Step();
        Assert.Equal(0f, f.Controller.driveInput);

        f.Hub.ThrottleReverse();
        f.Truck.Host.Step();
        Assert.Equal(-1f, f.Controller.driveInput);
        f.Hub.ThrottleRelease();
        f.Truck.Host.Step();
        Assert.Equal(0f, f.Controller.driveInput);
        // Eleven steps of fuel in total: ten forwards and one in reverse. The steps after
        // TurnOffMachine and after the release burned nothing.
        Assert.Equal(1f - (11 * Hauler.DriverInput.InputSystem.FuelPerPedalSecond / 60f), f.Fuel.fuelLevel, 6);
    }

    [Fact]
    public void HoldingUp_DrivesEveryFrame_BurningFuelForTheTimeItIsHeld_AndStoringIt()
    {
        using var f = new InputFixture(keyboard: true);
        f.Truck.Host.Input.KeyDown(Key.Up);
        for (int i = 0; i < 100; i++)
        {
            f.Truck.Host.Step();
            Assert.Equal(1f, f.Controller.driveInput);
            Assert.Equal(f.Fuel.fuelLevel, Prefs.GetFloat(PrefKeys.TruckFuel));
        }
        // Compared to four decimals, since a hundred small float subtractions gather some rounding
        // error.
        Assert.Equal(1f - (100 * Hauler.DriverInput.InputSystem.FuelPerPedalSecond / 60f), f.Fuel.fuelLevel, 4);

        f.Truck.Host.Input.KeyUp(Key.Up);
        f.Truck.Host.Input.KeyDown(Key.Down);
        f.Truck.Host.Step();
        Assert.Equal(-1f, f.Controller.driveInput);
        f.Truck.Host.Input.KeyUp(Key.Down);
        f.Truck.Host.Input.KeyDown(Key.Left);
        f.Truck.Host.Step(60);
        Assert.Equal(0f, f.Controller.driveInput);
        Assert.Equal(-1f, f.Controller.steerInput);
    }

    [Fact]
    public void KeyboardHorn_SoundsWhileHHeld_AndEitherHOrSpaceReleasePlaysTheEnd()
    {
        using var f = new InputFixture(keyboard: true);
        var host = f.Truck.Host;
        // Pressing Space sounds nothing, but letting it go plays the end clip, just as letting go
        // of H does.
        host.Input.KeyDown(Key.Space);
        host.Step();
        Assert.False(f.HornSource.IsPlaying);
        host.Input.KeyUp(Key.Space);
        host.Step();
        Assert.Same(f.HornEndClip, f.HornSource.Clip);
        Assert.True(f.HornSource.IsPlaying);

        // Half a second outlasts the 0.3 s end clip, so the horn is quiet again before H goes
        // down.
        host.Step(30);
        host.Input.KeyDown(Key.H);
        host.Step(5);
        Assert.Same(f.HornClip, f.HornSource.Clip);
        Assert.True(f.HornSource.IsPlaying);
        host.Input.KeyUp(Key.H);
        host.Step();
        Assert.Same(f.HornEndClip, f.HornSource.Clip);
    }

    [Fact]
    public void C_StepsTheCamera_OncePerPress()
    {
        using var f = new InputFixture(keyboard: true);
        f.Truck.Host.Input.KeyDown(Key.C);
        f.Truck.Host.Step(10);
        f.Truck.Host.Input.KeyUp(Key.C);
        f.Truck.Host.Step();
        // Ten frames with the key held move on by one camera only. The index counts from 0 and the
        // label from 1, hence 1 and "2".
        Assert.Equal(1, f.Cameras.currentCamera);
        Assert.Equal("2", f.Cameras.cameraNumberText.Value);
    }

    /// <summary>
    /// One row has almost no fuel and no damage, the other a full tank and full damage, so each
    /// cause is tested alone.
    /// </summary>
    [Theory]
    [InlineData(0.05f, 0f)]
    [InlineData(1f, 1f)]
    public void ABlockingNotice_HoldsTheTruckStill_AndIgnoresPedalsHornAndCamera(float fuel, float damage)
    {
        using var f = new InputFixture(keyboard: true, fuel: fuel);
        var host = f.Truck.Host;
        f.Damage.damageLevel = damage;
        // Lets the notice come up before any key goes down; a key read earlier could still move
        // the truck or burn fuel.
        host.Step();
        host.Input.KeyDown(Key.Up);
        host.Input.KeyDown(Key.Right);
        host.Input.KeyDown(Key.H);
        host.Input.KeyDown(Key.C);
        for (int i = 0; i < 30; i++)
        {
            host.Step();
            Assert.Equal(0f, f.Controller.driveInput);
            Assert.Equal(0f, f.Controller.steerInput);
        }
        Assert.Equal(fuel, f.Fuel.fuelLevel);
        Assert.False(f.HornSource.IsPlaying);
        Assert.Equal(0, f.Cameras.currentCamera);
    }

    [Fact]
    public void WithTheTruckGone_TheHubIdles()
    {
        using var f = new InputFixture(keyboard: true);
        // With its vehicle destroyed, the hub has to get through five steps with Up held without
        // throwing, burning fuel or filtering any tilt.
        GameObject.Destroy(f.Controller.GameObject);
        f.Truck.Host.Input.KeyDown(Key.Up);
        f.Truck.Host.Step(5);
        Assert.Equal(1f, f.Fuel.fuelLevel);
        Assert.Equal(Vector3.Zero, f.Hub.filteredAcceleration);
    }
}
