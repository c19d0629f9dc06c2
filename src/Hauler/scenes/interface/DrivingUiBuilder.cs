using System.Numerics;
using Hauler.DriverInput;
using Hauler.Platform;
using Hauler.Screens;
using Hauler.Shared;

namespace Hauler.Scenes.Interface;

/// <summary>
/// The driving interface at 1280 × 720: gauges top left, the screens' buttons beside them, money and the mission
/// top right, speed bottom centre, touch controls in the corners. All but the touch controls make up the HUD,
/// which cinematic mode hides. The panels along the top share one strip of <see cref="TopStrip"/> canvas units,
/// so the road ahead and the place being driven to stay in view.
/// </summary>
public static class DrivingUiBuilder
{
    /// <summary>From the top edge to the foot of the top panels: an eighth of the screen's height.</summary>
    public const float TopStrip = 90f;

    /// <summary>The top panels' margin from the top edge, and their height.</summary>
    public const float TopMargin = 6f;
    public const float TopHeight = 80f;

    /// <summary>Where the mission panel's left edge and right edge stand, from the screen's left and right.</summary>
    public const float MissionLeft = 678f;
    public const float MissionRight = 88f;

    public static DrivingUi Build()
    {
        var ui = new DrivingUi { Canvas = Ui.Canvas("DrivingCanvas") };
        var controls = Ui.FillParent(ui.Canvas, "DrivingUi").GameObject;
        ui.DrivingControls = controls;
        var hud = Ui.FillParent(controls, "Hud").GameObject;
        ui.Hud = hud;

        var gauges = Ui.Panel(hud, "Gauges", Anchor.TopLeft, new Vector2(12f, -TopMargin), new Vector2(290f, TopHeight));
        (ui.FuelBar, ui.FuelText) = GaugeRow(gauges, "Fuel", "FUEL", -7f, Theme.Fuel);
        (ui.DamageBar, ui.DamageText) = GaugeRow(gauges, "Damage", "DAMAGE", -39f, Theme.Danger);
        ui.FuelWarningText = WarningText(hud, "FuelWarning", -TopStrip - 6f);
        ui.DamageWarningText = WarningText(hud, "DamageWarning", -TopStrip - 70f);
        var look = ui.Canvas.GameObject.AddComponent<ColourSafeLook>();
        look.fuelParts = [ui.FuelBar];
        look.dangerParts = [ui.DamageBar];
        look.stripedBars = [ui.DamageBar];
        look.warningTexts = [ui.FuelWarningText, ui.DamageWarningText];
        look.warningSigns = [WarningSign(hud, ui.FuelWarningText), WarningSign(hud, ui.DamageWarningText)];

        // The money on the mission panel's first line, at its right; the mission's lines are added under it.
        var mission = Ui.Panel(hud, "MissionPanel", Anchor.TopLeft, new Vector2(MissionLeft, -TopMargin), new Vector2(1280f - MissionLeft - MissionRight, TopHeight));
        mission.RaycastTarget = false;
        ui.MissionPanel = mission;
        ui.BalanceText = Ui.Text(mission, "BalanceText", "BALANCE : $0", Anchor.TopRight, new Vector2(-12f, -5f), new Vector2(200f, 26f), 20f, Theme.Highlight,
            TextAlignment.MiddleRight, bold: true);

        var speed = Ui.Panel(hud, "Speedometer", Anchor.Bottom, new Vector2(0f, 20f), new Vector2(200f, 112f));
        ui.SpeedText = Ui.Text(speed, "SpeedText", "0", Anchor.Top, new Vector2(-42f, -6f), new Vector2(120f, 70f), 60f, Color.White, TextAlignment.MiddleRight, bold: true);
        Ui.Text(speed, "Unit", "MPH", Anchor.Top, new Vector2(62f, -30f), new Vector2(70f, 34f), 22f, new Color(1f, 1f, 1f, 0.75f), TextAlignment.MiddleLeft, bold: true);
        ui.GearText = Ui.Text(speed, "GearText", "GEAR 1", Anchor.Bottom, new Vector2(0f, 8f), new Vector2(180f, 30f), 22f, Theme.Fuel, bold: true);

        // Under the driving controls: a shop or a screen that takes over hides them with the controls.
        ui.EmptyTankPanel = Notice(controls, look, "EmptyTankPanel", "TANK EMPTY!", "TOW YOUR TRUCK TO THE GAS STATION\nAND FILL UP THE TANK.");
        ui.WreckedPanel = Notice(controls, look, "WreckedPanel", "TRUCK WRECKED!", "TOW YOUR TRUCK TO THE BACK SHOP\nAND HAVE IT REPAIRED.");
        return ui;
    }

    /// <summary>Steering buttons, pedals and horn, each calling the input hub on press and release.</summary>
    public static void BuildTouchControls(DrivingUi ui, InputSystem hub)
    {
        var steer = Ui.Group(ui.DrivingControls, "SteerButtons", Anchor.BottomLeft, new Vector2(30f, 30f), new Vector2(280f, 130f)).GameObject;
        Hold(Ui.IconButton(steer, "SteerLeft", UiIcon.ArrowLeft, null, Anchor.BottomLeft, Vector2.Zero, new Vector2(130f, 130f), Theme.Shade), () => hub.Steer(false), hub.SteerRelease);
        Hold(Ui.IconButton(steer, "SteerRight", UiIcon.ArrowRight, null, Anchor.BottomRight, Vector2.Zero, new Vector2(130f, 130f), Theme.Shade), () => hub.Steer(true), hub.SteerRelease);
        ui.SteerButtons = steer;

        var touch = Ui.Group(ui.DrivingControls, "TouchControls", Anchor.BottomRight, new Vector2(-30f, 30f), new Vector2(300f, 300f)).GameObject;
        Hold(Ui.IconButton(touch, "GasPedal", UiIcon.GasPedal, null, Anchor.BottomRight, Vector2.Zero, new Vector2(130f, 170f), Theme.Shade), hub.Throttle, hub.ThrottleRelease);
        Hold(Ui.IconButton(touch, "BrakePedal", UiIcon.BrakePedal, null, Anchor.BottomRight, new Vector2(-150f, 0f), new Vector2(130f, 130f), Theme.Shade), hub.ThrottleReverse, hub.ThrottleRelease);
        Hold(Ui.IconButton(touch, "HornButton", UiIcon.Horn, null, Anchor.BottomRight, new Vector2(-20f, 190f), new Vector2(96f, 96f), Theme.Shade), hub.HornHold, hub.HornRelease);
        ui.TouchOnlyControls = touch;
    }

    static void Hold(Button button, Action press, Action release)
    {
        var trigger = Ui.Trigger(button);
        trigger.Add(EventTriggerType.PointerDown, _ => press());
        trigger.Add(EventTriggerType.PointerUp, _ => release());
    }

    static (Image Bar, Text Percent) GaugeRow(UiParent panel, string name, string label, float y, Color color)
    {
        Ui.Text(panel, name + "Label", label, Anchor.TopLeft, new Vector2(14f, y), new Vector2(86f, 30f), 18f, Color.White, TextAlignment.MiddleLeft, bold: true);
        var bar = Ui.Gauge(panel, name + "Bar", FillMethod.Horizontal, Anchor.TopLeft, new Vector2(100f, y - 7f), new Vector2(120f, 16f), color, cornerRadius: 5f);
        var percent = Ui.Text(panel, name + "Text", "0%", Anchor.TopLeft, new Vector2(222f, y), new Vector2(58f, 30f), 20f, Color.White, TextAlignment.MiddleRight, bold: true);
        return (bar, percent);
    }

    static Text WarningText(UiParent parent, string name, float y)
    {
        var text = Ui.Text(parent, name, "", Anchor.TopLeft, new Vector2(24f, y), new Vector2(480f, 62f), 24f, Theme.Highlight, TextAlignment.MiddleLeft, bold: true);
        text.Effect = TextEffect.Outline;
        return text;
    }

    /// <summary>The sign at a warning text's left, in the room the colour-blind-safe look makes for it.</summary>
    static GameObject WarningSign(UiParent parent, Text text)
    {
        var at = text.RectTransform.AnchoredPosition - new Vector2(0f, (text.RectTransform.SizeDelta.Y - 34f) / 2f);
        var sign = Ui.Icon(parent, text.GameObject.Name + "Sign", UiIcon.Warning, Anchor.TopLeft, at, new Vector2(34f), Theme.SafeDanger).GameObject;
        sign.SetActive(false);
        return sign;
    }

    /// <summary>A card over the middle of the screen, hidden until its gauge shows it; the safe look signs its title.</summary>
    static GameObject Notice(UiParent canvas, ColourSafeLook look, string name, string title, string message)
    {
        var panel = Ui.Panel(canvas, name, Anchor.Center, Vector2.Zero, new Vector2(620f, 220f));
        panel.BorderWidth = 4f;
        panel.BorderColor = Theme.Danger;
        var heading = Ui.Text(panel, "Title", title, Anchor.Top, new Vector2(0f, -26f), new Vector2(460f, 60f), 44f, Theme.Danger, bold: true);
        Ui.Text(panel, "Message", message, Anchor.Bottom, new Vector2(0f, 30f), new Vector2(560f, 90f), 26f, Color.White, bold: true);
        var left = Ui.Icon(panel, "SignLeft", UiIcon.Warning, Anchor.Top, new Vector2(-260f, -32f), new Vector2(48f), Theme.SafeDanger).GameObject;
        var right = Ui.Icon(panel, "SignRight", UiIcon.Warning, Anchor.Top, new Vector2(260f, -32f), new Vector2(48f), Theme.SafeDanger).GameObject;
        look.dangerBorders = [.. look.dangerBorders, panel];
        look.dangerParts = [.. look.dangerParts, heading];
        look.signs = [.. look.signs, left, right];
        panel.GameObject.SetActive(false);
        return panel.GameObject;
    }
}
