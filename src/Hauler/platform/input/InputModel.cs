using System.Numerics;

namespace Hauler.Platform;

/// <summary>
/// What behaviours read of input in a frame: keys held, pressed and released; the smoothed axes "Horizontal" and
/// "Vertical" (3 units a second towards the pressed value, through zero at once on reversal); "Mouse X" and
/// "Mouse Y", the mouse's movement while its right button is held (a look drag); touches with their movement; device acceleration. A layer over the game (an ad card, a menu) can
/// hide keys from game code for the frame: a hidden key reads up, one held when hidden reads released once,
/// and one still held when it shows again reads held but not pressed, so a key that closed a card acts once; a
/// gamepad's buttons read the same way. The game's actions are numbered from 0 and bound to keys and pad buttons
/// (<see cref="Bind"/>); bound steering and pedal actions (<see cref="BindAxes"/>) play the axes in place of the
/// arrows and WASD. With <see cref="EmulatesTilt"/> the left and right keys or the stick also lean the device
/// (<see cref="EmulatedTilt"/>).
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
    readonly ButtonStates keys = new((int)Key.Count);
    readonly ButtonStates pad = new((int)PadButton.Count);
    readonly List<Touch> touches = new();
    ActionBinding[] actions = [];
    int left = -1, right = -1, down = -1, up = -1;
    readonly List<Touch> previous = new();
    int polls;
    bool allHidden;
    float padHorizontal;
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

    /// <summary>How fast keys swing "Horizontal": 1 is 3 units a second, 2 twice as fast.</summary>
    public float HorizontalKeySensitivity { get; set; } = 1f;

    /// <summary>How far a small push of the stick steers: 1 is as far as it is pushed, 2 steers a quarter push
    /// half-way (the push to the power 1 / sensitivity); a full push is full lock at any value.</summary>
    public float HorizontalPadSensitivity { get; set; } = 1f;

    /// <summary>Goes up each time a binding changes, so that what shows a key can follow it.</summary>
    public int BindingsVersion { get; private set; }

    /// <summary>Device acceleration; at rest while a layer over the game has the input (emulated tilt included).</summary>
    public Vector3 Acceleration => allHidden ? Rest : acceleration + new Vector3(tilt, 0f, 0f);
    public bool QuitRequested { get; private set; }

    /// <summary>All pointers this frame, the interface's own included.</summary>
    public List<Touch> Pointers => touches;

    /// <summary>Binds action number <paramref name="action"/>; the game numbers its actions from 0.</summary>
    public void Bind(int action, ActionBinding binding)
    {
        if (action >= actions.Length)
            Array.Resize(ref actions, action + 1);
        actions[action] = binding;
        BindingsVersion++;
    }

    /// <summary>What plays an action; nothing for one never bound.</summary>
    public ActionBinding BindingOf(int action) => (uint)action < (uint)actions.Length ? actions[action] : default;

    /// <summary>The actions that play the ends of "Horizontal" and "Vertical" in place of the arrows and WASD.</summary>
    public void BindAxes(int left, int right, int down, int up)
    {
        (this.left, this.right, this.down, this.up) = (left, right, down, up);
        BindingsVersion++;
    }

    public void Update(float dt)
    {
        allHidden = false;
        frame.Clear();
        source?.Poll(frame, polls++);
        keys.Update(frame.held, frame.tapped);
        pad.Update(frame.pad, null);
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
        keys.HideAll();
        pad.HideAll();
        UpdateAxes();
    }

    /// <summary>An interface menu took this key for the frame; the axes follow the keys still shown.</summary>
    public void HideKey(Key key)
    {
        keys.Hide((int)key);
        UpdateAxes();
    }

    /// <summary>An interface menu took this pad button for the frame.</summary>
    public void HidePad(PadButton button)
    {
        pad.Hide((int)button);
        UpdateAxes();
    }

    // Smoothed from last frame's values with the keys game code sees, so hiding keys later in the frame holds.
    void UpdateAxes()
    {
        if (allHidden)
        {
            Horizontal = Vertical = tilt = 0f;
            return;
        }
        float keysX = End(right, Key.Right, Key.D) - End(left, Key.Left, Key.A);
        float keysY = End(up, Key.Up, Key.W) - End(down, Key.Down, Key.S);
        padHorizontal = Curve(frame.padHorizontal, HorizontalPadSensitivity);
        Horizontal = Pad(Smooth(lastHorizontal, keysX, AxisSpeed * HorizontalKeySensitivity * lastDt), padHorizontal);
        Vertical = Pad(Smooth(lastVertical, keysY, AxisSpeed * lastDt), frame.padVertical);
        if (EmulatesTilt)
        {
            float lean = (KeyHeld(LeanKey(right, Key.Right)) ? 1f : 0f) - (KeyHeld(LeanKey(left, Key.Left)) ? 1f : 0f);
            tilt = EmulatedTilt.Step(lastTilt, lean != 0f ? lean : padHorizontal, lastDt);
        }
    }

    float End(int action, Key key, Key alt) =>
        (action >= 0 ? Held(BindingOf(action)) : KeyHeld(key) || KeyHeld(alt)) ? 1f : 0f;

    /// <summary>The emulated device leans on the steering keys alone, as it did on the arrows before they could be bound.</summary>
    Key LeanKey(int action, Key key) => action >= 0 ? BindingOf(action).Key : key;

    static float Curve(float push, float sensitivity) =>
        sensitivity == 1f || push == 0f ? push : MathF.CopySign(MathF.Pow(MathF.Min(MathF.Abs(push), 1f), 1f / sensitivity), push);

    static float Smooth(float value, float target, float step)
    {
        if (target != 0f && MathF.Sign(target) != MathF.Sign(value) && value != 0f)
            value = 0f;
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

    public bool KeyHeld(Key key) => keys.Held((int)key);
    public bool KeyPressed(Key key) => keys.Pressed((int)key);

    /// <summary>Released this frame, or hidden this frame while game code saw it held.</summary>
    public bool KeyReleased(Key key) => keys.Released((int)key);

    public bool PadHeld(PadButton button) => pad.Held((int)button);
    public bool PadPressed(PadButton button) => pad.Pressed((int)button);
    public bool PadReleased(PadButton button) => pad.Released((int)button);

    /// <summary>Escape or the pad's B: the way back out of a menu or card.</summary>
    public bool BackPressed => KeyPressed(Key.Escape) || PadPressed(PadButton.B);

    /// <summary>Enter or the pad's A: presses what a menu or card has chosen.</summary>
    public bool SubmitPressed => KeyPressed(Key.Enter) || PadPressed(PadButton.A);

    /// <summary>One of the binding's keys or its pad button is held.</summary>
    public bool Held(in ActionBinding b) => KeyHeld(b.Key) || KeyHeld(b.AltKey) || PadHeld(b.Button);

    /// <summary>One of the binding's keys or its pad button went down this frame.</summary>
    public bool Pressed(in ActionBinding b) => KeyPressed(b.Key) || KeyPressed(b.AltKey) || PadPressed(b.Button);

    /// <summary>The last of the binding's keys and button to be held let go this frame.</summary>
    public bool Released(in ActionBinding b) => (KeyReleased(b.Key) || KeyReleased(b.AltKey) || PadReleased(b.Button)) && !Held(b);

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
