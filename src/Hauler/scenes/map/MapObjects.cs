using Hauler.Platform;

namespace Hauler.Scenes.Map;

/// <summary>The map's objects that behaviours and other builders wire to.</summary>
public sealed class MapObjects
{
    public MapObjects(MapTerrain terrain, SceneMaterials materials, GameObject root)
    {
        Terrain = terrain;
        Materials = materials;
        Root = root;
    }

    public MapTerrain Terrain { get; }
    public SceneMaterials Materials { get; }
    public GameObject Root { get; }

    /// <summary>Trigger zone of each place, by the place's name.</summary>
    public Dictionary<string, GameObject> Zones { get; } = new();

    public GameObject[] TowPoints { get; set; } = [];

    /// <summary>Lamp flares (tagged "Flare"), to be turned towards the active camera.</summary>
    public List<GameObject> Flares { get; } = new();

    /// <summary>The paint shop's turning platform: parent of its zone, so a truck placed under it turns with it.</summary>
    public GameObject? Turntable { get; set; }

    /// <summary>The back shop's camera inside its workshop, off until the shop opens.</summary>
    public GameObject? BackShopView { get; set; }

    /// <summary>The paint shop's camera with its lamps, shown in place of the driving camera while the shop is open.</summary>
    public GameObject? PaintShopView { get; set; }

    /// <summary>The paint shop's spray arms, which come down while a colour is tried.</summary>
    public Transform[] BoothProps { get; set; } = [];

    /// <summary>Windmill rotors, each spinning about its own z axis.</summary>
    public List<GameObject> Rotors { get; } = new();
}
