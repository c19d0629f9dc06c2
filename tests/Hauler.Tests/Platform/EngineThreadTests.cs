/*
 * Checks that engines on separate threads keep their objects, instance slots and look axes apart.
 * Two threads each run an engine in lockstep through a shared barrier, and engine 0 changes scene
 * halfway so that its clean-up can be seen not to touch engine 1. A second test checks that a
 * behaviour holding its instance in an ordinary static, which both threads would share, is refused
 * by AddComponent.
 */
using Hauler.Platform;

namespace Hauler.Tests.Platform;

/// <summary>Engines on threads side by side, as the test runner runs them: game code on each reaches its own.</summary>
public class EngineThreadTests
{
    const int Frames = 40;
    const int LoadFrame = 20;

    [Fact]
    public void TwoEnginesOnTwoThreads_SeeOnlyTheirOwnObjects_InstanceSlotsAndLookAxes_FrameByFrame()
    {
        using var step = new Barrier(2);
        var failures = new Exception?[2];
        var threads = new Thread[2];
        for (int n = 0; n < 2; n++)
        {
            // The lambda captures variables, not values; without this copy a thread could read n
            // after the loop had moved on.
            int mine = n;
            threads[n] = new Thread(() =>
            {
                try
                {
                    Run(mine, step);
                }
                catch (Exception e)
                {
                    // An exception escaping a thread would end the process, so it is kept and
                    // rethrown on the test's thread. Leaving the barrier frees the other engine,
                    // which would otherwise wait for a partner that is gone.
                    failures[mine] = e;
                    step.RemoveParticipant();
                }
            });
            threads[n].Start();
        }
        foreach (var thread in threads)
            Assert.True(thread.Join(TimeSpan.FromSeconds(60)), "a thread did not finish");
        foreach (var failure in failures)
            if (failure != null)
                throw new Xunit.Sdk.XunitException($"a thread failed: {failure}");
    }

    [Fact]
    public void ABehaviourKeepingItsInstanceInTheProcess_IsRefusedWhenAdded()
    {
        using var host = TestScenes.Host(0.02f, () => { });
        host.Load(0);
        var slots = new GameObject("Slots");
        Assert.Contains("InstanceOf<FieldSlot>", Assert.Throws<InvalidOperationException>(() => slots.AddComponent<FieldSlot>()).Message, StringComparison.Ordinal);
        Assert.Contains("InstanceOf<PropertySlot>", Assert.Throws<InvalidOperationException>(() => slots.AddComponent<PropertySlot>()).Message, StringComparison.Ordinal);
    }

    sealed class FieldSlot : Behaviour
    {
        public static FieldSlot? Instance;

        protected override void Awake() => Instance = this;
    }

    /// <summary>
    /// An auto-property keeps its value in a hidden static field, so it must be refused like the
    /// plain field.
    /// </summary>
    sealed class PropertySlot : Behaviour
    {
        public static PropertySlot? Instance { get; private set; }

        protected override void Awake() => Instance = this;
    }

    /// <summary>Engine 0 loads its second scene halfway; engine 1 keeps its first throughout.</summary>
    static void Run(int n, Barrier step)
    {
        // A fresh thread has no engine yet: the slot is empty and Engine.Current throws.
        Assert.Null(Loader.Instance);
        Assert.Throws<InvalidOperationException>(() => Engine.Current);
        string name = $"Loader {n}", other = $"Loader {1 - n}";
        using var host = TestScenes.Host(0.02f, () =>
        {
            var loader = new GameObject(name) { Tag = "Mine" }.AddComponent<Loader>();
            loader.loadOnFrame = n == 0 ? LoadFrame : int.MaxValue;
        }, () => new GameObject("Second"));
        host.Load(0);
        var own = GameObject.Find(name)!.GetComponent<Loader>()!;
        CameraAxes.ReadAxis = _ => n + 1;
        // Waits until both scenes are loaded, so that looking for the other engine's loader is a
        // real test.
        step.SignalAndWait();
        // Loading already ran frame 1, so the first Step here is frame 2.
        for (int frame = 2; frame <= Frames; frame++)
        {
            host.Step();
            // Both engines have finished the frame before either checks it, and the wait at the
            // end of the loop keeps both from stepping until the checks are done.
            step.SignalAndWait();
            Assert.Equal(frame, Time.FrameCount);
            Assert.Null(GameObject.Find(other));
            // The load is asked for during frame 20, whose checks still see the old scene; the new
            // one is in place from frame 21.
            bool loaded = n == 0 && frame > LoadFrame;
            if (loaded)
            {
                Assert.Null(Loader.Instance);
                Assert.Null(GameObject.FindWithTag("Mine"));
                // The scene change also drops the axis reader set above, so the value falls from 1
                // to 0.
                Assert.Equal(0f, CameraAxes.ReadAxis("Mouse X"));
            }
            else
            {
                Assert.Same(own, Loader.Instance);
                Assert.Same(own.GameObject, GameObject.FindWithTag("Mine"));
                Assert.Equal(n + 1f, CameraAxes.ReadAxis("Mouse X"));
            }
            step.SignalAndWait();
        }
    }
}
