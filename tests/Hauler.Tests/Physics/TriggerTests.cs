/*
 * Checks when a trigger reports an entry, using a weightless body that drifts into a box zone.
 * Build gives the body a box and a child sphere and attaches a TriggerRecorder, whose list the
 * tests count after running the host. The tests cover passing through, coming back, switching the
 * zone off and on around the body, and switching it off from inside the callback.
 */
using System.Numerics;
using Hauler.Platform;
using Hauler.Platform.Headless;

namespace Hauler.Tests.Physics;

public class TriggerTests
{
    sealed class Scene
    {
        public Rigidbody mover = null!;
        public TriggerRecorder moverLog = null!;
        public GameObject zone = null!;
        public BoxCollider zoneCollider = null!;
    }

    /// <summary>A body floating along +x at 2 m/s from x = −4 towards a 2 m trigger box at the origin.</summary>
    static HeadlessHost Build(out Scene s)
    {
        var scene = new Scene();
        var host = PhysicsHost.Run(() =>
        {
            var parent = new GameObject("Hut");
            scene.zone = new GameObject("Zone", parent.Transform) { Tag = "WoodHutTrigger" };
            scene.zoneCollider = scene.zone.AddComponent<BoxCollider>();
            scene.zoneCollider.Size = new Vector3(2f, 2f, 2f);
            scene.zoneCollider.IsTrigger = true;

            var o = new GameObject("Mover");
            o.Transform.Position = new Vector3(-4f, 0f, 0f);
            var child = new GameObject("Cab", o.Transform);
            // A second shape on the same body, reaching 0.6 m ahead of its origin. One logged
            // entry therefore means that entries count per body and not per shape.
            child.Transform.LocalPosition = new Vector3(0.3f, 0f, 0f);
            child.AddComponent<SphereCollider>().Radius = 0.3f;
            o.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 0.5f, 0.5f);
            scene.mover = o.AddComponent<Rigidbody>();
            scene.mover.UseGravity = false;
            scene.mover.Velocity = new Vector3(2f, 0f, 0f);
            scene.moverLog = o.AddComponent<TriggerRecorder>();
        });
        s = scene;
        return host;
    }

    [Fact]
    public void BodyPassingThroughATrigger_EntersOnceAndIsNotPushed()
    {
        var host = Build(out var s);
        // The sphere reaches the zone's face at x = −1 after 1.2 s, and the box leaves the far
        // side after about 2.6 s.
        host.Seconds(4f);
        var entry = Assert.Single(s.moverLog.entered);
        Assert.Same(s.zoneCollider, entry);
        Assert.Equal("WoodHutTrigger", entry.Tag);
        Assert.Equal("Hut", entry.Transform.Parent!.GameObject.Name);
        // Exact equality: any contact response from the trigger would have changed the velocity.
        Assert.Equal(new Vector3(2f, 0f, 0f), s.mover.Velocity);
        Assert.True(s.mover.Transform.Position.X > 3f);
    }

    [Fact]
    public void BodyLeavingAndComingBack_EntersAgain()
    {
        var host = Build(out var s);
        host.Seconds(4f);
        s.mover.Velocity = new Vector3(-2f, 0f, 0f);
        host.Seconds(4f);
        Assert.Equal(2, s.moverLog.entered.Count);
    }

    [Fact]
    public void InactiveTrigger_NeitherReportsNorExists_AndActivatingItAroundTheBodyIsAnEntry()
    {
        var host = Build(out var s);
        s.zone.SetActive(false);
        // Two seconds at 2 m/s bring the body from −4 to the origin, the middle of the inactive
        // zone.
        host.Seconds(2f);
        s.mover.Velocity = Vector3.Zero;
        host.Step(5);
        Assert.Empty(s.moverLog.entered);

        s.zone.SetActive(true);
        host.Step(5);
        Assert.Single(s.moverLog.entered);

        // The body does not move here, so the second entry comes purely from the zone going away
        // and returning.
        s.zone.SetActive(false);
        host.Step(2);
        s.zone.SetActive(true);
        host.Step(2);
        Assert.Equal(2, s.moverLog.entered.Count);
    }

    [Fact]
    public void ZoneSwitchedOffOnEntry_DoesNotReportTwice()
    {
        var host = Build(out var s);
        s.mover.GameObject.AddComponent<SwitchOffOnEntry>();
        host.Seconds(4f);
        Assert.Single(s.moverLog.entered);
        Assert.False(s.zone.ActiveSelf);
    }

    sealed class SwitchOffOnEntry : Behaviour
    {
        /// <summary>
        /// Deactivates the zone while its entry is being reported, when the body's other shape may
        /// still be about to reach it.
        /// </summary>
        protected override void OnTriggerEnter(Collider other) => other.GameObject.SetActive(false);
    }
}
