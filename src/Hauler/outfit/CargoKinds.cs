using Hauler.Shared;
using Hauler.State;

namespace Hauler.Outfit;

/// <summary>The game's cargo: wood logs and chilli boxes on the fixed back, sand on the dump back.</summary>
public static class CargoKinds
{
    public static readonly CargoKind Wood = new("WOOD LOGS", VehicleBack.FixedBackType, Tags.WoodHutTrigger, Tags.FurnitureFactoryTrigger,
        PrefKeys.WoodsLoadStatus, "DELIVER WOOD LOGS", "USE FIXED BACK TO PICKUP WOOD LOGS!", "WHERE IS THE WOOD LOGS?", CargoShape.Logs);

    public static readonly CargoKind Sand = new("SAND", VehicleBack.DumpBackType, Tags.SandHutTrigger, Tags.CementFactoryTrigger,
        PrefKeys.SandLoadStatus, "DELIVER SAND", "USE DUMP BACK TO PICKUP SAND!", "WHERE IS THE SAND?", CargoShape.Heap);

    public static readonly CargoKind Chilli = new("CHILLI BOXES", VehicleBack.FixedBackType, Tags.ChilliHutTrigger, Tags.SauceFactoryTrigger,
        PrefKeys.ChilliLoadStatus, "DELIVER CHILLI BOXED", "USE FIXED BACK TO PICKUP CHILLI BOXES!", "WHERE IS THE CHILLI BOXES?", CargoShape.Crates);

    /// <summary>Every kind, in the order the truck holds their loads.</summary>
    public static readonly CargoKind[] All = [Wood, Sand, Chilli];
}
