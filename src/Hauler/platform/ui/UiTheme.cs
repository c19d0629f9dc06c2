namespace Hauler.Platform;

/// <summary>
/// The interface's colours, which the game hands to the engine: the defaults of <see cref="Ui"/>'s panels and
/// buttons, and the look of the ad card and the share sheet drawn over the game.
/// </summary>
/// <param name="Panel">A panel's fill unless its builder names another.</param>
/// <param name="Button">A button's face unless its builder names another.</param>
/// <param name="ButtonText">A button's label unless its builder names another.</param>
/// <param name="CardPaper">The ad card's and share sheet's panel.</param>
/// <param name="CardInk">Their text and dark shapes.</param>
/// <param name="CardAccent">Their headings, the lit button and progress.</param>
/// <param name="CardMuted">Their secondary text.</param>
public sealed record UiTheme(Color Panel, Color Button, Color ButtonText, Color CardPaper, Color CardInk, Color CardAccent, Color CardMuted)
{
    /// <summary>Greys, for hosts that are given no game's colours (tests and tools).</summary>
    public static readonly UiTheme Plain = new(
        Panel: new Color(0.1f, 0.1f, 0.1f, 0.85f),
        Button: new Color(0.85f, 0.85f, 0.85f),
        ButtonText: new Color(0.1f, 0.1f, 0.1f),
        CardPaper: new Color(0.96f, 0.96f, 0.96f),
        CardInk: new Color(0.12f, 0.12f, 0.12f),
        CardAccent: new Color(0.7f, 0.7f, 0.7f),
        CardMuted: new Color(0.5f, 0.5f, 0.5f));
}
