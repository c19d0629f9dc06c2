/*
 * Checks recorded runs as files and in the scene: a run is encoded, saved, loaded and looked up by
 * time and by distance to the drop, then played beside the truck, and damaged bytes are refused.
 * The file tests build their runs with Straight, whose samples follow simple formulas, so expected
 * values can be worked out by hand. A refused load must leave the run empty and log one line.
 */
using System.Numerics;
using Hauler.Platform;
using Hauler.Platform.Headless;
using Hauler.Scenes;
using Hauler.State;
using Hauler.Tests.Platform;
using Hauler.Tests.Scenes;
using Hauler.World;

namespace Hauler.Tests.World;

/// <summary>A ghost file written and read back, and every way one can be damaged: each is ignored with one line.</summary>
public class GhostFileTests
{
    /// <summary>
    /// Sample i is at i * 0.2 s, x = i, z = 2i, 500 - i metres from the drop. Sample 0 has no
    /// distance, so distance lookups have to start from sample 1.
    /// </summary>
    static GhostRun Straight(int samples)
    {
        var run = new GhostRun(GhostDriver.Capacity);
        for (int i = 0; i < samples; i++)
            run.Add(i * 0.2f, new Vector3(i, 1f, 2f * i), Quaternion.CreateFromAxisAngle(Vector3.UnitY, i * 0.01f), i == 0 ? float.NaN : 500f - i);
        return run;
    }

    [Fact]
    public async Task AGhost_WrittenBesideTheStore_ReadsBackPoseForPose()
    {
        using var folder = new TempFolder();
        var run = Straight(40);
        await GhostFiles.Save(folder.Path, "Mission3", run);
        // The record's name is in lower case in the file name, and no other file is left behind.
        Assert.Equal(["ghost-mission3.bin"], Directory.GetFiles(folder.Path).Select(Path.GetFileName));
        var back = new GhostRun(GhostDriver.Capacity);
        using var host = new HeadlessHost(GameScenes.CreateRegistry(), 1f / 60f);
        Assert.True(GhostFiles.Load(folder.Path, "Mission3", back));
        Assert.Equal(run.Encode(), back.Encode());
        // 1.1 s is halfway between sample 5 (1.0 s) and sample 6 (1.2 s), hence x = 5.5.
        back.PoseAt(1.1f, out var p, out _);
        Assert.Equal(5.5f, p.X, 3);
        // 490 m from the drop between the samples at 2.0 s (490) and 2.2 s (489).
        Assert.Equal(2.0f, back.TimeAt(490f), 3);
        // Further off than the run ever was: its first known sample; closer than it ever came: none.
        Assert.Equal(0.2f, back.TimeAt(1000f), 3);
        Assert.True(float.IsNaN(back.TimeAt(10f)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheGhost_DrivesBesideTheTruck_OnlyWhileTheSettingShowsIt(bool shown)
    {
        using var folder = new TempFolder();
        // The store is opened in the folder that the ghost file is written to below.
        using var scene = new DrivingSceneFixture(options: new HostOptions { Prefs = PreferenceStore.Open(folder.Path) }, prepare: host =>
        {
            DeliveryRun.Sand.Prepare(host);
            PlayerSettings.Ghost = shown;
        });
        var truck = scene.Truck.Transform;
        var run = new GhostRun(GhostDriver.Capacity);
        // A metre forward per 0.2 s is 5 m/s, so two seconds into the mission the ghost is 10 m
        // ahead of where the truck stood.
        for (int i = 0; i < 50; i++)
            run.Add(i * 0.2f, truck.Position + (truck.Forward * i), truck.Rotation, float.NaN);
        // Written before the mission starts, so that the start finds it.
        File.WriteAllBytes(folder.File("ghost-mission5.bin"), run.Encode());
        MissionManager.Instance!.StartMission();
        scene.Seconds(2f);
        var ghost = GhostDriver.Instance!;
        Assert.Equal(shown, ghost.ghost.ActiveSelf);
        if (shown)
            Assert.Equal(truck.Position.X + (truck.Forward.X * 10f), ghost.ghost.Transform.Position.X, 0);
        // The new run is recorded whether or not the old one is shown.
        Assert.Equal(2f, ghost.Recording.Duration, 0);
    }

    /// <summary>
    /// The offsets count a 12-byte header and 36 bytes a sample, with time first, position at 4 and
    /// rotation at 16. So 12 + 36 is the second sample's time: 99 s there puts the third, at 0.4 s,
    /// back in time.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>> Damage => new()
    {
        { "empty", _ => [] },
        { "not a ghost", b => [.. "{\"int\":{}}"u8.ToArray(), .. b[10..]] },
        { "another version", b => { b[4] = 9; return b; } },
        { "cut short", b => b[..^5] },
        { "a count past the samples", b => { b[8] = 200; return b; } },
        { "a position not a number", b => { BitConverter.GetBytes(float.NaN).CopyTo(b, 12 + 36 + 4); return b; } },
        { "time going back", b => { BitConverter.GetBytes(99f).CopyTo(b, 12 + 36); return b; } },
        { "a rotation of no length", b => { new byte[16].CopyTo(b, 12 + 16); return b; } },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void ADamagedGhostFile_IsIgnoredWithOneLine(string damage, Func<byte[], byte[]> spoil)
    {
        using var folder = new TempFolder();
        File.WriteAllBytes(folder.File("ghost-mission1.bin"), spoil(Straight(10).Encode()));
        using var host = new HeadlessHost(GameScenes.CreateRegistry(), 1f / 60f);
        var lines = new List<string>();
        host.Engine.Log = lines.Add;
        // Starts with three samples, so a count of 0 shows that the failed load emptied it.
        var run = Straight(3);
        Assert.False(GhostFiles.Load(folder.Path, "Mission1", run), damage);
        Assert.Equal(0, run.Count);
        Assert.Single(lines, l => l.StartsWith("Ghost: ", StringComparison.Ordinal));
    }
}
