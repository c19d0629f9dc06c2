/*
 * Checks how gauge levels and money become text. WholeNumber turns a scaled level into an int,
 * which Percent then formats, while Money groups digits by the current culture.
 */
using System.Globalization;
using Hauler.State;

namespace Hauler.Tests.State;

public class DisplayTextTests
{
    /// <summary>
    /// Ties go to the even number: 12.5 gives 12 and 37.5 gives 38. A level of -0.005 rounds to 0
    /// without a minus sign, NaN reads as 0, and infinity stops at the largest int.
    /// </summary>
    [Theory]
    [InlineData(1f, "100%")]
    [InlineData(0.255f, "26%")]
    [InlineData(0.125f, "12%")]
    [InlineData(0.375f, "38%")]
    [InlineData(0.994f, "99%")]
    [InlineData(0f, "0%")]
    [InlineData(-0.005f, "0%")]
    [InlineData(-0.0151f, "-2%")]
    [InlineData(1.03f, "103%")]
    [InlineData(float.NaN, "0%")]
    [InlineData(float.PositiveInfinity, "2147483647%")]
    public void Percentages_RoundTheFloatToNearest_HalvesToEven(float level, string expected)
    {
        Assert.Equal(expected, DisplayText.Percent(DisplayText.WholeNumber(level * 100)));
    }

    [Theory]
    [InlineData("en-US", 700, "700")]
    [InlineData("en-US", 1000, "1,000")]
    [InlineData("en-US", 1500, "1,500")]
    [InlineData("en-US", 1234567, "1,234,567")]
    [InlineData("en-US", -2500, "-2,500")]
    [InlineData("de-DE", 1500, "1.500")]
    public void Money_GroupsThousandsInTheCurrentCulture(string culture, int amount, string expected)
    {
        var saved = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
            Assert.Equal(expected, DisplayText.Money(amount));
        }
        finally
        {
            CultureInfo.CurrentCulture = saved;
        }
    }
}
