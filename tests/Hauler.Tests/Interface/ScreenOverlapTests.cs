using System.Numerics;
using System.Text;
using Hauler.Platform;
using Hauler.Screens;
using Hauler.Shared;
using Hauler.Shops;
using Hauler.State;
using Hauler.Tests.Scenes;
using Hauler.Truck;
using Hauler.World;

namespace Hauler.Tests.Interface;

/// <summary>
/// Every screen and notice of the driving scene, alone and with each screen a player's key opens over it, on windows
/// of 16:9, 4:3 and 21:9, in normal and large text: no text runs out of its box, none leaves the window, and no two
/// texts or controls show over each other. Measured headless, with the game's own font; the two text sizes in two
/// classes, which run side by side.
/// </summary>
public abstract class ScreenOverlapTests(bool large)
{
    static readonly (int Width, int Height)[] Shapes = [(1280, 720), (960, 720), (1680, 720)];

    /// <summary>The keys that open (and close) the screens over the road.</summary>
    static readonly Key[] ScreenKeys = [Key.Escape, Key.M, Key.J, Key.I, Key.T, Key.U, Key.V];

    static PlayUi Ui => PlayUi.Instance!;

    /// <summary>What can be on screen before a key is pressed: the road, each screen, and every notice and shop state.</summary>
    static readonly (string Name, Action<DrivingSceneFixture> Open)[] States =
    [
        ("road", static _ => { }),
        ("pause", static f => Tap(f, Key.Escape)),
        ("map", static f => Tap(f, Key.M)),
        ("details", static f => Tap(f, Key.J)),
        ("status", static f => Tap(f, Key.I)),
        ("tow", static f => Tap(f, Key.T)),
        ("hidden controls", static f => Tap(f, Key.U)),
        ("cinematic", static f => Tap(f, Key.V)),
        ("settings", static f => Press(f, Ui.pausePanel, "SettingsButton", Key.Escape)),
        ("controls", static f =>
        {
            Press(f, Ui.pausePanel, "SettingsButton", Key.Escape);
            Press(f, GameObject.Find("SettingsPanel")!, "ControlsButton");
        }),
        ("steering", static f => Press(f, Ui.pausePanel, "SteeringButton", Key.Escape)),
        ("page not opened", static f =>
        {
            f.Host.Opener.NoBrowser = true;
            Press(f, Ui.pausePanel, "MoreGamesButton", Key.Escape);
            Assert.True(GameObject.Find("AddressNotice") != null, "no notice for the page that did not open");
        }),
        ("end", static f => Ui.allMissionsDonePanel.SetActive(true)),
        ("end confirm", static f =>
        {
            Ui.allMissionsDonePanel.SetActive(true);
            Ui.AskTheEnd();
        }),
        ("no internet", static f => f.Host.Network.Reachability = NetworkReachability.NotReachable),
        ("low fuel and damage warnings", static f =>
        {
            VehicleFuel.Instance!.fuelLevel = 0.1f;
            VehicleDamage.Instance!.damageLevel = 0.8f;
        }),
        ("tank empty", static f => VehicleFuel.Instance!.fuelLevel = 0f),
        ("wrecked", static f => VehicleDamage.Instance!.damageLevel = 5f),
        ("mission clock", static f => MissionManager.Instance!.StartMission()),
        ("offline with the clock", static f =>
        {
            MissionManager.Instance!.StartMission();
            f.Host.Network.Reachability = NetworkReachability.NotReachable;
        }),
        ("mission notice", static f => MissionManager.Instance!.FailMission()),
        ("delivered", static f => MissionManager.Instance!.FinishMission()),
        ("back shop", static f => Enter(f, "BackShopZone", () => Ui.backShopPanel.ActiveSelf)),
        ("back shop dialogue", static f =>
        {
            Enter(f, "BackShopZone", () => Ui.backShopPanel.ActiveSelf);
            BackShop.Instance!.OpenDumpBackDialogue();
        }),
        ("back shop refusal", static f =>
        {
            Prefs.SetInt(PrefKeys.Balance, 10);
            Enter(f, "BackShopZone", () => Ui.backShopPanel.ActiveSelf);
            BackShop.Instance!.OpenRepairDialogue();
            BackShop.Instance!.RepairDamage();
        }),
        ("gas station refusal", static f =>
        {
            Prefs.SetInt(PrefKeys.Balance, 10);
            VehicleFuel.Instance!.fuelLevel = 0.3f;
            Enter(f, "GasStationZone", () => Ui.gasStationPanel.ActiveSelf);
            GameObject.FindObjectOfType<GasStation>()!.FillTheFuel();
        }),
        ("gas station, tank full enough", static f =>
        {
            Enter(f, "GasStationZone", () => Ui.gasStationPanel.ActiveSelf);
            GameObject.FindObjectOfType<GasStation>()!.FillTheFuel();
        }),
        ("gas station after a tow with an empty tank", static f =>
        {
            VehicleFuel.Instance!.fuelLevel = 0f;
            f.Seconds(0.1f);
            Enter(f, "GasStationZone", () => Ui.gasStationPanel.ActiveSelf);
        }),
        ("paint shop", static f => Enter(f, "PaintShopZone", () => Ui.paintShopPanel.ActiveSelf)),
        ("paint shop refusal", static f =>
        {
            Prefs.SetInt(PrefKeys.Balance, 10);
            Enter(f, "PaintShopZone", () => Ui.paintShopPanel.ActiveSelf);
            PaintShop.Instance!.OpenPaintDialogue(0);
            PaintShop.Instance!.ChooseThisColor(2);
            PaintShop.Instance!.PaintNow();
        }),
    ];

    [Fact]
    public void EveryScreenAndNotice_AloneAndUnderEachScreenAKeyOpens_KeepsItsTextsInTheirBoxesAndApart()
    {
        Assert.True(LayoutAudit.CanMeasure, "no system font to measure the texts with");
        using var fixture = new DrivingSceneFixture();
        var problems = new SortedSet<string>();
        int looked = 0;
        foreach (var (name, open) in States)
        {
            Fresh(fixture);
            open(fixture);
            fixture.Seconds(0.2f);
            string before = Shown();
            looked += Audit(fixture, name, problems);
            foreach (var key in ScreenKeys)
            {
                Tap(fixture, key);
                looked += Audit(fixture, $"{name}, then {key}", problems);
                Tap(fixture, key);
                if (Shown() != before)
                {
                    Fresh(fixture);
                    open(fixture);
                    fixture.Seconds(0.2f);
                }
            }
        }
        Assert.True(looked > 500, $"only {looked} layouts looked at");
        Assert.True(problems.Count == 0, $"{problems.Count} problems:\n" + string.Join("\n", problems));
    }

    /// <summary>Audits what is on screen at every window shape in the class's text size; returns how many layouts it saw.</summary>
    int Audit(DrivingSceneFixture fixture, string state, SortedSet<string> problems)
    {
        int count = 0;
        PlayerSettings.LargeText = large;
        foreach (var (width, height) in Shapes)
        {
            Screen.SetSize(width, height);
            // A frame at this size: the pin, the minimap and whatever follows the window lay themselves out.
            fixture.Host.Step();
            foreach (var problem in LayoutAudit.Problems(fixture.Host.Engine, Hauler.Platform.Ui.TextScale))
                problems.Add($"{width}×{height}{(large ? " large" : "")}, {state}: {problem}");
            count++;
        }
        PlayerSettings.LargeText = false;
        Screen.SetSize(1280, 720);
        return count;
    }

    static void Fresh(DrivingSceneFixture fixture)
    {
        Prefs.SetInt(PrefKeys.Balance, PrefKeys.SeedBalance);
        Prefs.SetFloat(PrefKeys.TruckFuel, PrefKeys.SeedTruckFuel);
        fixture.Host.Network.Reachability = NetworkReachability.ReachableViaLocalAreaNetwork;
        fixture.Host.Opener.NoBrowser = false;
        fixture.Host.Load(SceneIds.Driving);
        DrivingSceneFixture.Settle(fixture.Host);
    }

    /// <summary>Which widgets are shown, to tell whether a key's second press put the state back.</summary>
    static string Shown()
    {
        var text = new StringBuilder();
        foreach (var canvas in UiSystem.Of(Engine.Current).Canvases)
        {
            var rects = new List<RectTransform>();
            canvas.GameObject.GetComponentsInChildren(rects);
            foreach (var rect in rects)
                text.Append(rect.GameObject.Name).Append(rect.GameObject.ActiveInHierarchy ? '+' : '-');
        }
        return text.ToString();
    }

    static void Tap(DrivingSceneFixture fixture, Key key)
    {
        fixture.Host.Input.Tap(key);
        fixture.Host.Step(3);
    }

    /// <summary>A control pressed as its click would, on a screen opened first by its key when given.</summary>
    static void Press(DrivingSceneFixture fixture, GameObject screen, string button, Key? first = null)
    {
        if (first is { } key)
            Tap(fixture, key);
        Screens.PlayUiTests.ButtonOn(screen, button).Press();
        fixture.Host.Step(3);
    }

    /// <summary>The truck put down in a shop's zone, until its screen opens.</summary>
    static void Enter(DrivingSceneFixture fixture, string zoneName, Func<bool> open)
    {
        var zone = GameObject.Find(zoneName)!;
        var truck = GameObject.FindWithTag(Tags.Player)!;
        TruckOnMap.Place(fixture.Host, truck, new Vector2(zone.Transform.Position.X, zone.Transform.Position.Z), zone.Transform.EulerAngles.Y);
        Assert.True(fixture.Host.StepUntil(open, 60), $"the {zoneName} did not open");
    }
}
