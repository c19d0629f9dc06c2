using System.Numerics;

namespace Hauler.Platform;

/// <summary>
/// What behaviours read of input in a frame: keys held, pressed and released; the smoothed axes "Horizontal" and
/// "Vertical" (3 units a second towards the pressed value, through zero at once on reversal); "Mouse X" and
/// "Mouse Y", the mouse's movement while its right button is held (a look drag); touches with their movement; device acceleration. A layer over the game (an ad card, a menu) can
/// hide keys from game code for the frame: a hidden key reads up, one held when hidden reads released once,
/// and one still held when it shows again reads held but not pressed, so a key that closed a card acts once.
/// With <see cref="EmulatesTilt"/> the left and right keys or the stick also lean the device (<see cref="EmulatedTilt"/>).
/// </summary>
public sealed class InputModel
{
    const float AxisSpeed = 3f;
    const float MouseSensitivity = 0.1f;

    /// <summary>The most a device's accelerometer reports, in g, on any axis. A value beyond it (a stray script
    /// line) would hold the tilt filter for tens of seconds after the device is level again.</summary>
    public const float MaxAcceleration = 4f;

    readonly IInputSource? source;
    readonly ScreenState screen;
    readonly InputFrame frame = new();
    readonly bool[] held = new bool[(int)Key.Count];
    readonly bool[] before = new bool[(int)Key.Count];
    readonly bool[] pressed = new bool[(int)Key.Count];
    readonly bool[] released = new bool[(int)Key.Count];
    readonly bool[] hidden = new bool[(int)Key.Count];
    readonly bool[] shownBefore = new bool[(int)Key.Count];
    readonly List<Touch> touches = new();
    readonly List<Touch> previous = new();
    int polls;
    bool allHidden;
    float lastHorizontal;
    float lastVertical;
    float tilt;
    float lastTilt;
    float lastDt;
    Vector2 mouseDelta;
    bool looking;
    Vector3 acceleration = Rest;

    static readonly Vector3 Rest = new(0, 0, -1);

    /// <param name="screen">The surface pointer positions are on: they are flipped to count from its bottom.</param>
    public InputModel(IInputSource? source, ScreenState screen)
    {
        this.source = source;
        this.screen = screen;
    }

    public float Horizontal { get; private set; }
    public float Vertical { get; private set; }
    public Vector2 MouseDelta => allHidden ? Vector2.Zero : mouseDelta;
    public Vector2 MousePosition { get; private set; }
    /// <summary>Touch mode on the desktop: the left and right keys or the stick tilt the device.</summary>
    public bool EmulatesTilt { get; set; }

    /// <summary>Device acceleration; at rest while a layer over the game has the input (emulated tilt included).</summary>
    public Vector3 Acceleration => allHidden ? Rest : acceleration + new Vector3(tilt, 0f, 0f);
    public bool QuitRequested { get; private set; }

    /// <summary>All pointers this frame, the interface's own included.</summary>
    public List<Touch> Pointers => touches;

    public void Update(float dt)
    {
        for (int i = 0; i < held.Length; i++)
            shownBefore[i] = held[i] && !Hidden(i);
        Array.Clear(hidden);
        allHidden = false;
        frame.Clear();
        source?.Poll(frame, polls++);
        Array.Copy(held, before, held.Length);
        Array.Copy(frame.held, held, held.Length);
        for (int i = 0; i < held.Length; i++)
        {
            pressed[i] = held[i] && !before[i];
            released[i] = !held[i] && before[i];
        }
        foreach (var key in frame.tapped)
        {
            pressed[(int)key] = true;
            released[(int)key] = true;
        }
        QuitRequested = frame.quit;
        acceleration = Vector3.Clamp(frame.acceleration, new Vector3(-MaxAcceleration), new Vector3(MaxAcceleration));
        mouseDelta = frame.mouseDelta;
        looking = frame.rightButton;
        MousePosition = new Vector2(frame.mouseTopLeft.X, screen.Height - frame.mouseTopLeft.Y);

        lastHorizontal = Horizontal;
        lastVertical = Vertical;
        lastTilt = tilt;
        lastDt = dt;
        UpdateAxes();
        UpdateTouches();
    }

    /// <summary>The layer over the game took the frame: game code sees no keys, no axes and no mouse movement.</summary>
    public void HideAllKeys()
    {
        allHidden = true;
        UpdateAxes();
    }

    /// <summary>An interface menu took this key for the frame; the axes follow the keys still shown.</summary>
    public void HideKey(Key key)
    {
        hidden[(int)key] = true;
        UpdateAxes();
    }

    bool Hidden(int key) => allHidden || hidden[key];

    // Smoothed from last frame's values with the keys game code sees, so hiding keys later in the frame holds.
    void UpdateAxes()
    {
        if (allHidden)
        {
            Horizontal = Vertical = tilt = 0f;
            return;
        }
        float keysX = (KeyHeld(Key.Right) || KeyHeld(Key.D) ? 1f : 0f) - (KeyHeld(Key.Left) || KeyHeld(Key.A) ? 1f : 0f);
        float keysY = (KeyHeld(Key.Up) || KeyHeld(Key.W) ? 1f : 0f) - (KeyHeld(Key.Down) || KeyHeld(Key.S) ? 1f : 0f);
        Horizontal = Pad(Smooth(lastHorizontal, keysX, lastDt), frame.padHorizontal);
        Vertical = Pad(Smooth(lastVertical, keysY, lastDt), frame.padVertical);
        if (EmulatesTilt)
        {
            float lean = (KeyHeld(Key.Right) ? 1f : 0f) - (KeyHeld(Key.Left) ? 1f : 0f);
            tilt = EmulatedTilt.Step(lastTilt, lean != 0f ? lean : frame.padHorizontal, lastDt);
        }
    }

    static float Smooth(float value, float target, float dt)
    {
        if (target != 0f && MathF.Sign(target) != MathF.Sign(value) && value != 0f)
            value = 0f;
        float step = AxisSpeed * dt;
        if (MathF.Abs(target - value) <= step)
            return target;
        return value + MathF.Sign(target - value) * step;
    }

    /// <summary>A stick pushed further than the keys wins.</summary>
    static float Pad(float keys, float pad) => MathF.Abs(pad) > MathF.Abs(keys) ? Math.Clamp(pad, -1f, 1f) : keys;

    void UpdateTouches()
    {
        previous.Clear();
        previous.AddRange(touches);
        touches.Clear();
        foreach (var (id, topLeft) in frame.pointers)
        {
            var position = new Vector2(topLeft.X, screen.Height - topLeft.Y);
            int old = IndexOf(previous, id);
            // A pointer id that ended last frame and is down again is a new press, not a move.
            if (old < 0 || previous[old].phase == TouchPhase.Ended)
            {
                touches.Add(new Touch { fingerId = id, position = position, phase = TouchPhase.Began });
                continue;
            }
            var was = previous[old];
            var delta = position - was.position;
            touches.Add(new Touch
            {
                fingerId = id,
                position = position,
                deltaPosition = delta,
                phase = delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved,
                overInterface = was.overInterface,
            });
        }
        foreach (var was in previous)
        {
            if (was.phase == TouchPhase.Ended || IndexOf(touches, was.fingerId) >= 0)
                continue;
            touches.Add(new Touch { fingerId = was.fingerId, position = was.position, phase = TouchPhase.Ended, overInterface = was.overInterface });
        }
    }

    static int IndexOf(List<Touch> list, int id)
    {
        for (int i = 0; i < list.Count; i++)
            if (list[i].fingerId == id)
                return i;
        return -1;
    }

    /// <summary>Marks a pointer as taken by the interface for as long as it is held.</summary>
    public void ClaimPointer(int fingerId)
    {
        int i = IndexOf(touches, fingerId);
        if (i < 0)
            return;
        var t = touches[i];
        t.overInterface = true;
        touches[i] = t;
    }

    public bool KeyHeld(Key key) => held[(int)key] && !Hidden((int)key);
    public bool KeyPressed(Key key) => pressed[(int)key] && !Hidden((int)key);

    /// <summary>Released this frame, or hidden this frame while game code saw it held.</summary>
    public bool KeyReleased(Key key) => Hidden((int)key) ? shownBefore[(int)key] : released[(int)key];

    public float Axis(string name) => name switch
    {
        "Horizontal" => Horizontal,
        "Vertical" => Vertical,
        "Mouse X" => looking ? MouseDelta.X * MouseSensitivity : 0f,
        "Mouse Y" => looking ? -MouseDelta.Y * MouseSensitivity : 0f,
        _ => 0f,
    };

    /// <summary>Touches the 3D game sees: those not taken by the interface.</summary>
    public int GameTouchCount
    {
        get
        {
            int n = 0;
            for (int i = 0; i < touches.Count; i++)
                if (!touches[i].overInterface)
                    n++;
            return n;
        }
    }

    public Touch GameTouch(int index)
    {
        for (int i = 0; i < touches.Count; i++)
        {
            if (touches[i].overInterface)
                continue;
            if (index-- == 0)
                return touches[i];
        }
        throw new ArgumentOutOfRangeException(nameof(index));
    }
}
