using Hauler.Platform;

namespace Hauler.Content;

/// <summary>What the game hands the engine to show as its own: the interface's colours and the ad cards' tips.</summary>
public static class EngineContent
{
    public static readonly UiTheme Theme = new(
        Panel: new Color(0.08f, 0.1f, 0.14f, 0.86f),
        Button: Color.FromBytes(255, 178, 36),
        ButtonText: Color.FromBytes(34, 28, 20),
        CardPaper: Color.FromBytes(250, 246, 236),
        CardInk: Color.FromBytes(32, 36, 44),
        CardAccent: Color.FromBytes(255, 190, 30),
        CardMuted: Color.FromBytes(120, 126, 136));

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
