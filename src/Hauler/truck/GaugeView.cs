using Hauler.Platform;
using Hauler.State;

namespace Hauler.Truck;

/// <summary>
/// What a gauge of the truck shows every frame: its level as a whole percentage and a bar, the advice text (or
/// none) and whether the notice that stops the truck is up. The percentage's text is built only when the number
/// changes.
/// </summary>
public sealed class GaugeView
{
    string percent = "";
    int shownPercent;
    bool shownAny;

    public void Show(float level, Text percentText, Image bar, Text adviceText, string advice, GameObject notice, bool noticeShown)
    {
        int whole = DisplayText.WholeNumber(level * 100);
        if (!shownAny || whole != shownPercent)
        {
            shownAny = true;
            shownPercent = whole;
            percent = DisplayText.Percent(whole);
        }
        percentText.Value = percent;
        bar.FillAmount = level;
        notice.SetActive(noticeShown);
        adviceText.Value = advice;
    }
}
