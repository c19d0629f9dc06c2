/*
 * Checks how frame time is turned into fixed steps, game time and the resumption of coroutines and
 * delayed calls. Each test loads a Timeline or plain object, feeds frames of known length, and
 * compares step counts or the timeline's log. Loading a scene itself runs frame 1, which the
 * expected times and frame numbers include.
 */
using Hauler.Platform;

namespace Hauler.Tests.Platform;

public class FrameTimingTests
{
    [Fact]
    public void PhysicsCatchUp_StepsFixedTimes_AndCapsALongFrameAtAThirdOfASecond()
    {
        (float Dt, int Steps)[] frames = [(0.016f, 0), (0.016f, 1), (0.05f, 3), (3f, 16), (0.0166667f, 1), (0.02f, 1), (0.001f, 0)];
        using var host = TestScenes.Host(0f, () => new GameObject("T").AddComponent<Timeline>());
        host.Load(0);
        var timeline = GameObject.FindObjectOfType<Timeline>()!;

        int total = 0;
        // Unstepped time carries over: 0.016 + 0.016 gives one step and leaves 0.012; adding 0.05
        // gives three and leaves 0.002. The 3 s frame counts as 0.333, so 0.335 gives 16 steps.
        foreach (var (dt, steps) in frames)
        {
            host.Engine.Frame(dt);
            Assert.Equal(steps, host.Engine.PhysicsSteps);
            total += steps;
        }
        Assert.Equal(total, timeline.fixedSteps);
    }

    [Fact]
    public void ALongFrame_IsOneLongStepForPerFrameWork()
    {
        using var host = TestScenes.Host(0.25f, () => new GameObject("T"));
        host.Load(0);
        host.Engine.Frame(3f);
        Assert.Equal(3f, Time.DeltaTime);
        // The load's 0.25 s frame plus the full 3 s: the cap on physics time does not shorten game
        // time.
        Assert.Equal(3.25f, Time.GameTime);
    }

    [Fact]
    public void SequencesAndDelayedCalls_LandOnTheRightFrame()
    {
        using var host = TestScenes.Host(0.25f, () => new GameObject("T").AddComponent<Timeline>());
        host.Load(0);
        var log = GameObject.FindObjectOfType<Timeline>()!.log;
        host.Step(5);

        // Started at frame 1 (0.25 s); a frame is 0.25 s.
        Assert.Equal(["invoke 0@1", "end@1", "null@2", "frame@3", "seconds@3", "invoke@3", "more seconds@4"], log);
    }

    [Fact]
    public void SequencesAndDelayedCalls_StopWithTheirScene()
    {
        using var host = TestScenes.Host(0.25f, () => new GameObject("T").AddComponent<Timeline>(), () => new GameObject("Other"));
        host.Load(0);
        var log = GameObject.FindObjectOfType<Timeline>()!.log;
        // The load frame has already logged, so those entries are dropped before the scene
        // changes.
        log.Clear();

        host.Load(1);
        host.Step(8);

        Assert.Empty(log);
    }

    [Fact]
    public void SequencesStop_WhenTheirObjectGoesInactive()
    {
        using var host = TestScenes.Host(0.25f, () => new GameObject("T").AddComponent<Timeline>());
        host.Load(0);
        var timeline = GameObject.FindObjectOfType<Timeline>()!;
        timeline.log.Clear();

        timeline.GameObject.SetActive(false);
        // Removes the delayed calls, so a later entry could only come from a sequence that
        // survived or restarted on reactivation.
        timeline.CancelInvoke();
        timeline.GameObject.SetActive(true);
        host.Step(5);

        Assert.Empty(timeline.log);
    }
}
