/*
 * Holds the tip texts as fixed data, with no logic of its own.
 */
namespace Hauler.Platform;

/// <summary>What the ad cards advertise: the game's own driving and business tips.</summary>
public static class HouseAdTips
{
    /// <summary>
    /// Order is display order when LocalAdService.NextTip walks this list: it stores the next index
    /// and wraps by the count, so with eight entries 7 leads to 0, and a stored 9 reads entry 1.
    /// </summary>
    public static readonly string[] All =
    [
        "Fill up at the gas station before the gauge runs dry.",
        "Sand rides on the dump back; logs and chilli crates need the fixed back.",
        "Every dent costs you: the back shop repairs the truck.",
        "Beat the countdown: the faster the run, the better the day.",
        "Stuck in a ditch? Call the tow truck from the pause menu.",
        "Press C to try another camera.",
        "A fresh coat of paint at the paint shop makes every run look better.",
        "Ease off on the downhill bends: a loaded truck rolls over easily.",
    ];
}
