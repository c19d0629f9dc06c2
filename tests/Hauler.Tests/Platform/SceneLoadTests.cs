/*
 * Checks how scenes are loaded and searched: when a requested load takes effect, what it clears
 * away, how scenes are named, and which objects the Find methods return. Scenes come from
 * TestScenes, so the position of a builder in the call gives its index and name.
 */
using Hauler.Platform;

namespace Hauler.Tests.Platform;

public class SceneLoadTests
{
    [Fact]
    public void ALoadRequestedMidFrame_AppliesAfterTheFrame_ClearsInstanceSlots_AndDropsPendingCalls()
    {
        var log = new List<string>();
        using var host = TestScenes.Host(1f, () =>
        {
            new GameObject("Loader").AddComponent<Loader>().log = log;
            new GameObject("After").AddComponent<Recorder>().Set("after", log);
        }, () => new GameObject("Second"));
        host.Load(0);
        var old = GameObject.Find("Loader")!;
        host.Step(2);

        // The old scene is still in place after the second step, with its instance slot filled:
        // the request waits for the frame to finish.
        Assert.Equal(3, Time.FrameCount);
        Assert.Equal("Scene 0", host.Engine.Scene.Name);
        Assert.Contains("after.Update", log);
        Assert.Equal("late@3", log.FindLast(l => l.StartsWith("late", StringComparison.Ordinal)));
        Assert.Same(old.GetComponent<Loader>(), Loader.Instance);

        // Emptied so that the exact list below holds only what the change of scene causes; an
        // extra Update on the old object would fail it.
        log.Clear();
        host.Step();
        Assert.Equal("Scene 1", host.Engine.Scene.Name);
        Assert.Null(Loader.Instance);
        Assert.False(old.Exists);
        Assert.Null(GameObject.Find("Loader"));
        Assert.Equal(["after.OnDisable", "after.OnDestroy"], log);

        // Gives a delayed call from the old scene twenty more frames to land if it had outlived
        // its object.
        host.Step(20);
        Assert.DoesNotContain("invoked", log);
    }

    [Theory]
    [InlineData("Scene 1")]
    [InlineData("scene 1")]
    public void AScene_LoadsByName(string name)
    {
        using var host = TestScenes.Host(0.02f, () => new GameObject("First"), () => new GameObject("Second"));
        host.Load(0);
        SceneManager.LoadScene(name);
        // LoadScene only makes the request; the step carries it out.
        host.Step();
        Assert.Equal(1, SceneManager.ActiveSceneIndex);
        Assert.NotNull(GameObject.Find("Second"));
    }

    [Fact]
    public void AnUnknownScene_IsRefusedWhenAsked()
    {
        using var host = TestScenes.Host(0.02f, () => new GameObject("First"));
        // Only index 0 is registered. Both calls throw at once, without a step in between.
        Assert.Throws<ArgumentOutOfRangeException>(() => SceneManager.LoadScene(5));
        Assert.Throws<ArgumentException>(() => SceneManager.LoadScene("Nowhere"));
    }

    [Fact]
    public void FindByTag_SeesActiveObjectsOnly()
    {
        using var host = TestScenes.Host(0.02f, () =>
        {
            new GameObject("One") { Tag = "Player" };
            new GameObject("Two") { Tag = "Player" }.SetActive(false);
            new GameObject("Three") { Tag = "Player" }.AddComponent<Recorder>();
        });
        host.Load(0);

        // "Two" has the tag but is inactive, so it is left out; the others come in the order they
        // were created.
        Assert.Equal(["One", "Three"], GameObject.FindGameObjectsWithTag("Player").Select(o => o.Name));
        Assert.Equal("One", GameObject.FindWithTag("Player")!.Name);
        Assert.Equal("Three", GameObject.FindObjectOfType<Recorder>()!.GameObject.Name);
    }
}
