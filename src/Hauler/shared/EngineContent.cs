using Hauler.Platform;

namespace Hauler.Shared;

/// <summary>What the game hands the engine to show as its own: the interface's colours and the ad cards' tips.</summary>
public static class EngineContent
{
    public static readonly UiTheme Theme = new(
        Panel: Shared.Theme.Panel,
        Button: Shared.Theme.Amber,
        ButtonText: Shared.Theme.ButtonText,
        CardPaper: Shared.Theme.Paper,
        CardInk: Shared.Theme.Ink,
        CardAccent: Shared.Theme.Amber,
        CardMuted: Shared.Theme.Muted);

    /// <summary>What the ad cards advertise: the game's own driving and business tips.</summary>
    public static readonly IReadOnlyList<string> AdTips =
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
