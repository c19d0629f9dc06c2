using System.Numerics;
using Hauler.Platform;
using Hauler.Shops;

namespace Hauler.Scenes.Interface;

/// <summary>
/// What a shop's screen shows until that shop is built: its name, a word that it is not open yet, and a way
/// back to the road, so a drive into its zone never leaves the player stuck.
/// </summary>
public static class ShopLeaveBuilder
{
    public static void Build(GameObject panel, string shopName, GameObject zone, Transform truck, Transform truckParent)
    {
        var leave = panel.AddComponent<ShopLeave>();
        leave.panel = panel;
        leave.zone = zone;
        leave.truck = truck;
        leave.truckParent = truckParent;

        var (screen, card, _) = ScreenParts.Dialog(panel, "ShopCard", new Vector2(640f, 320f), shopName);
        Ui.Text(card, "Message", "THIS SHOP IS NOT OPEN YET.\nCOME BACK SOON!", Anchor.StretchTop, new Vector2(0f, -96f), new Vector2(-80f, 80f), 26f, Color.White,
            bold: true);
        var button = ScreenParts.IconLabelButton(card, "LeaveButton", UiIcon.Play, "LEAVE", leave.Leave, Anchor.Bottom, new Vector2(0f, 36f),
            new Vector2(240f, ScreenParts.ButtonHeight), main: true, key: "ESC");
        ScreenParts.Keys(screen, back: button, first: button);
        screen.GameObject.SetActive(true);
    }
}
