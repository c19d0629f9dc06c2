using System.Globalization;
using System.Numerics;

namespace Hauler.Platform;

/// <summary>
/// Writes what a source reports, frame by frame, as an input script (<see cref="InputScript"/>) that plays it
/// back. The frame is handed on as the script will play it: the mouse's movement is the change of its position
/// and the axes are clamped as a script clamps them, so a replay with the same fixed frame time runs the same
/// game. Lines are written only when something changes; closing it ends the script with a quit at the last
/// frame, so the replay stops where the run did.
/// </summary>
public sealed class InputRecorder : IInputSource, IDisposable
{
    readonly IInputSource source;
    readonly TextWriter writer;
    readonly char[] line = new char[128];
    readonly bool[] held = new bool[(int)Key.Count];
    readonly bool[] tapped = new bool[(int)Key.Count];
    readonly bool[] pad = new bool[(int)PadButton.Count];
    int length;
    int frame = -1;
    bool pointerDown;
    bool rightDown;
    Vector2 mouse;
    float tilt;
    Vector2 padAxes;
    bool quitWritten;

    /// <param name="writer">Where the script goes; the recorder closes it.</param>
    public InputRecorder(IInputSource source, TextWriter writer)
    {
        this.source = source;
        this.writer = writer;
        writer.WriteLine("# a recorded run: play it back with --input and the same --fixed-dt");
    }

    public void Poll(InputFrame now, int frameIndex)
    {
        source.Poll(now, frameIndex);
        frame = frameIndex;
        Keys(now);
        Pointer(now);
        if (now.rightButton != rightDown)
        {
            rightDown = now.rightButton;
            Event(rightDown ? "right-down" : "right-up");
        }
        if (now.acceleration.X != tilt)
        {
            tilt = now.acceleration.X;
            Begin("tilt");
            Number(tilt);
            End();
        }
        now.acceleration = new Vector3(tilt, 0f, -1f);
        Pad(now);
        if (now.quit && !quitWritten)
        {
            quitWritten = true;
            Event("quit");
        }
    }

    /// <summary>Brings the script's keys to the frame's: a key tapped within the frame goes down and up in it.</summary>
    void Keys(InputFrame now)
    {
        Array.Clear(tapped);
        foreach (var key in now.tapped)
            tapped[(int)key] = true;
        for (int k = 1; k < held.Length; k++)
        {
            bool down = now.held[k];
            if (tapped[k])
            {
                if (held[k])
                    KeyEvent("key-up", (Key)k);
                KeyEvent("key-down", (Key)k);
                KeyEvent("key-up", (Key)k);
                if (down)
                    KeyEvent("key-down", (Key)k);
            }
            else if (down != held[k])
                KeyEvent(down ? "key-down" : "key-up", (Key)k);
            held[k] = down;
        }
    }

    /// <summary>The one pointer a script plays sits where the mouse is, as the mouse's left button does.</summary>
    void Pointer(InputFrame now)
    {
        var at = now.mouseTopLeft;
        bool down = now.pointers.Count > 0;
        if (down && now.pointers[0].TopLeftPosition != at)
            at = now.mouseTopLeft = now.pointers[0].TopLeftPosition;
        if (down != pointerDown)
            Position(down ? "pointer-down" : "pointer-up", at);
        else if (at != mouse)
            Position("pointer-move", at);
        pointerDown = down;
        now.mouseDelta = at - mouse;
        mouse = at;
        now.pointers.Clear();
        if (down)
            now.pointers.Add((0, at));
    }

    void Pad(InputFrame now)
    {
        for (int b = 1; b < pad.Length; b++)
        {
            if (now.pad[b] == pad[b])
                continue;
            pad[b] = now.pad[b];
            Begin(pad[b] ? "pad-down" : "pad-up");
            Word(((PadButton)b).ToString());
            End();
        }
        var axes = new Vector2(Math.Clamp(now.padHorizontal, -1f, 1f), Math.Clamp(now.padVertical, -1f, 1f));
        if (axes != padAxes)
        {
            padAxes = axes;
            Begin("pad-axes");
            Number(axes.X);
            Number(axes.Y);
            End();
        }
        now.padHorizontal = axes.X;
        now.padVertical = axes.Y;
    }

    void KeyEvent(string what, Key key)
    {
        Begin(what);
        Word(key.ToString());
        End();
    }

    void Position(string what, Vector2 at)
    {
        Begin(what);
        Number(at.X);
        Number(at.Y);
        End();
    }

    void Event(string what)
    {
        Begin(what);
        End();
    }

    void Begin(string what)
    {
        frame.TryFormat(line, out length, default, CultureInfo.InvariantCulture);
        Word(what);
    }

    void Word(string word)
    {
        line[length++] = ' ';
        word.CopyTo(line.AsSpan(length));
        length += word.Length;
    }

    /// <summary>The shortest text that reads back as the same float.</summary>
    void Number(float value)
    {
        line[length++] = ' ';
        value.TryFormat(line.AsSpan(length), out int written, default, CultureInfo.InvariantCulture);
        length += written;
    }

    void End() => writer.WriteLine(line.AsSpan(0, length));

    /// <summary>Ends the script at the last frame played, and closes it.</summary>
    public void Dispose()
    {
        if (frame >= 0 && !quitWritten)
        {
            quitWritten = true;
            Event("quit");
        }
        writer.Dispose();
    }
}
