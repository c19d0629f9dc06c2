using Hauler.Platform;
using Hauler.State;

namespace Hauler.Truck;

/// <summary>Shows a level as a whole percentage, building the text only when the number changes.</summary>
public sealed class PercentLabel
{
    string text = "";
    int shown;
    bool any;

    public void Show(Text? label, float level)
    {
        int whole = DisplayText.WholeNumber(level * 100);
        if (!any || whole != shown)
        {
            any = true;
            shown = whole;
            text = DisplayText.Percent(whole);
        }
        if (label != null)
            label.Value = text;
    }
}
