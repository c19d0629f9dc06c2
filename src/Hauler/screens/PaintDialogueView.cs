using Hauler.Platform;
using Hauler.Shops;

namespace Hauler.Screens;

/// <summary>Names on the colour dialogue, as it opens, the part that it paints.</summary>
public sealed class PaintDialogueView : Behaviour
{
    public static readonly string[] Titles = ["PAINT THE BACK", "PAINT THE GLASS", "PAINT THE CAB", "PAINT THE RIMS"];

    public Text title = null!;

    protected override void OnEnable()
    {
        int part = PaintShop.Instance!.paintPart;
        title.Value = part >= 0 && part < Titles.Length ? Titles[part] : "CHOOSE A COLOUR";
    }
}
