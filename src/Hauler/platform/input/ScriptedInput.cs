using System.Numerics;

namespace Hauler.Platform;

/// <summary>Input from a script or a test: events scheduled by frame, or applied at the next frame.</summary>
public sealed class ScriptedInput : IInputSource
{
    public enum Kind
    {
        KeyDown,
        KeyUp,
        PointerDown,
        PointerMove,
        PointerUp,
        RightDown,
        RightUp,
        Tilt,
        PadDown,
        PadUp,
        PadAxes,
        Quit,
    }

    /// <summary>One event; <see cref="X"/> and <see cref="Y"/> are a position, a tilt, or the stick and triggers (<see cref="Kind.PadAxes"/>).</summary>
    public readonly record struct Event(int Frame, Kind What, Key Key = Key.None, float X = 0, float Y = 0, PadButton Button = PadButton.None);

    readonly List<Event> scheduled = new();
    readonly List<Event> now = new();
    readonly bool[] held = new bool[(int)Key.Count];
    readonly bool[] wentDown = new bool[(int)Key.Count];
    readonly List<Key> tapped = new();
    readonly bool[] pad = new bool[(int)PadButton.Count];
    Vector2 padAxes;
    Vector2? pointer;
    bool rightButton;
    Vector2 mouse;
    Vector2 lastMouse;
    float tilt;
    bool quit;
    int next;

    /// <summary>Adds events that fire at given frames (counted from 0 at the first frame polled); events of one
    /// frame keep their order.</summary>
    public void Schedule(IEnumerable<Event> events)
    {
        var merged = scheduled.Skip(next).Concat(events).OrderBy(static e => e.Frame).ToList();
        scheduled.Clear();
        scheduled.AddRange(merged);
        next = 0;
    }

    public void KeyDown(Key key) => now.Add(new Event(0, Kind.KeyDown, key));
    public void KeyUp(Key key) => now.Add(new Event(0, Kind.KeyUp, key));

    /// <summary>Down and up within one frame: seen as pressed and released in that frame.</summary>
    public void Tap(Key key) => tapped.Add(key);

    public void PointerDown(float x, float y) => now.Add(new Event(0, Kind.PointerDown, X: x, Y: y));
    public void PointerMove(float x, float y) => now.Add(new Event(0, Kind.PointerMove, X: x, Y: y));
    public void PointerUp(float x, float y) => now.Add(new Event(0, Kind.PointerUp, X: x, Y: y));
    /// <summary>The mouse's right button, where the mouse is; moves with pointer-move hold it there.</summary>
    public void RightDown() => now.Add(new Event(0, Kind.RightDown));
    public void RightUp() => now.Add(new Event(0, Kind.RightUp));
    public void Tilt(float x) => now.Add(new Event(0, Kind.Tilt, X: x));
    public void PadDown(PadButton button) => now.Add(new Event(0, Kind.PadDown, Button: button));
    public void PadUp(PadButton button) => now.Add(new Event(0, Kind.PadUp, Button: button));

    /// <summary>The stick's sideways push and the triggers (right minus left), each −1 to 1.</summary>
    public void PadAxes(float horizontal, float vertical) => now.Add(new Event(0, Kind.PadAxes, X: horizontal, Y: vertical));

    public void Poll(InputFrame frame, int frameIndex)
    {
        Array.Clear(wentDown);
        while (next < scheduled.Count && scheduled[next].Frame <= frameIndex)
            Apply(scheduled[next++]);
        foreach (var e in now)
            Apply(e);
        now.Clear();
        Array.Copy(held, frame.held, held.Length);
        frame.tapped.AddRange(tapped);
        tapped.Clear();
        if (pointer is { } p)
            frame.pointers.Add((0, p));
        frame.mouseTopLeft = mouse;
        frame.mouseDelta = mouse - lastMouse;
        frame.rightButton = rightButton;
        lastMouse = mouse;
        frame.acceleration = new Vector3(tilt, 0, -1);
        Array.Copy(pad, frame.pad, pad.Length);
        frame.padHorizontal = padAxes.X;
        frame.padVertical = padAxes.Y;
        frame.quit = quit;
    }

    void Apply(Event e)
    {
        switch (e.What)
        {
            case Kind.KeyDown:
                held[(int)e.Key] = true;
                wentDown[(int)e.Key] = true;
                break;
            case Kind.KeyUp:
                // Down and up in one frame still counts as a press.
                if (held[(int)e.Key] && wentDown[(int)e.Key])
                    tapped.Add(e.Key);
                held[(int)e.Key] = false;
                break;
            case Kind.PointerDown: pointer = mouse = new Vector2(e.X, e.Y); break;
            case Kind.PointerMove:
                mouse = new Vector2(e.X, e.Y);
                if (pointer != null)
                    pointer = mouse;
                break;
            case Kind.PointerUp: mouse = new Vector2(e.X, e.Y); pointer = null; break;
            case Kind.RightDown: rightButton = true; break;
            case Kind.RightUp: rightButton = false; break;
            case Kind.Tilt: tilt = e.X; break;
            case Kind.PadDown: pad[(int)e.Button] = true; break;
            case Kind.PadUp: pad[(int)e.Button] = false; break;
            case Kind.PadAxes: padAxes = new Vector2(Math.Clamp(e.X, -1f, 1f), Math.Clamp(e.Y, -1f, 1f)); break;
            case Kind.Quit: quit = true; break;
        }
    }
}
