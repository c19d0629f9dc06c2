/*
 * Checks who receives a pointer: the topmost button, a trigger that holds a drag, or the game,
 * which sees it through Input.TouchCount. Most routing tests share Build, whose Board keeps two
 * overlapping buttons and their click counts. Positions are screen pixels with y upwards. The last
 * tests cover failing handlers, the range of a gauge's fill and when a text's version changes.
 */
using System.Numerics;
using Hauler.Platform;

namespace Hauler.Tests.Interface;

public class PointerRoutingTests
{
    /// <summary>
    /// The centre of a 1280×720 screen, and so of the panel that Build anchors there.
    /// </summary>
    static readonly Vector2 Middle = new(640, 360);

    sealed class Board
    {
        public Button under = null!;
        public Button over = null!;
        public Image panel = null!;
        public int underClicks;
        public int overClicks;
    }

    /// <summary>Two overlapping buttons in a panel; the one made later draws on top.</summary>
    static (UiHost, Board) Build()
    {
        var b = new Board();
        var ui = new UiHost(() =>
        {
            var canvas = Ui.Canvas("Canvas");
            b.panel = Ui.Panel(canvas, "Panel", Anchor.Center, Vector2.Zero, new Vector2(600, 400));
            // Measured from Middle, Under spans x from -150 to 150 and Over from 0 to 200. A press
            // at +100 therefore lies on both buttons, and one at -100 on Under alone.
            b.under = Ui.Button(b.panel, "Under", "UNDER", () => b.underClicks++, Anchor.Center, Vector2.Zero, new Vector2(300, 200));
            b.over = Ui.Button(b.panel, "Over", "OVER", () => b.overClicks++, Anchor.Center, new Vector2(100, 0), new Vector2(200, 100));
        });
        return (ui, b);
    }

    [Fact]
    public void Tap_ClicksOnlyTheTopmostButton_AndTheGameDoesNotSeeThePointer()
    {
        var (ui, b) = Build();

        ui.Down(Middle + new Vector2(100, 0));
        // Checked while the finger is still down: the interface has claimed it, so the game counts
        // no touch.
        Assert.Equal(0, Input.TouchCount);
        Assert.Equal(ButtonState.Pressed, b.over.State);
        ui.Up(Middle + new Vector2(100, 0));

        Assert.Equal((1, 0), (b.overClicks, b.underClicks));

        ui.Tap(Middle + new Vector2(-100, 0));
        Assert.Equal((1, 1), (b.overClicks, b.underClicks));
    }

    [Fact]
    public void PointerOffTheInterface_ReachesTheGame()
    {
        var (ui, _) = Build();

        // The panel starts at (340, 160), so this point is clear of the whole interface.
        ui.Down(new Vector2(20, 20));

        Assert.Equal(1, Input.TouchCount);
    }

    [Fact]
    public void Click_NeedsTheReleaseOnThePressedButton()
    {
        var (ui, b) = Build();

        ui.Down(Middle + new Vector2(100, 0));
        // The finger slides from Over to Under before it lifts. Over loses its pressed look, and
        // Under gets no click because the press did not begin there.
        ui.Move(Middle + new Vector2(-100, 0));
        Assert.Equal(ButtonState.Normal, b.over.State);
        ui.Up(Middle + new Vector2(-100, 0));

        Assert.Equal((0, 0), (b.overClicks, b.underClicks));
    }

    [Fact]
    public void NonInteractableButton_IgnoresClicks_ButStillBlocksWhatIsUnderIt()
    {
        var (ui, b) = Build();
        b.over.Interactable = false;

        ui.Tap(Middle + new Vector2(100, 0));
        // Press called from code must respect the disabled state just as a tap does.
        b.over.Press();

        Assert.Equal((0, 0), (b.overClicks, b.underClicks));
        Assert.Equal(ButtonState.Disabled, b.over.State);
        Assert.Equal(0, Input.TouchCount);
    }

    [Fact]
    public void InactivePanel_HidesAndMutesItsChildren()
    {
        var (ui, b) = Build();
        b.panel.GameObject.SetActive(false);
        ui.Host.Step();

        Assert.Null(ui.System.Raycast(Middle));
        ui.Down(Middle);
        // With the panel inactive nothing is left to hit, so the same spot now belongs to the
        // game.
        Assert.Equal(1, Input.TouchCount);
        ui.Up(Middle);

        Assert.Null(ui.System.Raycast(Middle));
        Assert.False(b.over.IsActiveAndEnabled);
        Assert.Equal((0, 0), (b.overClicks, b.underClicks));

        b.panel.GameObject.SetActive(true);
        // Middle lies exactly on Over's left edge, which counts as inside, so Over takes the click
        // and not Under.
        ui.Tap(Middle);
        Assert.Equal(1, b.overClicks);
    }

    [Fact]
    public void Trigger_GetsDownDragAndUp_WhileHeld_EvenOutsideItsWidget()
    {
        var log = new List<(EventTriggerType Type, Vector2 Position, Vector2 Delta)>();
        Image? wheel = null;
        var ui = new UiHost(() =>
        {
            var canvas = Ui.Canvas("Canvas");
            wheel = Ui.Image(canvas, "Wheel", Anchor.BottomLeft, new Vector2(100, 100), new Vector2(200, 200), Color.White);
            var trigger = Ui.Trigger(wheel);
            trigger.Add(EventTriggerType.PointerDown, d => log.Add((EventTriggerType.PointerDown, d.Position, d.Delta)));
            trigger.Add(EventTriggerType.Drag, d => log.Add((EventTriggerType.Drag, d.Position, d.Delta)));
            trigger.Add(EventTriggerType.PointerUp, d => log.Add((EventTriggerType.PointerUp, d.Position, d.Delta)));
            // A widget over the far corner does not steal a drag that started on the wheel.
            Ui.Button(canvas, "Elsewhere", "X", null, Anchor.TopRight, Vector2.Zero, new Vector2(300, 300));
        });

        ui.Down(new Vector2(200, 200));
        ui.Move(new Vector2(250, 200));
        // This point is outside the wheel, which ends at 300, and inside Elsewhere, which covers x
        // from 980 and y from 420. The wheel still gets the drag, with a delta from the previous
        // position: 1200 - 250 = 950 and 650 - 200 = 450.
        ui.Move(new Vector2(1200, 650));
        Assert.Equal(0, Input.TouchCount);
        ui.Up(new Vector2(1200, 650));

        Assert.Equal(
            new[]
            {
                (EventTriggerType.PointerDown, new Vector2(200, 200), Vector2.Zero),
                (EventTriggerType.Drag, new Vector2(250, 200), new Vector2(50, 0)),
                (EventTriggerType.Drag, new Vector2(1200, 650), new Vector2(950, 450)),
                (EventTriggerType.PointerUp, new Vector2(1200, 650), Vector2.Zero),
            },
            log);
    }

    [Fact]
    public void FailingClickHandler_IsLoggedOnce_AndPlayGoesOn()
    {
        var (ui, b) = Build();
        var log = new List<string>();
        // The handler below throws on purpose; with Strict off, the test expects the failure in
        // the log and the taps to carry on.
        ui.Host.Engine.Strict = false;
        ui.Host.Engine.Log = log.Add;
        b.over.OnClick.AddListener(() => throw new InvalidOperationException("broken handler"));

        ui.Tap(Middle + new Vector2(100, 0));
        ui.Tap(Middle + new Vector2(100, 0));

        // The counting handler ran on both taps, while the repeated exception added no second log
        // line.
        Assert.Equal(2, b.overClicks);
        Assert.Single(log);
        Assert.Contains("broken handler", log[0]);
    }

    /// <summary>
    /// NaN needs a case of its own because it fails every comparison, so a plain clamp would let it
    /// through.
    /// </summary>
    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(0.25f, 0.25f)]
    [InlineData(1.03f, 1f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(float.PositiveInfinity, 1f)]
    public void FillAmount_IsKeptWithinZeroAndOne(float set, float expected)
    {
        Image? bar = null;
        _ = new UiHost(() => bar = Ui.Gauge(Ui.Canvas("Canvas"), "Bar", FillMethod.Horizontal, Anchor.Center, Vector2.Zero, new Vector2(200, 20), Color.Green));

        bar!.FillAmount = set;

        Assert.Equal(expected, bar.FillAmount);
    }

    [Fact]
    public void SettingTheSameText_ChangesNothing()
    {
        Text? label = null;
        _ = new UiHost(() => label = Ui.Text(Ui.Canvas("Canvas"), "Label", "26%", Anchor.Center, Vector2.Zero, new Vector2(200, 40)));
        int version = label!.Version;

        // Concat builds a new string object with equal characters, so this passes only if the
        // setter compares by value and not by reference.
        label.Value = string.Concat("26", "%");
        Assert.Equal(version, label.Version);
        label.Value = "27%";
        Assert.Equal(version + 1, label.Version);
    }
}
