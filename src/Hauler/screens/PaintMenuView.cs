using Hauler.Outfit;
using Hauler.Platform;
using Hauler.Shared;

namespace Hauler.Screens;

/// <summary>
/// Shows on each of the paint shop's part controls the colour that part wears now, by swatch and by name; with no
/// back fitted, the back's control says so and is shut.
/// </summary>
public sealed class PaintMenuView : Behaviour
{
    public const string NoBackText = "NO BACK FITTED";

    public Image[] partSwatches = [];
    public Text[] partColorNames = [];
    public Button backButton = null!;

    protected override void OnEnable() => Show();

    protected override void Update() => Show();

    void Show()
    {
        for (int i = 0; i < partSwatches.Length; i++)
        {
            int color = Prefs.GetInt(TruckStatusView.PaintKeys[i]);
            partSwatches[i].Color = PaintColors.ColorOf(color);
            partColorNames[i].Value = PaintColors.NameOf(color);
        }
        bool back = VehicleBack.Instance!.AnyBackFitted;
        backButton.Interactable = back;
        if (!back)
            partColorNames[0].Value = NoBackText;
    }
}
