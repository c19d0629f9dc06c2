using System.Numerics;
using Hauler.Platform;
using Hauler.Shared;
using Hauler.State;

namespace Hauler.Screens;

/// <summary>
/// Switches a screen's gauges and warnings between the usual look and the colour-blind-safe one as the player
/// sets it: fuel sky blue and danger orange instead of amber and red, the damage bars striped, and a warning
/// sign beside every warning text and notice title, so that nothing is told by red against green alone. A
/// warning text makes room for its sign, which shows only while the text says something.
/// </summary>
public sealed class ColourSafeLook : Behaviour
{
    public const float SignRoom = 40f;

    public Graphic[] fuelParts = [];
    public Graphic[] dangerParts = [];
    public Image[] dangerBorders = [];
    public Image[] stripedBars = [];

    /// <summary>Warning signs shown whenever the safe look is on (beside a notice's title).</summary>
    public GameObject[] signs = [];

    public Text[] warningTexts = [];

    /// <summary>One per warning text, at its left, shown while that text says something.</summary>
    public GameObject[] warningSigns = [];

    Vector2[] textPlaces = [];
    bool shown;
    bool safe;

    protected override void Awake()
    {
        textPlaces = new Vector2[warningTexts.Length];
        for (int i = 0; i < warningTexts.Length; i++)
            textPlaces[i] = warningTexts[i].RectTransform.AnchoredPosition;
    }

    protected override void OnEnable() => Follow();

    protected override void Update() => Follow();

    void Follow()
    {
        bool now = PlayerSettings.ColourSafe;
        if (!shown || now != safe)
            Apply(now);
        for (int i = 0; i < warningSigns.Length; i++)
            warningSigns[i].SetActive(safe && warningTexts[i].Value.Length > 0);
    }

    void Apply(bool on)
    {
        shown = true;
        safe = on;
        foreach (var part in fuelParts)
            part.Color = on ? Theme.SafeFuel : Theme.Fuel;
        foreach (var part in dangerParts)
            part.Color = on ? Theme.SafeDanger : Theme.Danger;
        foreach (var panel in dangerBorders)
            panel.BorderColor = on ? Theme.SafeDanger : Theme.Danger;
        foreach (var bar in stripedBars)
            bar.Striped = on;
        foreach (var sign in signs)
            sign.SetActive(on);
        for (int i = 0; i < warningTexts.Length && i < textPlaces.Length; i++)
            warningTexts[i].RectTransform.AnchoredPosition = textPlaces[i] + new Vector2(on ? SignRoom : 0f, 0f);
    }
}
