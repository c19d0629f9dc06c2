/*
 * Turns the on-screen steering wheel with a simulated pointer and checks its angle, its hold state
 * and its return to the middle. Build makes the interface inside a UiHost and gives back a Rig
 * with the pointer, the wheel and its centre; Rig.At then turns an angle on the wheel into a
 * screen point. Pointer events act at once, while the spring back needs steps of the host.
 */
using System.Numerics;
using Hauler.DriverInput;
using Hauler.Platform;
using Hauler.Scenes.Interface;
using Hauler.Tests.Interface;

namespace Hauler.Tests.DriverInput;

/// <summary>The driving screen's wheel, turned by a pointer through the interface's routing.</summary>
public class SteeringWheelTests
{
    const float Reach = 100f;

    sealed class Rig
    {
        public UiHost Pointer = null!;
        public SteeringWheel Wheel = null!;
        public Vector2 Centre;

        /// <summary>A point on the wheel, degrees clockwise from the top as the player sees it.</summary>
        public Vector2 At(float degrees, float distance = Reach)
        {
            float r = float.DegreesToRadians(degrees);
            // Sine goes to X and cosine to Y, with Y pointing up, so 0 degrees is (0, 100) above
            // the centre and 90 degrees is (100, 0) to its right.
            return Centre + (distance * new Vector2(MathF.Sin(r), MathF.Cos(r)));
        }
    }

    static Rig Build()
    {
        var rig = new Rig();
        rig.Pointer = new UiHost(() =>
        {
            var ui = new DrivingUi { Canvas = Ui.Canvas("Canvas") };
            ui.DrivingControls = ui.Canvas.GameObject;
            rig.Wheel = SteeringWheelBuilder.Build(ui).GetComponent<SteeringWheel>()!;
        });
        // Can be read only after the UiHost is made, as its callback is what creates the wheel.
        rig.Centre = rig.Wheel.wheelCenter;
        return rig;
    }

    /// <summary>
    /// The second row crosses the bottom, where a signed angle jumps from 180 to -180; the move
    /// from 170 to 190 must still count as +20. Its path ends at 300, but the wheel stops at 200, a
    /// value of 1.
    /// </summary>
    [Theory]
    // clockwise from the top to the right edge; on past the bottom and up the left side
    [InlineData(new[] { 30f, 60f, 90f }, 90f)]
    [InlineData(new[] { 45f, 90f, 135f, 170f, 190f, 220f, 270f, 300f }, 200f)]
    // anticlockwise from the top, the other way
    [InlineData(new[] { -45f, -90f }, -90f)]
    public void DraggingFromTheTop_TurnsTheWheelWithThePointer_UpToTheLimit(float[] path, float angle)
    {
        var rig = Build();
        rig.Pointer.Down(rig.At(0f));
        foreach (float degrees in path)
            rig.Pointer.Move(rig.At(degrees));

        Assert.Equal(angle, rig.Wheel.wheelAngle, 3);
        Assert.Equal(angle / 200f, rig.Wheel.GetClampedValue(), 4);
        // The image turns the same way as the player's finger.
        var right = rig.Wheel.wheelRect.Transform.Right;
        // A clockwise turn takes the image's right side downwards, so Y is negated to make
        // clockwise positive. Atan2 only covers -180 to 180, so the expected 200 is brought to
        // -160 first.
        float shown = float.RadiansToDegrees(MathF.Atan2(-right.Y, right.X));
        Assert.Equal(MathF.IEEERemainder(angle, 360f), shown, 2);
    }

    [Fact]
    public void ThePointerNearTheCentre_TurnsNothing_ButLeavesNoJumpBehind()
    {
        var rig = Build();
        rig.Pointer.Down(rig.At(0f));
        // This point is about 14 units from the centre, in the 45 degree direction. The wheel
        // stays still but remembers 45, so the next move to 90 adds 45 and not 90.
        rig.Pointer.Move(rig.Centre + new Vector2(10f, 10f));
        Assert.Equal(0f, rig.Wheel.wheelAngle);
        Assert.Equal(45f, rig.Wheel.lastPointerAngle, 3);

        rig.Pointer.Move(rig.At(90f));

        Assert.Equal(45f, rig.Wheel.wheelAngle, 3);
    }

    [Fact]
    public void LetGoAt100_ReturnsToTheMiddleInHalfASecond_AndStaysThere()
    {
        var rig = Build();
        rig.Pointer.Down(rig.At(0f));
        rig.Pointer.Move(rig.At(50f));
        rig.Pointer.Move(rig.At(100f));
        Assert.Equal(100f, rig.Wheel.wheelAngle, 3);

        rig.Pointer.Up(rig.At(100f));
        // After 28 of the 30 steps in half a second a few degrees are left; two more must end on
        // exactly zero, without swinging past it.
        rig.Pointer.Host.Step(28);
        Assert.InRange(rig.Wheel.wheelAngle, 1f, 5f);
        rig.Pointer.Host.Step(2);
        Assert.Equal(0f, rig.Wheel.wheelAngle);
        rig.Pointer.Host.Step(10);
        Assert.Equal(0f, rig.Wheel.wheelAngle);
        Assert.False(rig.Wheel.isHeld);
    }

    [Fact]
    public void HiddenWhileHeld_TheWheelKeepsItsAngle_AndSpringsBackOnceShown()
    {
        var rig = Build();
        rig.Pointer.Down(rig.At(0f));
        rig.Pointer.Move(rig.At(60f));
        rig.Wheel.GameObject.SetActive(false);
        rig.Pointer.Move(rig.At(90f));
        // The pointer is let go while the wheel is hidden, and no later event tells the wheel so.
        // It must still know it is free once shown, or it would stay at 60.
        rig.Pointer.Up(rig.At(90f));
        rig.Pointer.Host.Step(60);
        Assert.Equal(60f, rig.Wheel.wheelAngle, 3);

        rig.Wheel.GameObject.SetActive(true);
        rig.Pointer.Host.Step(20);

        Assert.Equal(0f, rig.Wheel.wheelAngle);
    }

    /// <summary>
    /// The press is at 45 degrees and the angle stays 0: a press only sets where turning is
    /// measured from, and the wheel never jumps to the pointer.
    /// </summary>
    [Fact]
    public void APressAndReleaseInPlace_DoNotTurnTheWheel()
    {
        var rig = Build();
        rig.Pointer.Down(rig.At(45f));
        rig.Pointer.Host.Step(5);
        Assert.True(rig.Wheel.isHeld);
        Assert.Equal(0f, rig.Wheel.wheelAngle);

        rig.Pointer.Up(rig.At(45f));

        Assert.False(rig.Wheel.isHeld);
        Assert.Equal(0f, rig.Wheel.wheelAngle);
    }

    [Fact]
    public void OnlyPressesInsideTheWheelsCircle_TakeTheWheel()
    {
        var rig = Build();
        float radius = SteeringWheelBuilder.Diameter / 2f;
        // The corner of the wheel's square is outside its circle: the 3D view gets that finger.
        rig.Pointer.Down(rig.Centre - new Vector2(radius - 4f));
        Assert.False(rig.Wheel.isHeld);
        Assert.Equal(1, Input.TouchCount);
        rig.Pointer.Up(rig.Centre - new Vector2(radius - 4f));

        // The same lower left diagonal as before, but radius - 4 is now the distance from the
        // centre and not the offset on each axis, which was about 1.41 times as far out. The wheel
        // takes this press, so no touch is left for the view.
        rig.Pointer.Down(rig.At(-135f, radius - 4f));

        Assert.True(rig.Wheel.isHeld);
        Assert.Equal(0, Input.TouchCount);
    }
}
