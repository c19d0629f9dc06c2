namespace Hauler.Outfit;

/// <summary>
/// One kind of cargo: everything the game knows of it is here, so that a new kind is a row of
/// <see cref="CargoKinds"/> (with its hut and factory on the map).
/// </summary>
/// <param name="Name">What the next-step line calls it ("LOAD WOOD LOGS AT THE WOOD HUT").</param>
/// <param name="Back">The back that carries it: <see cref="VehicleBack.FixedBackType"/> or <see cref="VehicleBack.DumpBackType"/>.</param>
/// <param name="HutTag">Tag of the zone where it is loaded.</param>
/// <param name="FactoryTag">Tag of the zones that take it: its factory's and any marked place for it.</param>
/// <param name="LoadKey">Stored int: non-zero shows it on a truck as the scene starts.</param>
/// <param name="MissionTitle">The title of a mission that carries it.</param>
/// <param name="NoBackNotice">What its hut says to a truck without its back.</param>
/// <param name="MissingNotice">What its factory says to a truck that does not carry it alone on its back.</param>
/// <param name="Shape">How the load looks on the back.</param>
public sealed record CargoKind(
    string Name,
    int Back,
    string HutTag,
    string FactoryTag,
    string LoadKey,
    string MissionTitle,
    string NoBackNotice,
    string MissingNotice,
    CargoShape Shape);
