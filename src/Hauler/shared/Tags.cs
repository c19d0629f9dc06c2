namespace Hauler.Shared;

/// <summary>
/// The object tags that behaviours look for and that scenes must give: the truck, the flares, the trigger
/// zones (each tag names what the zone is) and what the body's denting ignores.
/// </summary>
public static class Tags
{
    public const string Player = "Player";
    public const string Flare = "Flare";

    public const string GasStationTrigger = "GasStationTrigger";
    public const string WoodHutTrigger = "WoodHutTrigger";
    public const string SandHutTrigger = "SandHutTrigger";
    public const string ChilliHutTrigger = "ChilliHutTrigger";
    public const string FurnitureFactoryTrigger = "FurnitureFactoryTrigger";
    public const string CementFactoryTrigger = "CementFactoryTrigger";
    public const string SauceFactoryTrigger = "SauceFactoryTrigger";
    public const string PaintShopTrigger = "PaintShopTrigger";
    public const string BackShopTrigger = "BackShopTrigger";

    /// <summary>Things the truck may hit without denting.</summary>
    public const string StopTrigger = "StopTrigger";
}
