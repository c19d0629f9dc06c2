/*
 * Builds a canvas of panels and one draggable image, scripts a finger for the whole run, and times
 * headless frames once a warm-up has passed. Both figures share one lazy measurement, and the
 * script must be scheduled before the frames it drives are stepped.
 */
using System.Numerics;
using Hauler.Platform;
using Hauler.Platform.Headless;

namespace Hauler.Bench;

/// <summary>Interface routing in a driving-screen sized tree (about 150 widgets) with a finger dragging every frame.</summary>
public sealed class InterfaceFigures : IFigureGroup
{
    const int WarmUp = 300;
    const int Frames = 5000;
    const int Batches = 10;

    readonly Lazy<(double Ms, double Bytes)> result = new(Measure);

    public IEnumerable<Figure> Figures()
    {
        yield return new Figure("ui-route-150", "ms/frame", () => result.Value.Ms);
        yield return new Figure("ui-route-150-alloc", "B/frame", () => result.Value.Bytes);
    }

    static (double, double) Measure()
    {
        using var host = HeadlessHost.ForScene(Build);
        var events = new List<ScriptedInput.Event> { new(1, ScriptedInput.Kind.PointerDown, X: 200, Y: 520) };
        // One move a frame through frame 5301, just past the 300 warm-up and 5000 timed frames,
        // with no release, so the drag lasts throughout. X cycles over 200 to 239 and Y over 520
        // down to 491.
        for (int f = 2; f < WarmUp + Frames + 2; f++)
            events.Add(new(f, ScriptedInput.Kind.PointerMove, X: 200 + (f % 40), Y: 520 - (f % 30)));
        host.Input.Schedule(events);
        host.Load(0);
        host.Step(WarmUp);
        return Timing.PerFrame(host.Step, Frames, Batches);
    }

    static void Build()
    {
        var canvas = Ui.Canvas("Canvas");
        var hud = Ui.FillParent(canvas, "Hud");
        for (int i = 0; i < 30; i++)
        {
            // Six columns by five rows, with 20 units between panels: panel 7 is in column 1, row
            // 1, at (220, -150).
            var panel = Ui.Panel(hud, "Panel " + i, Anchor.TopLeft, new Vector2(20 + i % 6 * 200, -20 - i / 6 * 130), new Vector2(180, 110));
            Ui.Text(panel, "Label", "LABEL " + i, Anchor.StretchTop, Vector2.Zero, new Vector2(0, 30), 20);
            Ui.Button(panel, "Button", "GO", null, Anchor.Bottom, new Vector2(0, 10), new Vector2(120, 40));
        }
        var wheel = Ui.Image(hud, "Wheel", Anchor.BottomLeft, new Vector2(100, 100), new Vector2(200, 200), Color.White);
        var trigger = Ui.Trigger(wheel);
        float angle = 0f;
        trigger.Add(EventTriggerType.Drag, d => angle += d.Delta.X);
    }
}
