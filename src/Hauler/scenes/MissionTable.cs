using Hauler.Outfit;
using Hauler.Scenes.Map;
using Hauler.World;

namespace Hauler.Scenes;

/// <summary>
/// The missions in the order they are played, each with the places its zones and beacons stand at: the one
/// table the missions, their places and the next-step line are made from.
/// </summary>
public static class MissionTable
{
    /// <summary>A mission and where on the map it is loaded and delivered.</summary>
    public sealed record Row(Mission Mission, MapPlace Pickup, MapPlace Destination);

    /// <summary>
    /// Three runs and two marked places. The limits from row 4 on are the run's road length over 12 m/s, plus a
    /// minute (rows 4 to 7) or 40 s (rows 8 to 10), rounded up to ten seconds; the wood run's own figure is 210 s.
    /// </summary>
    public static readonly Row[] Rows =
    [
        Run(CargoKinds.Wood, MapLayout.FurnitureFactory, 250f, 750),
        Run(CargoKinds.Wood, MapLayout.FurnitureFactory, 250f, 750),
        Run(CargoKinds.Wood, MapLayout.FurnitureFactory, 250f, 750),
        Run(CargoKinds.Wood, MapLayout.FurnitureFactory, 250f, 750),
        Run(CargoKinds.Sand, MapLayout.CementFactory, 210f, 950),
        Run(CargoKinds.Sand, MapLayout.CementFactory, 210f, 950),
        Run(CargoKinds.Chilli, MapLayout.SauceFactory, 180f, 1150),
        Run(CargoKinds.Wood, MapLayout.WoodMark, 170f, 750),
        Run(CargoKinds.Sand, MapLayout.CementFactory, 190f, 950),
        Run(CargoKinds.Chilli, MapLayout.SauceFactory, 160f, 1150),
        Run(CargoKinds.Chilli, MapLayout.ChilliMark, 170f, 1150),
    ];

    /// <summary>A run of the cargo from its hut to the place, which must take it.</summary>
    public static Row Run(CargoKind cargo, MapPlace destination, float timeLimit, int reward)
    {
        var hut = Array.Find(MapLayout.Places, p => p.ZoneTag == cargo.HutTag)
            ?? throw new InvalidOperationException($"No hut on the map loads {cargo.Name}.");
        if (destination.ZoneTag != cargo.FactoryTag)
            throw new InvalidOperationException($"{destination.Name} does not take {cargo.Name}.");
        return new Row(new Mission(cargo.MissionTitle, hut.Sign, destination.Sign, timeLimit, reward, cargo), hut, destination);
    }
}
