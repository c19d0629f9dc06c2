using System.Numerics;
using Hauler.Outfit;
using Hauler.Platform;
using Hauler.Scenes.Map;
using Hauler.Scenes.Places;
using Hauler.Shared;
using Hauler.World;

namespace Hauler.Scenes;

/// <summary>
/// The mission's places on the map: which zones are on at the start (the shops'), each mission's pick-up and
/// delivery zones (on only with the truck clear of them, a hut's back once the truck has left it) and its pair of
/// beacons, and what the next-step line needs to know of each mission's run.
/// </summary>
public static class MissionPlacesBuilder
{
    /// <summary>Beacon stand-ins for the far view; the overhead map leaves them out.</summary>
    public const int FarBeaconLayer = 1;

    public const float BeaconHeight = 160f;
    public const float BeaconRadius = 3f;

    /// <summary>Gives the missions their table and each row's zones and beacons.</summary>
    public static void Build(MapObjects map, IReadOnlyList<MissionTable.Row> table, MissionManager missions, MissionGuide guide, VehicleBack back, Transform truck)
    {
        foreach (var place in MapLayout.Places)
        {
            var zone = map.Zones[place.Name];
            zone.SetActive(place.Kind == PlaceKind.Shop);
            if (place.Kind != PlaceKind.Shop)
            {
                var missionZone = zone.AddComponent<MissionZone>();
                missionZone.truck = truck;
                missionZone.size = PlaceBuilder.ZoneSize;
                missionZone.comeBackWhenLeft = place.Kind == PlaceKind.Hut;
                missionZone.forecourt = place.Kind == PlaceKind.Hut ? 0f : MapLayout.PadRadius(place.Kind);
            }
        }

        var root = new GameObject("Beacons", map.Root.Transform);
        var beacons = new Dictionary<(MapPlace, MapPlace), GameObject>();
        missions.table = new Mission[table.Count];
        guide.backShop = map.Zones[MapLayout.BackShop.Name].Transform;
        guide.truck = truck;
        for (int i = 0; i < table.Count; i++)
        {
            var row = table[i];
            var cargo = back.Load(row.Mission.Cargo);
            var run = (row.Pickup, row.Destination);
            if (!beacons.TryGetValue(run, out var pair))
                beacons[run] = pair = BeaconPair(root.Transform, map, row, cargo);
            missions.table[i] = row.Mission;
            missions.missionObjectsA.Add(map.Zones[row.Pickup.Name]);
            missions.missionObjectsB.Add(map.Zones[row.Destination.Name]);
            missions.missionObjectsC.Add(pair);
        }
    }

    static GameObject BeaconPair(Transform parent, MapObjects map, MissionTable.Row run, GameObject cargo)
    {
        var pair = new GameObject(run.Pickup.Name + "To" + run.Destination.Name + "Beacons", parent);
        var beacons = pair.AddComponent<MissionBeacons>();
        beacons.cargo = cargo;
        beacons.pickupBeacon = Beacon(pair.Transform, map, run.Pickup);
        beacons.deliveryBeacon = Beacon(pair.Transform, map, run.Destination);
        pair.SetActive(false);
        return pair;
    }

    /// <summary>A tall amber column of light standing on the place's zone, drawn in its own colour, see-through, a paler core inside.</summary>
    static GameObject Beacon(Transform parent, MapObjects map, MapPlace place)
    {
        var color = Theme.Amber;
        var beacon = new GameObject(place.Name + "Beacon", parent);
        beacon.Transform.Position = new Vector3(place.Center.X, map.Terrain.SurfaceHeight(place.Center), place.Center.Y);
        Column(beacon.Transform, "Column", color);
        var far = Column(beacon.Transform, "FarColumn", color);
        SetLayer(far, FarBeaconLayer);
        var column = beacon.AddComponent<BeaconColumn>();
        column.farColumn = far;
        far.SetActive(false);
        return beacon;
    }

    static GameObject Column(Transform parent, string name, Color color)
    {
        var column = new GameObject(name, parent);
        var outer = MeshFactory.Cylinder(BeaconRadius, BeaconHeight, 16);
        var glow = new Material(new Color(color.r, color.g, color.b, 0.4f), "Beacon") { Unlit = true, Transparent = true };
        var shell = new GameObject("Glow", column.Transform);
        shell.Transform.LocalPosition = new Vector3(0f, BeaconHeight * 0.5f, 0f);
        MeshRenderer.Attach(shell, outer, glow).CastShadows = false;
        var core = new GameObject("Core", column.Transform);
        core.Transform.LocalPosition = new Vector3(0f, BeaconHeight * 0.5f, 0f);
        var bright = new Material(new Color(Mix(color.r), Mix(color.g), Mix(color.b), 0.8f), "BeaconCore") { Unlit = true, Transparent = true };
        MeshRenderer.Attach(core, MeshFactory.Cylinder(BeaconRadius * 0.35f, BeaconHeight, 10), bright).CastShadows = false;
        return column;
    }

    /// <summary>Halfway to white: the core burns paler than its glow.</summary>
    static float Mix(float channel) => channel + ((1f - channel) * 0.5f);

    static void SetLayer(GameObject column, int layer)
    {
        var renderers = new List<MeshRenderer>();
        column.GetComponentsInChildren(renderers, includeInactive: true);
        foreach (var renderer in renderers)
            renderer.Layer = layer;
    }
}
