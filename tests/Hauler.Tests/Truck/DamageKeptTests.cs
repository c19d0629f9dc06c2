/*
 * Checks which events clear the truck's damage and which leave it. The test crashes the truck into
 * a wall, takes one of four ways to a new drive, and compares the gauge and its text with the
 * damage noted after the crash. A relaunch is played by disposing the scene and opening another on
 * the same folder, so the damage can only come back through the stored preferences.
 */
using System.Numerics;
using Hauler.Platform;
using Hauler.Screens;
using Hauler.Shared;
using Hauler.State;
using Hauler.Tests.Platform;
using Hauler.Tests.Scenes;
using Hauler.Tests.Screens;
using Hauler.Tests.Shops;
using Hauler.Tests.World;
using Hauler.Truck;

namespace Hauler.Tests.Truck;

/// <summary>The truck's damage on the real driving scene, crashed with the keys, and what the next drive finds.</summary>
public class DamageKeptTests
{
    public enum Then { Restart, Relaunch, StartOver, RepairAndRelaunch }

    static HostOptions Store(TempFolder folder) => new() { Prefs = PreferenceStore.Open(folder.Path) };

    [Theory]
    [InlineData(Then.Restart, true)]
    [InlineData(Then.Relaunch, true)]
    [InlineData(Then.StartOver, false)]
    [InlineData(Then.RepairAndRelaunch, false)]
    public void ACrashesDamage_IsKeptThroughARestartAndARelaunch_AndGoesOnlyWithARepairOrStartingOver(Then then, bool kept)
    {
        using var folder = new TempFolder();
        // Not a using declaration, because the relaunch cases put a second scene in this variable;
        // the finally block disposes whichever one is current.
        var scene = new DrivingSceneFixture(options: Store(folder));
        try
        {
            Assert.Equal("0%", VehicleDamage.Instance!.damageText.Value);
            float damage = CrashWithTheKeys(scene);
            // The damage is already stored before anything is left or closed, and it is the exact
            // value of the gauge.
            Assert.Equal(damage, Prefs.GetFloat(PrefKeys.TruckDamage));
            switch (then)
            {
                case Then.Restart:
                    // A restart builds a new PlayUi, so a changed Instance shows that the scene
                    // has really been reloaded.
                    var before = PlayUi.Instance;
                    scene.Tap(Key.Escape);
                    BackShopTests.Choose(scene, PlayUiTests.ButtonOn(PlayUi.Instance!.pausePanel, "RestartButton"));
                    Assert.True(scene.Host.StepUntil(() => PlayUi.Instance != before, 120));
                    DrivingSceneFixture.Settle(scene.Host);
                    break;
                case Then.StartOver:
                    // Shows the final panel directly instead of playing through the missions; from
                    // here its own buttons do the erasing, which leads to the home scene.
                    PlayUi.Instance!.allMissionsDonePanel.SetActive(true);
                    scene.Host.Step();
                    PlayUiTests.ButtonOn(PlayUi.Instance!.allMissionsDonePanel, "StartOverButton").Press();
                    PlayUiTests.ButtonOn(PlayUi.Instance!.endConfirmPanel, "EraseButton").Press();
                    Assert.True(scene.Host.StepUntil(() => scene.Host.Engine.Scene.BuildIndex == SceneIds.Home, 120));
                    scene.Host.Load(SceneIds.Driving);
                    DrivingSceneFixture.Settle(scene.Host);
                    break;
                default:
                    // Both relaunch cases end here and differ only in the repair made first.
                    if (then == Then.RepairAndRelaunch)
                        Repair(scene);
                    scene.Dispose();
                    scene = new DrivingSceneFixture(options: Store(folder));
                    break;
            }
            scene.Host.Step();
            var gauge = VehicleDamage.Instance!;
            Assert.Equal(kept ? damage : 0f, gauge.damageLevel);
            Assert.Equal(DisplayText.Percent(DisplayText.WholeNumber((kept ? damage : 0f) * 100)), gauge.damageText.Value);
        }
        finally
        {
            scene.Dispose();
        }
    }

    /// <summary>Runs the truck into a wall across the main street with the pedal held; the damage it took.</summary>
    static float CrashWithTheKeys(DrivingSceneFixture scene)
    {
        var truck = scene.Truck.Transform;
        var wall = new GameObject("CrashWall");
        // The wall stands 30 m ahead, square to the truck, leaving room to pick up speed. Raised
        // 1.5 m and 6 m high, it reaches from 1.5 m below the truck's position to 4.5 m above it.
        wall.Transform.Position = truck.Position + (truck.Forward * 30f) + new Vector3(0f, 1.5f, 0f);
        wall.Transform.Rotation = truck.Rotation;
        wall.AddComponent<BoxCollider>().Size = new Vector3(12f, 6f, 1f);
        scene.Hold(Key.Up, 5f);
        scene.Seconds(1f);
        float damage = VehicleDamage.Instance!.damageLevel;
        // Without damage the comparison after the next drive would prove nothing, so the crash
        // must do some, yet stay under the warning level.
        Assert.True(damage > 0f && damage < VehicleDamage.WarningLevel, $"the crash did {damage} damage");
        return damage;
    }

    /// <summary>Into the back shop, where the keys buy a repair: the cleared damage is stored with the money it cost.</summary>
    static void Repair(DrivingSceneFixture scene)
    {
        ZoneRulesTests.Enter(scene, "BackShopZone");
        Assert.True(PlayUi.Instance!.backShopPanel.ActiveSelf);
        BackShopTests.Choose(scene, GameObject.Find("RepairButton")!.GetComponent<Button>()!);
        scene.Host.Input.Tap(Key.Enter);
        scene.Host.Step();
        Assert.Equal(0f, Prefs.GetFloat(PrefKeys.TruckDamage));
        // The repair is paid from the seeded wallet and costs 100.
        Assert.Equal(PrefKeys.SeedBalance - 100, Prefs.GetInt(PrefKeys.Balance));
    }
}
