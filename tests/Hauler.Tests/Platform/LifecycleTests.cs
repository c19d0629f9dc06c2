/*
 * Checks the order of behaviour callbacks through loading, stepping, activation and enabling.
 * `Build` is the scene: its `Recorder` behaviours all write to the one `log`, each under its own
 * prefix, and the tests compare that log. xUnit makes a new instance for each test, so the log
 * starts empty and `dormant` belongs to that test's own scene.
 */
using Hauler.Platform;

namespace Hauler.Tests.Platform;

public class LifecycleTests
{
    readonly List<string> log = new();
    /// <summary>
    /// Null until `Load` has run `Build`, so a test must load the scene before using it.
    /// </summary>
    GameObject? dormant;

    void Build()
    {
        new GameObject("A").AddComponent<Recorder>().Set("a", log);
        new GameObject("B").AddComponent<Recorder>().Set("b", log);
        dormant = new GameObject("C");
        // Switched off before the component is added, so that adding it does not wake it.
        dormant.SetActive(false);
        dormant.AddComponent<Recorder>().Set("c", log);
    }

    [Fact]
    public void EveryObjectIsCreated_BeforeAnySceneStartWork_ThenFrameCallbacksRunInCreationOrder()
    {
        using var host = TestScenes.Host(0.02f, Build);
        host.Load(0);

        // No `Step` was called: loading already runs one whole frame, with one fixed update.
        Assert.Equal(
            ["a.Awake", "a.OnEnable", "b.Awake", "b.OnEnable", "a.Start", "b.Start",
             "a.FixedUpdate", "b.FixedUpdate", "a.Update", "b.Update", "a.LateUpdate", "b.LateUpdate"],
            log);
    }

    [Fact]
    public void AnObjectCreatedInactive_IsCreatedOnFirstActivation_AndStartsBeforeItsFirstFrame()
    {
        using var host = TestScenes.Host(0.02f, Build);
        host.Load(0);
        host.Step(3);
        Assert.DoesNotContain(log, line => line.StartsWith("c.", StringComparison.Ordinal));

        dormant!.SetActive(true);
        // `SetActive` itself runs these two, before any frame is stepped.
        Assert.Equal(["c.Awake", "c.OnEnable"], log[^2..]);

        log.Clear();
        host.Step();
        // Start waits for the next frame but comes before the first fixed update in it, even that
        // of an older object.
        Assert.Equal(["c.Start", "a.FixedUpdate"], log[..2]);
        Assert.Contains("c.Update", log);
    }

    [Fact]
    public void ADisabledBehaviour_GetsNoFrameOrPhysicsCallbacks_UntilEnabledAgain()
    {
        using var host = TestScenes.Host(0.02f, Build);
        host.Load(0);
        var b = GameObject.Find("B")!.GetComponent<Recorder>()!;

        b.Enabled = false;
        // Cleared after the switch, so only what the following frames add is judged.
        log.Clear();
        host.Step(3);
        Assert.DoesNotContain(log, line => line.StartsWith("b.", StringComparison.Ordinal));

        b.Enabled = true;
        host.Step();
        Assert.Contains("b.OnEnable", log);
        Assert.Contains("b.Update", log);
        // Start already ran in the first frame and is not repeated on enabling.
        Assert.DoesNotContain("b.Start", log);
    }

    [Fact]
    public void DeactivatingAParent_DisablesItsChildrensBehaviours()
    {
        using var host = TestScenes.Host(0.02f, () =>
        {
            var parent = new GameObject("Parent");
            new GameObject("Child", parent.Transform).AddComponent<Recorder>().Set("child", log);
        });
        host.Load(0);

        GameObject.Find("Parent")!.SetActive(false);
        log.Clear();
        host.Step(2);

        // The child was never switched off itself; it is inactive through its parent.
        Assert.False(GameObject.Find("Child")!.ActiveInHierarchy);
        Assert.Empty(log);
    }
}
