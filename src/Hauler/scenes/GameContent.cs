using Hauler.Outfit;

namespace Hauler.Scenes;

/// <summary>What the driving scene is filled with: the kinds of cargo the truck carries and the missions, in order.</summary>
public sealed record GameContent(IReadOnlyList<CargoKind> Cargoes, IReadOnlyList<MissionTable.Row> Missions)
{
    public static readonly GameContent Standard = new(CargoKinds.All, MissionTable.Rows);
}
