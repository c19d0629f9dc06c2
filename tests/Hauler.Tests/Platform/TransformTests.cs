/*
 * Pins down the transform conventions: forward is +z, right is +x, up is +y, and Euler angles are
 * in degrees, applied as roll, then pitch, then yaw. The tests build objects with Make and compare
 * vectors with Near, which allows for rounding. Most expected values come from a yaw of 90
 * degrees, which turns +z to +x and +x to -z.
 */
using System.Numerics;
using Hauler.Platform;

namespace Hauler.Tests.Platform;

public class TransformTests : IDisposable
{
    readonly Hauler.Platform.Headless.HeadlessHost host = TestScenes.Host(0.02f, () => { });

    /// <summary>
    /// xUnit builds and disposes an instance per test, so each test gets its own host, with the
    /// scene loaded before Make creates objects.
    /// </summary>
    public TransformTests() => host.Load(0);

    public void Dispose() => host.Dispose();

    static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    static Transform Make(Vector3 position, Vector3 euler)
    {
        var t = new GameObject("T").Transform;
        t.Position = position;
        t.EulerAngles = euler;
        return t;
    }

    public static TheoryData<Vector3, Vector3, Vector3, Vector3> Turns => new()
    {
        // Euler, then where forward, right and up end up.
        { new(0, 90, 0), new(1, 0, 0), new(0, 0, -1), new(0, 1, 0) },
        { new(90, 0, 0), new(0, -1, 0), new(1, 0, 0), new(0, 0, 1) },
        { new(0, 0, 90), new(0, 0, 1), new(0, 1, 0), new(-1, 0, 0) },
        // z, then x, then y: pitch then yaw lays up along +x; roll then yaw stands right up.
        { new(90, 90, 0), new(0, -1, 0), new(0, 0, -1), new(1, 0, 0) },
        { new(0, 90, 90), new(1, 0, 0), new(0, 1, 0), new(0, 0, 1) },
    };

    [Theory]
    [MemberData(nameof(Turns))]
    public void EulerAngles_TurnTheAxes_RollThenPitchThenYaw(Vector3 euler, Vector3 forward, Vector3 right, Vector3 up)
    {
        var t = Make(Vector3.Zero, euler);
        Near(forward, t.Forward);
        Near(right, t.Right);
        Near(up, t.Up);
    }

    [Theory]
    [InlineData(10, 20, 30)]
    [InlineData(350, 200, 5)]
    [InlineData(0, 270, 0)]
    public void EulerAngles_ReadBackAsSet(float x, float y, float z)
    {
        var t = Make(Vector3.Zero, new Vector3(x, y, z));
        // Angles come back in the range they were set in: a pitch of 350 must read as 350, not as
        // the equal turn of -10.
        Near(new Vector3(x, y, z), t.EulerAngles);
    }

    [Fact]
    public void LookAt_PointsForwardAtTheTarget_KeepingWorldUp()
    {
        var t = Make(new Vector3(1, 0, 1), Vector3.Zero);
        t.LookAt(new Vector3(5, 0, 1));
        // The target lies 4 along +x from the object, which is a yaw of 90.
        Near(new Vector3(1, 0, 0), t.Forward);
        Near(Vector3.UnitY, t.Up);
        Assert.Equal(90f, t.EulerAngles.Y, 3);

        t.LookAt(new Vector3(1, 4, 5));
        Near(Vector3.Normalize(new Vector3(0, 1, 1)), t.Forward);
        // Looking up at 45 degrees must add no roll, so the right axis stays level.
        Assert.Equal(0f, t.Right.Y, 4);
    }

    [Fact]
    public void Reparenting_KeepsTheWorldPose_OrTheLocalOneWhenAsked()
    {
        var parent = Make(new Vector3(5, 0, 0), new Vector3(0, 90, 0));
        parent.LocalScale = new Vector3(2, 2, 2);
        var child = Make(new Vector3(1, 2, 3), new Vector3(0, 30, 0));

        child.SetParent(parent, true);
        Near(new Vector3(1, 2, 3), child.Position);
        Near(new Vector3(0, 30, 0), child.EulerAngles);
        // The parent is scaled by 2, so keeping a world scale of 1 means the child's local scale
        // has to become 0.5.
        Near(Vector3.One, child.LossyScale);

        child.SetParent(null, true);
        Near(new Vector3(1, 2, 3), child.Position);

        var other = Make(new Vector3(0, 0, 1), Vector3.Zero);
        other.SetParent(parent, false);
        Near(new Vector3(0, 0, 1), other.LocalPosition);
        // With false the local pose is kept and the world one moves: local (0, 0, 1) doubles to
        // (0, 0, 2), the yaw turns it to (2, 0, 0), and the parent's position makes it (7, 0, 0).
        Near(new Vector3(7, 0, 0), other.Position);
        Near(new Vector3(1, 0, 0), other.Forward);
    }

    [Fact]
    public void PointsAndDirections_ConvertBetweenWorldAndLocal()
    {
        var parent = Make(new Vector3(5, 0, 0), new Vector3(0, 90, 0));
        var child = new GameObject("C", parent).Transform;
        child.LocalPosition = new Vector3(0, 0, 2);

        Near(new Vector3(7, 0, 0), child.Position);
        // The yaw turns (1, 1, 0) into (0, 1, -1), and adding the parent's position gives (5, 1,
        // -1).
        Near(new Vector3(5, 1, -1), parent.TransformPoint(new Vector3(1, 1, 0)));
        Near(new Vector3(1, 1, 0), parent.InverseTransformPoint(new Vector3(5, 1, -1)));
        // Directions are turned but not moved; with the parent's position added this would be (6,
        // 0, 0).
        Near(new Vector3(1, 0, 0), parent.TransformDirection(Vector3.UnitZ));
        Near(Vector3.UnitZ, parent.InverseTransformDirection(new Vector3(1, 0, 0)));

        parent.Position = Vector3.Zero;
        // The child keeps its local offset, so moving the parent by -5 along x takes it from 7 to
        // 2.
        Near(new Vector3(2, 0, 0), child.Position);
    }

    [Fact]
    public void Rotate_TurnsAboutTheObjectsOwnAxes()
    {
        var t = Make(Vector3.Zero, new Vector3(0, 90, 0));
        t.Rotate(new Vector3(90, 0, 0));
        // The pitch is about the object's own right axis, now world -z, so forward swings from +x
        // to straight down. About the world x axis, forward would have stayed at +x.
        Near(new Vector3(0, -1, 0), t.Forward);
        Near(new Vector3(0, 0, -1), t.Right);
    }
}
