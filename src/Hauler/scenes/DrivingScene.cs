using System.Numerics;
using Hauler.DriverInput;
using Hauler.Outfit;
using Hauler.Platform;
using Hauler.Scenes.Interface;
using Hauler.Scenes.Map;
using Hauler.Scenes.Scenery;
using Hauler.Scenes.Sounds;
using Hauler.Scenes.Truck;
using Hauler.Screens;
using Hauler.Services;
using Hauler.Shops;
using Hauler.State;
using Hauler.Truck;
using Hauler.World;

namespace Hauler.Scenes;

/// <summary>The driving scene: the map, the truck, its driver's controls and gauges, the cameras, and the missions over it all.</summary>
public static class DrivingScene
{
    public static void Build(GameContent content)
    {
        // The map's data may still be in the making on a worker thread.
        MapData.WaitForPrepared();
        // The wallet comes first: its first-run seeding must precede every other creation-time read of the store.
        var state = new GameObject("GameState");
        var balance = state.AddComponent<Balance>();

        var materials = new SceneMaterials();
        EnvironmentBuilder.Build();
        var map = MapBuilder.Build(materials);
        var start = MapLayout.TruckStart;
        var truck = TruckBuilder.Build(new Vector3(start.X, map.Terrain.DriveHeight(start), start.Y), MapLayout.TruckStartYaw, SoundBank.Instance, content.Cargoes);
        var back = truck.Root.AddComponent<VehicleBack>();
        back.fixedBack = truck.FixedBack;
        back.dumpBack = truck.DumpBack;
        back.cargoKinds = [.. content.Cargoes];
        back.loads = truck.Loads;
        truck.Root.AddComponent<VehicleCollider>();
        truck.Root.AddComponent<Odometer>();
        // Before anything asks for an ad: the cards wait a while into the drive and never stop a moving truck.
        var controller = truck.Root.GetComponent<VehicleController>()!;
        Ads.BeginDrive(() => controller.currentSpeed / VehicleController.MetresPerSecondToMph);
        ContactShadows.AddUnder(truck, follows: true);
        // A tow parents the truck to its anchor for a moment; this is where it comes back to.
        var vehicles = new GameObject("Vehicles");
        truck.Root.Transform.SetParent(vehicles.Transform);
        var ui = DrivingUiBuilder.Build();
        var chase = CameraRigBuilder.Build(truck);
        DrivingCameras.Build(chase, truck.Root.Transform, ui.Hud);
        ui.Maps = MinimapBuilder.Build(ui, truck.Root.Transform, map);
        // The facade comes before the in-game interface, which asks it for an interstitial when created.
        new GameObject("Ads").AddComponent<Implementation>();
        balance.balanceText = ui.BalanceText;

        var world = new GameObject("World");
        var missions = world.AddComponent<MissionManager>();
        var towing = world.AddComponent<TowingManager>();
        towing.truck = truck.Root.Transform;
        towing.truckParent = vehicles.Transform;
        towing.towPointZero = map.TowPoints[0].Transform;
        towing.towPointOne = map.TowPoints[1].Transform;
        towing.towPointTwo = map.TowPoints[2].Transform;
        var playUi = new GameObject("PlayUi").AddComponent<PlayUi>();
        var guide = PlayUiBuilder.Build(ui, playUi, towing, balance, missions);
        var jobs = JobTable.Build(content.Cargoes, content.Missions);
        missions.jobCount = jobs.Length;
        MissionPlacesBuilder.Build(map, [.. content.Missions, .. jobs], missions, guide, back, truck.Root.Transform);
        GhostBuilder.Build(world, truck.Root.Transform, ui.Maps.Guide, missions);
        BackShopBuilder.Build(playUi.backShopPanel, world.AddComponent<BackShop>(), balance, map.Zones[MapLayout.BackShop.Name], map.BackShopView!);
        var paintShop = world.AddComponent<PaintShop>();
        paintShop.shopView = map.PaintShopView!;
        paintShop.shopZone = map.Zones[MapLayout.PaintShop.Name];
        paintShop.turntable = map.Turntable!;
        paintShop.boothProps = map.BoothProps;
        PaintShopBuilder.Build(playUi.paintShopPanel, paintShop, balance);
        GasStationBuilder.Build(playUi.gasStationPanel, world.AddComponent<GasStation>(), balance, map.Zones[MapLayout.GasStation.Name]);
        towing.shopZones = [null, map.Zones[MapLayout.GasStation.Name], map.Zones[MapLayout.BackShop.Name]];

        var fuel = state.AddComponent<VehicleFuel>();
        fuel.emptyTankPanel = ui.EmptyTankPanel;
        fuel.fuelText = ui.FuelText;
        fuel.fuelBar = ui.FuelBar;
        fuel.fuelWarningText = ui.FuelWarningText;
        var damage = state.AddComponent<VehicleDamage>();
        damage.wreckedPanel = ui.WreckedPanel;
        damage.damageText = ui.DamageText;
        damage.damageBar = ui.DamageBar;
        damage.damageWarningText = ui.DamageWarningText;

        var hub = new GameObject("InputSystem");
        var horn = hub.AddComponent<VehicleHorn>();
        var hornSource = hub.AddComponent<AudioSource>();
        hornSource.PlayOnAwake = false;
        hornSource.Loop = false;
        horn.hornSource = hornSource;
        horn.hornClip = SoundBank.Instance.Horn;
        horn.hornEndClip = SoundBank.Instance.HornRelease;
        var input = hub.AddComponent<InputSystem>();
        input.useKeyboard = !Input.TouchControls;
        DrivingUiBuilder.BuildTouchControls(ui, input);
        input.steerButtons = ui.SteerButtons;
        input.steeringWheelObject = SteeringWheelBuilder.Build(ui);
        input.touchOnlyControls = ui.TouchOnlyControls;

        var readout = ui.DrivingControls.AddComponent<SpeedReadout>();
        readout.vehicle = truck.Root.GetComponent<VehicleController>()!;
        readout.speedText = ui.SpeedText;
        readout.gearText = ui.GearText;
    }
}
