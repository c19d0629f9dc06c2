using Hauler.Platform;

namespace Hauler.Screens;

/// <summary>Opens the colour dialogue with the keys' focus on the colour the part wears, so the arrows start from it.</summary>
public sealed class MarkedSwatchFocus : Behaviour
{
    public MenuNavigation menu = null!;
    public Button[] swatches = [];
    public GameObject[] marks = [];
    public Button fallback = null!;

    protected override void OnEnable()
    {
        for (int i = 0; i < marks.Length; i++)
        {
            if (marks[i].ActiveSelf)
            {
                menu.Select(swatches[i]);
                return;
            }
        }
        menu.Select(fallback);
    }
}
