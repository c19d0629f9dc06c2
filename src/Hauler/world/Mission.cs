using Hauler.Outfit;

namespace Hauler.World;

/// <summary>One row of the mission table: what the player is asked to carry, from where to where, how fast, for how much.</summary>
/// <param name="Title">The mission's title, also on the result screen.</param>
/// <param name="PickupPlace">The sign of the place the cargo is loaded at.</param>
/// <param name="Destination">The sign of the place it goes to.</param>
/// <param name="TimeLimit">Seconds from loading to delivery.</param>
/// <param name="Reward">Dollars paid for the delivery.</param>
/// <param name="Cargo">What is carried.</param>
/// <param name="Record">The name its best time and ghost are kept under; none for a mission of the campaign, which goes by its number.</param>
public sealed record Mission(string Title, string PickupPlace, string Destination, float TimeLimit, int Reward, CargoKind Cargo, string Record = "")
{
    /// <summary>Its length along the roads, for a job's board; 0 where not measured.</summary>
    public float Metres { get; init; }
}
