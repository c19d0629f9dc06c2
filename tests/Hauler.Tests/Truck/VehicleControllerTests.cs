/*
 * Checks the truck's drivetrain: torque, brakes, steering, drag, gear shifts, smoke and wheel
 * models. Some tests set the controller's state by hand and call VehicleEngine directly, so no
 * frame recomputes that state in between. The others pin the body's speed with HoldSpeed and step
 * the host, letting the controller work out speed, direction and gear itself. Wheels 0 and 1 are
 * the front pair, 2 and 3 the driven rear pair.
 */
using Hauler.Truck;

namespace Hauler.Tests.Truck;

public class VehicleControllerTests
{
    /// <summary>
    /// Torque is drive × 1400 × gear ratio, held between −700 and 1400: 0.07 in gear 0 gives 0.07 ×
    /// 1400 × 2.5 = 245, and full drive in gear 4 gives 1400 × 0.9 = 1260. Braking against the
    /// travel is 1400 × pedal in front and half that behind, so −0.3 gives 420 and 210. With the
    /// pedal at 0 or ±0.07 all wheels brake at 280.
    /// </summary>
    [Theory]
    // drive, rolling, gear → rear motor torque, front brake, rear brake
    [InlineData(0f, "forwards", 0, 0f, 280f, 280f)]
    [InlineData(0.07f, "forwards", 0, 245f, 280f, 280f)]
    [InlineData(-0.07f, "forwards", 0, -245f, 280f, 280f)]
    [InlineData(1f, "forwards", 0, 1400f, 0f, 0f)]
    [InlineData(1f, "forwards", 4, 1260f, 0f, 0f)]
    [InlineData(-1f, "forwards", 0, -700f, 1400f, 700f)]
    [InlineData(-1f, "forwards", 4, -700f, 1400f, 700f)]
    [InlineData(-0.3f, "forwards", 9, -168f, 420f, 210f)]
    [InlineData(-1f, "backwards", 0, -700f, 0f, 0f)]
    [InlineData(1f, "backwards", 0, 1400f, 1400f, 700f)]
    [InlineData(1f, "standing", 0, 1400f, 0f, 0f)]
    [InlineData(-1f, "standing", 0, -700f, 0f, 0f)]
    [InlineData(0f, "standing", 0, 0f, 280f, 280f)]
    public void Pedals_GiveClampedTorque_AndBrakeAgainstTheDirectionOfTravel(float drive, string rolling, int gear, float motor, float frontBrake, float rearBrake)
    {
        using var f = new TruckFixture();
        var c = f.Controller;
        // Move only supplies the pedals; direction and gear are set afterwards, just before the
        // call that reads them.
        c.Move(drive, 0f);
        c.isReversing = rolling == "backwards";
        c.isStanding = rolling == "standing";
        c.currentGear = gear;
        c.VehicleEngine();

        Assert.Equal(motor, f.Wheels[2].MotorTorque, 3);
        Assert.Equal(motor, f.Wheels[3].MotorTorque, 3);
        Assert.Equal(0f, f.Wheels[0].MotorTorque);
        Assert.Equal(frontBrake, f.Wheels[0].BrakeTorque, 3);
        Assert.Equal(frontBrake, f.Wheels[1].BrakeTorque, 3);
        Assert.Equal(rearBrake, f.Wheels[2].BrakeTorque, 3);
        Assert.Equal(rearBrake, f.Wheels[3].BrakeTorque, 3);
    }

    /// <summary>
    /// The limit is 43 / (mph / 30), never above 43: at 60 mph it is 21.5. Steering is cut off at
    /// the limit, not scaled by it, so 0.3 at 60 mph keeps its full 0.3 × 43 = 12.9.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 43f)]
    [InlineData(20f, -1f, -43f)]
    [InlineData(43f, 1f, 30f)]
    [InlineData(43f, -1f, -30f)]
    [InlineData(60f, 1f, 21.5f)]
    [InlineData(60f, 0.3f, 12.9f)]
    [InlineData(86f, 1f, 15f)]
    public void SteerAngle_IsLimitedByMaxAngleOverSpeedInThirties(float mph, float steer, float angle)
    {
        using var f = new TruckFixture();
        f.Controller.Move(0f, steer);
        f.Controller.currentSpeed = mph;
        f.Controller.VehicleEngine();
        Assert.Equal(angle, f.Wheels[0].SteerAngle, 3);
        Assert.Equal(angle, f.Wheels[1].SteerAngle, 3);
    }

    [Theory]
    [InlineData(0f, 0.1f)]
    [InlineData(73.9f, 0.1f)]
    [InlineData(74f, 0.3f)]
    [InlineData(120f, 0.3f)]
    public void Drag_RisesAtSeventyFourMph(float mph, float drag)
    {
        using var f = new TruckFixture();
        f.Controller.currentSpeed = mph;
        f.Controller.VehicleEngine();
        Assert.Equal(drag, f.Body.Drag);
    }

    [Fact]
    public void ATruckThatCannotDrive_GetsNoTorqueSteeringOrDrag_ButItsRevsStillMove()
    {
        using var f = new TruckFixture(canDrive: false);
        // A drag of 0.5 is neither of the two values the controller sets, so finding it unchanged
        // shows that drag was left alone.
        f.Body.Drag = 0.5f;
        f.Controller.Move(1f, 1f);
        f.Controller.currentSpeed = 15f;
        // Revs build up over repeated calls, so one call might not lift them past the bound
        // checked below.
        for (int i = 0; i < 30; i++)
            f.Controller.VehicleEngine();
        Assert.Equal(0f, f.Wheels[2].MotorTorque);
        Assert.Equal(0f, f.Wheels[0].SteerAngle);
        Assert.Equal(0f, f.Wheels[0].BrakeTorque);
        Assert.Equal(0.5f, f.Body.Drag);
        Assert.True(f.Controller.engineRevs > 0.1f);
    }

    [Fact]
    public void Upshift_LandsAShiftDelayLater_WithTheEngineSourceDippedMeanwhile()
    {
        using var f = new TruckFixture();
        // Just above 30 mph, enough to leave gear 0.
        f.HoldSpeed(31f);
        var engine = f.Audio.engineSource;
        int dippedAt = -1, landedAt = -1;
        for (int frame = 0; frame < 60 && landedAt < 0; frame++)
        {
            f.Host.Step();
            // Remembers only the first dipped frame; from there the volume must stay at 0.3 until
            // the new gear lands, and be back at 1 in that same frame.
            if (dippedAt < 0 && engine.Volume == 0.3f)
                dippedAt = frame;
            if (f.Controller.currentGear == 1)
                landedAt = frame;
            else if (dippedAt >= 0)
                Assert.Equal(0.3f, engine.Volume);
        }
        Assert.InRange(dippedAt, 0, 2);
        // 0.3 s at 60 frames a second, give or take a frame of the 0.01 s polling.
        Assert.InRange(landedAt - dippedAt, 17, 19);
        Assert.Equal(1f, engine.Volume);
    }

    [Fact]
    public void Downshift_StepsOneGearAtATime_WithAOneFrameDip()
    {
        using var f = new TruckFixture();
        f.HoldSpeed(100f);
        // The truck has to climb to gear 3 first, since a downshift needs gears to fall through.
        Assert.True(f.Host.StepUntil(() => f.Controller.currentGear == 3, 200));
        f.HoldSpeed(25f);
        var gears = new List<int>();
        var volumes = new List<float>();
        for (int i = 0; i < 12; i++)
        {
            f.Host.Step();
            gears.Add(f.Controller.currentGear);
            volumes.Add(f.Audio.engineSource.Volume);
        }
        Assert.Equal(0, gears[^1]);
        // Neighbouring frames may differ by one gear at most, and never upwards.
        for (int i = 1; i < gears.Count; i++)
            Assert.InRange(gears[i - 1] - gears[i], 0, 1);
        // A downshift dips to 0.7; 0.3 belongs to upshifts, so seeing it would mean the wrong kind
        // of shift ran.
        Assert.Contains(0.7f, volumes);
        Assert.DoesNotContain(0.3f, volumes);
        Assert.Equal(1f, volumes[^1]);
    }

    [Fact]
    public void RollingBackwards_PutsTheGearboxInGearZero_AtTheNextPass()
    {
        using var f = new TruckFixture();
        f.HoldSpeed(100f);
        Assert.True(f.Host.StepUntil(() => f.Controller.currentGear == 3, 200));
        f.HoldSpeed(-5f);
        // Two frames are too few to go from 3 to 0 one gear per frame, so reversing must drop
        // straight to gear 0.
        f.Host.Step(2);
        Assert.True(f.Controller.isReversing);
        Assert.Equal(0, f.Controller.currentGear);
    }

    [Fact]
    public void TheLastGear_IsNeverLeftUpwards()
    {
        using var f = new TruckFixture();
        f.HoldSpeed(2000f);
        // Nine shifts of 0.3 s take about 2.7 s; ten seconds leave ample time to try going past
        // index 9, the last of the ten ratios. Full volume afterwards shows that no upshift is
        // still pending.
        f.Host.Step(600);
        Assert.Equal(9, f.Controller.currentGear);
        Assert.Equal(1f, f.Audio.engineSource.Volume);
    }

    /// <summary>
    /// Smoke needs both a speed under 30 mph and a forward pedal; standing still with the pedal
    /// down counts as pulling away.
    /// </summary>
    [Theory]
    [InlineData(29f, 1f, true)]
    [InlineData(30f, 1f, false)]
    [InlineData(10f, 0f, false)]
    [InlineData(10f, -1f, false)]
    [InlineData(0f, 1f, true)]
    public void Smoke_ShowsOnlyWhenPullingAwayBelowThirtyMph(float mph, float drive, bool smoking)
    {
        using var f = new TruckFixture();
        f.HoldSpeed(mph);
        f.Controller.Move(drive, 0f);
        f.Host.Step(3);
        Assert.Equal(smoking, f.Smoke.Emission.Enabled);
    }

    [Fact]
    public void WheelModels_FollowTheSimulatedWheelPoses()
    {
        using var f = new TruckFixture();
        f.Host.Step(2);
        for (int i = 0; i < 4; i++)
        {
            // Only positions are compared; the wheel's rotation is discarded.
            f.Wheels[i].GetWorldPose(out var position, out _);
            Assert.True(System.Numerics.Vector3.Distance(position, f.Controller.wheelMeshes[i].Position) < 1e-4f);
        }
    }
}
