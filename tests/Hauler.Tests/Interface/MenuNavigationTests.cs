/*
 * Walks a menu and a dialog by keyboard alone. Arrow keys must move the focus between usable
 * buttons, Enter must press the focused one, and Escape must press the back button of the menu on
 * top. The buttons write their names to one list, whose order is checked at the end.
 */
using System.Numerics;
using Hauler.Platform;

namespace Hauler.Tests.Interface;

public class MenuNavigationTests
{
    [Fact]
    public void Arrows_MoveAVisibleFocus_EnterPressesIt_EscapePressesBack()
    {
        var pressed = new List<string>();
        Button? play = null, shop = null, settings = null;
        Image? dialog = null;
        var ui = new UiHost(() =>
        {
            var canvas = Ui.Canvas("Canvas");
            var menu = Ui.FillParent(canvas, "Menu");
            play = Ui.Button(menu, "Play", "PLAY", () => pressed.Add("play"), Anchor.Center, new Vector2(0, 100), new Vector2(300, 80));
            shop = Ui.Button(menu, "Shop", "SHOP", () => pressed.Add("shop"), Anchor.Center, new Vector2(-200, -50), new Vector2(300, 80));
            settings = Ui.Button(menu, "Settings", "SETTINGS", () => pressed.Add("settings"), Anchor.Center, new Vector2(200, -50), new Vector2(300, 80));
            Ui.Menu(menu, back: settings);
            dialog = Ui.Panel(canvas, "Dialog", Anchor.Center, Vector2.Zero, new Vector2(400, 300));
            var close = Ui.Button(dialog, "Close", "CLOSE", () => { pressed.Add("close"); dialog.GameObject.SetActive(false); }, Anchor.Bottom, new Vector2(0, 20), new Vector2(200, 60));
            Ui.Menu(dialog, back: close);
            dialog.GameObject.SetActive(false);
        });

        // Nothing has the focus yet, so the first arrow only brings it to Play.
        ui.Key(Key.Down);
        Assert.True(play!.Focused);
        ui.Key(Key.Down);
        ui.Key(Key.Right);
        Assert.True(settings!.Focused);
        Assert.Same(settings, ui.System.FocusedButton);
        // With Shop out of use, Left from Settings skips it and lands on Play, the only other
        // usable button.
        shop!.Interactable = false;
        ui.Key(Key.Left);
        Assert.True(play.Focused);
        Assert.False(settings.Focused);
        ui.Key(Key.Enter);
        ui.Key(Key.Escape);

        dialog!.GameObject.SetActive(true);
        // The dialog takes the first Escape, and its handler hides it, so the second one reaches
        // the menu's back button.
        ui.Key(Key.Escape);
        ui.Key(Key.Escape);

        Assert.Equal(new[] { "play", "settings", "close", "settings" }, pressed);
    }
}
