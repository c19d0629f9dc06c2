using Hauler.Platform;

namespace Hauler.Shared;

/// <summary>The nine paint colours by colour index, as the truck wears them and the screens name them.</summary>
public static class PaintColors
{
    public const int Count = 9;

    static readonly Color[] Colors =
    [
        Color.White, Color.Black, Color.Blue, Color.Cyan, Color.Gray, Color.Green, Color.Magenta, Color.Red, Color.Yellow,
    ];

    static readonly string[] Names = ["WHITE", "BLACK", "BLUE", "CYAN", "GRAY", "GREEN", "MAGENTA", "RED", "YELLOW"];

    /// <summary>The index a stored value paints: any value outside 0 to 7 paints yellow, as 8 does.</summary>
    public static int Of(int index) => index >= 0 && index < Count ? index : Count - 1;

    public static Color ColorOf(int index) => Colors[Of(index)];

    public static string NameOf(int index) => Names[Of(index)];
}
