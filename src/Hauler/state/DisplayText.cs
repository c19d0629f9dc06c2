using System.Globalization;

namespace Hauler.State;

/// <summary>How numbers are turned into the texts the player reads.</summary>
public static class DisplayText
{
    // Gauges pass through every percentage as fuel burns; made once so that driving builds no text.
    static readonly string[] Percents = MakePercents(200);

    /// <summary>
    /// The nearest whole number, halves to the even neighbour, taken on the float itself (0.255 × 100 is 25.5
    /// in float and reads 26). Values past the int range saturate; a value that is not a number reads 0.
    /// </summary>
    public static int WholeNumber(float value)
    {
        if (float.IsNaN(value))
            return 0;
        float rounded = MathF.Round(value, MidpointRounding.ToEven);
        if (rounded >= int.MaxValue)
            return int.MaxValue;
        if (rounded <= int.MinValue)
            return int.MinValue;
        return (int)rounded;
    }

    /// <summary>A whole number followed by "%".</summary>
    public static string Percent(int whole) =>
        whole >= 0 && whole < Percents.Length ? Percents[whole] : whole.ToString(CultureInfo.InvariantCulture) + "%";

    static string[] MakePercents(int max)
    {
        var texts = new string[max + 1];
        for (int i = 0; i <= max; i++)
            texts[i] = i.ToString(CultureInfo.InvariantCulture) + "%";
        return texts;
    }

    /// <summary>Whole dollars with the current culture's thousands grouping and no decimals.</summary>
    public static string Money(int amount) => string.Format(CultureInfo.CurrentCulture, "{0:n0}", amount);
}
