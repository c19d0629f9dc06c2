/*
 * Builds one canvas showing text, buttons, gauges and icons in different looks, so that a single
 * picture can be judged by eye and by sampled pixels. Build serves as a scene's build action and
 * lays out four panels, two down the left and right sides and two more below on the right. It also
 * fills the fields, through which the screenshot test puts buttons into a state and finds the
 * points to sample. They stay null until the scene has loaded.
 */
using System.Numerics;
using Hauler.Platform;

namespace Hauler.Tests.Interface;

/// <summary>A panel with every kind of widget in every look, for the screenshot test.</summary>
internal sealed class TestPanel
{
    /// <summary>
    /// The reference look: the screenshot test leaves this button alone and requires the pressed
    /// one to come out darker than it.
    /// </summary>
    public Button normal = null!;
    public Button hovered = null!;
    public Button pressed = null!;
    public Button disabled = null!;
    /// <summary>
    /// Sampled at 30% and 70% of its width, so its fill has to end between the two.
    /// </summary>
    public Image halfBar = null!;
    public Image dial = null!;

    public void Build()
    {
        var canvas = Ui.Canvas("Canvas");
        var texts = Ui.Panel(canvas, "Texts", Anchor.TopLeft, new Vector2(20, -20), new Vector2(600, 680));
        // Offsets run down from the panel's top, so y grows more negative. Each line takes 1.3
        // times its size plus a gap of 10: the 14 px line moves y from -20 to -48.2, and after the
        // 48 px line it stands at -246.8, from where the warning and the shadow text are placed.
        float y = -20;
        foreach (int size in new[] { 14, 18, 24, 32, 48 })
        {
            Ui.Text(texts, "Size " + size, $"{size} px: $12,450 · 26% · 18°", Anchor.StretchTop, new Vector2(0, y), new Vector2(-40, size * 1.3f), size, alignment: TextAlignment.MiddleLeft);
            y -= size * 1.3f + 10;
        }
        var warn = Ui.Text(texts, "Warning", "GO TO GAS STATION, \nAND FILL YOUR FUEL!", Anchor.StretchTop, new Vector2(0, y - 10), new Vector2(-40, 70), 26, Color.FromBytes(255, 210, 60), bold: true);
        warn.Effect = TextEffect.Outline;
        var shadow = Ui.Text(texts, "Shadow", "MISSION FAIL!\nTIME IS OUT!", Anchor.StretchTop, new Vector2(0, y - 100), new Vector2(-40, 90), 36, Color.White, bold: true);
        shadow.Effect = TextEffect.Shadow;
        Ui.Text(texts, "Right", "right aligned\nsecond line", Anchor.StretchBottom, new Vector2(0, 100), new Vector2(-40, 60), 20, alignment: TextAlignment.LowerRight);
        Ui.Text(texts, "Long", "A label far too long for its box shrinks to fit it", Anchor.StretchBottom, new Vector2(0, 30), new Vector2(-40, 40), 28);

        var buttons = Ui.Panel(canvas, "Buttons", Anchor.TopRight, new Vector2(-20, -20), new Vector2(620, 200));
        // Buttons 135 wide set 150 apart leave gaps of 15, and the fourth ends at 605 in a panel
        // 620 wide.
        normal = Ui.Button(buttons, "Normal", "NORMAL", null, Anchor.TopLeft, new Vector2(20, -20), new Vector2(135, 64), 20);
        hovered = Ui.Button(buttons, "Hovered", "HOVER", null, Anchor.TopLeft, new Vector2(170, -20), new Vector2(135, 64), 20);
        pressed = Ui.Button(buttons, "Pressed", "PRESSED", null, Anchor.TopLeft, new Vector2(320, -20), new Vector2(135, 64), 20);
        disabled = Ui.Button(buttons, "Disabled", "LOCKED", null, Anchor.TopLeft, new Vector2(470, -20), new Vector2(135, 64), 20);
        disabled.Interactable = false;
        var chosen = Ui.Button(buttons, "Outlined", "CHOSEN", null, Anchor.BottomLeft, new Vector2(20, 24), new Vector2(180, 64), 22, Color.FromBytes(60, 140, 230), Color.White);
        Ui.Outline(chosen, enabled: true);
        var focusPanel = Ui.Group(buttons, "Focus", Anchor.BottomRight, new Vector2(-20, 24), new Vector2(380, 64));
        Ui.Button(focusPanel, "Focused", "FOCUSED", null, Anchor.Left, Vector2.Zero, new Vector2(180, 64), 22);
        Ui.Button(focusPanel, "Back", "BACK", null, Anchor.Right, Vector2.Zero, new Vector2(180, 64), 22, Color.FromBytes(200, 60, 50), Color.White);
        Ui.Menu(focusPanel);

        var fills = Ui.Panel(canvas, "Fills", Anchor.TopRight, new Vector2(-20, -240), new Vector2(620, 200));
        Ui.Gauge(fills, "Quarter", FillMethod.Horizontal, Anchor.TopLeft, new Vector2(20, -24), new Vector2(300, 24), Color.FromBytes(80, 210, 90), cornerRadius: 12).FillAmount = 0.25f;
        halfBar = Ui.Gauge(fills, "Half", FillMethod.Horizontal, Anchor.TopLeft, new Vector2(20, -70), new Vector2(300, 24), Color.FromBytes(240, 80, 60), cornerRadius: 12);
        halfBar.FillAmount = 0.5f;
        Ui.Gauge(fills, "Full", FillMethod.Horizontal, Anchor.TopLeft, new Vector2(20, -116), new Vector2(300, 24), Color.FromBytes(255, 190, 40)).FillAmount = 1f;
        Ui.Gauge(fills, "Tall", FillMethod.Vertical, Anchor.BottomLeft, new Vector2(340, 20), new Vector2(30, 160), Color.FromBytes(80, 160, 255), cornerRadius: 8).FillAmount = 0.6f;
        // A corner radius of 70, half the side, rounds the square into a circle; the Square gauge
        // has the same radial fill with its corners left on.
        dial = Ui.Gauge(fills, "Dial", FillMethod.Radial, Anchor.BottomRight, new Vector2(-130, 30), new Vector2(140, 140), Color.FromBytes(255, 190, 40), cornerRadius: 70);
        dial.FillAmount = 0.3f;
        Ui.Gauge(fills, "Square", FillMethod.Radial, Anchor.BottomRight, new Vector2(-20, 50), new Vector2(90, 90), Color.FromBytes(80, 210, 90)).FillAmount = 0.75f;
        Ui.Text(fills, "Caption", "25% · 50% · 100%", Anchor.BottomLeft, new Vector2(20, 16), new Vector2(300, 30), 18);

        var icons = Ui.Panel(canvas, "Icons", Anchor.BottomRight, new Vector2(-20, 20), new Vector2(620, 230));
        var all = Enum.GetValues<UiIcon>();
        // Starts at 1 to leave out the enum's first value.
        for (int i = 1; i < all.Length; i++)
        {
            // Eight icons to a row, 75 apart: i = 9 gives column 0, row 1, at (16, -91). Two rows
            // end 155 below the panel's top and the turned wheel begins at 160, so a seventeenth
            // icon would run into it.
            int col = (i - 1) % 8, row = (i - 1) / 8;
            Ui.IconButton(icons, all[i].ToString(), all[i], null, Anchor.TopLeft, new Vector2(16 + col * 75, -16 - row * 75), new Vector2(64, 64));
        }
        var wheel = Ui.Icon(icons, "Turned wheel", UiIcon.Wheel, Anchor.BottomLeft, new Vector2(20, 10), new Vector2(60, 60));
        // A negative z angle turns the wheel clockwise.
        wheel.RectTransform.LocalEulerAngles = new Vector3(0, 0, -30);
        Ui.Text(icons, "Turned", "turned 30°", Anchor.BottomLeft, new Vector2(90, 20), new Vector2(200, 40), 20, alignment: TextAlignment.MiddleLeft);
    }
}
