/*
 * Checks rebinding of the driving controls: what Bind, ClearAltKey and ResetAll do to the engine's
 * bindings and to the preferences that store them. Most tests start from Bound, which fills the
 * store before ControlBindings.Apply hands it to the engine, then compare Controls.BindingOf with
 * the expected binding. The rule behind them is that each action keeps a first key and a button,
 * and that no key or button serves two actions. The last test takes the whole way through the
 * menus, a restart and the real driving scene.
 */
using Hauler.Platform;
using Hauler.Platform.Headless;
using Hauler.Shared;
using Hauler.State;
using Hauler.Tests.Platform;
using Hauler.Tests.Scenes;
using Hauler.Truck;

namespace Hauler.Tests.State;

public class ControlBindingsTests
{
    /// <summary>An empty scene whose engine has the stored controls, as every scene of the game does.</summary>
    static HeadlessHost Bound(Action? prepare = null)
    {
        var host = HeadlessHost.ForScene(() => { });
        // Runs after the host exists and before Apply, so whatever it writes to the preferences is
        // what Apply finds.
        prepare?.Invoke();
        host.Load(0);
        ControlBindings.Apply();
        return host;
    }

    /// <summary>
    /// Reads what the engine plays, not what is stored, so a binding that was saved but never
    /// applied fails the tests.
    /// </summary>
    static ActionBinding Of(ControlAction action) => Controls.BindingOf(action);

    /// <summary>Every action keeps a key and a button, and no key or button plays two actions.</summary>
    static void AssertEveryActionBoundOnce()
    {
        // First and second keys share one set, so a key that is first for one action and second
        // for another is caught too. Add returns false for a value already present, which is what
        // fails the check.
        var keys = new HashSet<Key>();
        var buttons = new HashSet<PadButton>();
        for (int i = 0; i < (int)ControlAction.Count; i++)
        {
            var b = Of((ControlAction)i);
            Assert.True(b.Key != Key.None, $"{(ControlAction)i} has no key");
            Assert.True(b.Button != PadButton.None, $"{(ControlAction)i} has no button");
            Assert.True(keys.Add(b.Key), $"{b.Key} plays two actions");
            // A second key is optional. The test for None comes first so that None never enters
            // the set; otherwise the second action without one would count as a duplicate.
            Assert.True(b.AltKey == Key.None || keys.Add(b.AltKey), $"{b.AltKey} plays two actions");
            Assert.True(buttons.Add(b.Button), $"{b.Button} plays two actions");
        }
    }

    /// <summary>
    /// Each row gives the action, the slot, the key wanted, whether Bind accepts it, the other
    /// action to look at, and then the full bindings expected of both. In the first row Accelerate
    /// starts as Up and W and takes S; its Up goes to the slot S came from, so the brake ends as
    /// Down and Up.
    /// </summary>
    public static TheoryData<ControlAction, BindSlot, Key, bool, ControlAction, ActionBinding, ActionBinding> KeyCases => new()
    {
        // The brake's second key taken: the brake gets the key given up.
        { ControlAction.Accelerate, BindSlot.Key, Key.S, true, ControlAction.BrakeReverse, new(Key.S, Key.W, PadButton.RightTrigger), new(Key.Down, Key.Up, PadButton.LeftTrigger) },
        // Another action's only key: the two swap.
        { ControlAction.Horn, BindSlot.Key, Key.C, true, ControlAction.Camera, new(Key.C, Key.None, PadButton.X), new(Key.H, Key.None, PadButton.Y) },
        // An empty second slot has nothing to give that only key back: refused, nothing changes.
        { ControlAction.Horn, BindSlot.AltKey, Key.C, false, ControlAction.Camera, new(Key.H, Key.None, PadButton.X), new(Key.C, Key.None, PadButton.Y) },
        // A second key moves over; the other keeps its first.
        { ControlAction.Horn, BindSlot.AltKey, Key.W, true, ControlAction.Accelerate, new(Key.H, Key.W, PadButton.X), new(Key.Up, Key.None, PadButton.RightTrigger) },
        // A first key moves over; the other's second key becomes its first.
        { ControlAction.Horn, BindSlot.AltKey, Key.Up, true, ControlAction.Accelerate, new(Key.H, Key.Up, PadButton.X), new(Key.W, Key.None, PadButton.RightTrigger) },
        // An action's own two keys change places.
        { ControlAction.Accelerate, BindSlot.Key, Key.W, true, ControlAction.Accelerate, new(Key.W, Key.Up, PadButton.RightTrigger), new(Key.W, Key.Up, PadButton.RightTrigger) },
        // A free key: nothing else moves.
        { ControlAction.Repair, BindSlot.Key, Key.G, true, ControlAction.Horn, new(Key.G, Key.None, PadButton.LeftShoulder), new(Key.H, Key.None, PadButton.X) },
    };

    [Theory]
    [MemberData(nameof(KeyCases))]
    public void TakingAKey_SwapsWithItsHolder_AndNeverLeavesAnActionWithoutOne(
        ControlAction action, BindSlot slot, Key key, bool allowed, ControlAction other, ActionBinding expected, ActionBinding expectedOther)
    {
        using var host = Bound();
        // A refused key must return false and leave both bindings as they were, which the same two
        // comparisons below confirm.
        Assert.Equal(allowed, ControlBindings.Bind(action, slot, key));
        Assert.Equal(expected, Of(action));
        Assert.Equal(expectedOther, Of(other));
        AssertEveryActionBoundOnce();
        // What the engine plays is what is stored.
        Assert.Equal(Of(action), ControlBindings.Stored(action));
        Assert.Equal(Of(other), ControlBindings.Stored(other));
    }

    [Fact]
    public void TakingAButton_SwapsTheTwoActionsButtons()
    {
        using var host = Bound();
        Assert.True(ControlBindings.Bind(ControlAction.Horn, PadButton.Y));
        // Horn had X and Camera had Y. Both sides are compared at once, since taking Y without
        // handing X back would leave Camera without a button.
        Assert.Equal((PadButton.Y, PadButton.X), (Of(ControlAction.Horn).Button, Of(ControlAction.Camera).Button));
        AssertEveryActionBoundOnce();
    }

    [Fact]
    public void Reset_PutsBackEveryDefault_AndForgetsTheStoredControls()
    {
        using var host = Bound();
        // Horn and Camera trade keys here, so the reset has to restore an action that was never
        // rebound itself. The other calls cover a free key, a button and a cleared second key.
        ControlBindings.Bind(ControlAction.Horn, BindSlot.Key, Key.C);
        ControlBindings.Bind(ControlAction.Accelerate, BindSlot.Key, Key.K);
        ControlBindings.Bind(ControlAction.Map, PadButton.A);
        ControlBindings.ClearAltKey(ControlAction.SteerLeft);

        ControlBindings.ResetAll();

        for (int i = 0; i < (int)ControlAction.Count; i++)
        {
            Assert.Equal(Controls.Defaults[i], Of((ControlAction)i));
            // The stored entries must be gone, not rewritten with the defaults.
            Assert.False(Prefs.HasKey(PrefKeys.ControlOf((ControlAction)i)));
        }
    }

    [Theory]
    [InlineData("Warp None X")]
    [InlineData("G None")]
    [InlineData("None W Y")]
    [InlineData("G None Turbo")]
    [InlineData("G Count X")]
    [InlineData("")]
    public void AStoredValueThatCannotBeRead_PlaysTheDefault(string stored)
    {
        // A bad value is dropped whole, not repaired in part: "None W Y" holds a usable W and Y,
        // yet Horn must come back as H, no second key and X.
        using var host = Bound(() => Prefs.SetString(PrefKeys.ControlOf(ControlAction.Horn), stored));
        Assert.Equal(Controls.Defaults[(int)ControlAction.Horn], Of(ControlAction.Horn));
    }

    [Fact]
    public void AKeyRebound_OnTheControlsScreen_DrivesTheTruck_AndStillDoesAfterARestart()
    {
        using var folder = new TempFolder();
        // The first scene is disposed at the end of this block, before the second opens a store on
        // the same folder. Only what reached the folder can carry K over.
        using (var first = new DrivingSceneFixture(options: new HostOptions { Prefs = PreferenceStore.Open(folder.Path) }))
        {
            first.Tap(Key.Escape);
            first.Click("SettingsButton");
            first.Click("ControlsButton");
            first.Click("AccelerateKeySlot");
            first.Tap(Key.K);
            // Only the chosen slot changes: K replaces Up, while W and the trigger stay.
            Assert.Equal(new ActionBinding(Key.K, Key.W, PadButton.RightTrigger), Of(ControlAction.Accelerate));
            Assert.Equal("K", GameObject.Find("AccelerateKeySlot")!.GetComponentInChildren<Text>()!.Value);
        }

        using var second = new DrivingSceneFixture(options: new HostOptions { Prefs = PreferenceStore.Open(folder.Path) });
        // Checks that the old key is dead after the restart, before K sets the truck moving; the
        // other way round, leftover speed would spoil the measurement.
        second.Hold(Key.Up, 1.5f);
        Assert.True(second.ForwardMph < 0.5f, $"Up, no longer bound, drove the truck to {second.ForwardMph} mph");
        // Read after Up was held, so the drop measured below belongs to K alone.
        float fuel = VehicleFuel.Instance!.fuelLevel;
        second.Hold(Key.K, 2f);
        Assert.True(second.ForwardMph > 3f, $"K drove the truck only to {second.ForwardMph} mph");
        Assert.True(VehicleFuel.Instance!.fuelLevel < fuel, "K burnt no fuel");
    }
}
