using Raylib_cs;

namespace Hauler.Platform.Desktop;

/// <summary>
/// Keyboard, mouse (its left button is pointer 0) and the first gamepad's buttons, left stick and triggers; the device
/// tilt of touch mode is played from the keys and stick by the input model. Presses come from the window
/// library's queue, so a key pressed and released between two frames still reads pressed for a frame, and a key
/// pressed twice reads pressed in two frames; mouse buttons the same way. F11 and Alt+Enter are taken here as full-screen requests.
/// </summary>
internal sealed class DesktopInput : IInputSource
{
    const float StickDeadZone = 0.15f;

    static readonly KeyboardKey[] Map = BuildMap();
    static readonly Key[] Reverse = BuildReverse();

    static readonly GamepadButton[] PadMap =
    [
        GamepadButton.Unknown,
        GamepadButton.RightFaceDown, GamepadButton.RightFaceRight, GamepadButton.RightFaceLeft, GamepadButton.RightFaceUp,
        GamepadButton.LeftTrigger1, GamepadButton.RightTrigger1,
        GamepadButton.LeftTrigger2, GamepadButton.RightTrigger2,
        GamepadButton.MiddleLeft, GamepadButton.MiddleRight,
        GamepadButton.LeftThumb, GamepadButton.RightThumb,
        GamepadButton.LeftFaceUp, GamepadButton.LeftFaceDown, GamepadButton.LeftFaceLeft, GamepadButton.LeftFaceRight,
    ];

    readonly bool[] heldBefore = new bool[(int)Key.Count];
    readonly bool[] tappedNow = new bool[(int)Key.Count];
    readonly bool[] pressSeen = new bool[(int)Key.Count];
    readonly List<Key> waiting = new(16);
    readonly int[] repeatTaps = new int[16];
    readonly MouseButtonReading left = new();
    readonly MouseButtonReading right = new();
    bool pressesChecked;
    bool enterTaken;
    bool fullScreenRequested;

    /// <summary>True once after F11 or Alt+Enter was pressed, however briefly.</summary>
    public bool TakeFullScreenRequest()
    {
        bool requested = fullScreenRequested;
        fullScreenRequested = false;
        return requested;
    }

    public void Poll(InputFrame frame, int frameIndex)
    {
        if (!pressesChecked)
        {
            pressesChecked = true;
            WindowEvents.Install();
        }
        for (int k = 1; k < Map.Length; k++)
            frame.held[k] = Map[k] != KeyboardKey.Null && Raylib.IsKeyDown(Map[k]);
        ReadPresses(frame);
        Array.Copy(frame.held, heldBefore, heldBefore.Length);
        if (!frame.held[(int)Key.Enter])
            enterTaken = false;
        if (enterTaken)
            frame.held[(int)Key.Enter] = false;
        var mouse = Raylib.GetMousePosition();
        frame.mouseTopLeft = mouse;
        frame.mouseDelta = Raylib.GetMouseDelta();
        frame.rightButton = right.Read(MouseButton.Right);
        if (left.Read(MouseButton.Left))
            frame.pointers.Add((0, mouse));
        ReadPad(frame);
        frame.quit = Raylib.WindowShouldClose();
    }

    /// <summary>
    /// Drains the queue of presses since the last poll. A press that the held keys already show (down now, up at
    /// the last poll) needs nothing more; any other is a tap, at most one per key a frame, the rest waiting for the
    /// next frames; so are the quick second taps that the window layer took for the key's repeat. The Enter of Alt+Enter only toggles full screen: it never presses a button or closes a card.
    /// </summary>
    void ReadPresses(InputFrame frame)
    {
        Array.Clear(pressSeen);
        bool alt = frame.held[(int)Key.LeftAlt] || frame.held[(int)Key.RightAlt];
        for (int code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
        {
            var key = code < Reverse.Length ? Reverse[code] : Key.None;
            if (key == Key.None)
                continue;
            alt |= key is Key.LeftAlt or Key.RightAlt;
            if (key == Key.F11 || (key == Key.Enter && alt))
            {
                fullScreenRequested = true;
                enterTaken |= key == Key.Enter;
                continue;
            }
            int k = (int)key;
            if (frame.held[k] && !heldBefore[k] && !pressSeen[k])
                pressSeen[k] = true;
            else if (waiting.Count < waiting.Capacity)
                waiting.Add(key);
        }
        int repeated = WindowEvents.TakeRepeatTaps(repeatTaps);
        for (int i = 0; i < repeated; i++)
        {
            var key = repeatTaps[i] < Reverse.Length ? Reverse[repeatTaps[i]] : Key.None;
            if (key != Key.None && waiting.Count < waiting.Capacity)
                waiting.Add(key);
        }
        Array.Clear(tappedNow);
        for (int i = 0; i < waiting.Count; i++)
        {
            var key = waiting[i];
            if (tappedNow[(int)key])
                continue;
            tappedNow[(int)key] = true;
            frame.tapped.Add(key);
            waiting.RemoveAt(i--);
        }
    }

    static void ReadPad(InputFrame frame)
    {
        if (!Raylib.IsGamepadAvailable(0))
            return;
        float x = Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftX);
        frame.padHorizontal = MathF.Abs(x) < StickDeadZone ? 0f : x;
        // Triggers rest at −1 and read +1 when fully pulled.
        float accelerate = (Raylib.GetGamepadAxisMovement(0, GamepadAxis.RightTrigger) + 1f) * 0.5f;
        float brake = (Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftTrigger) + 1f) * 0.5f;
        frame.padVertical = Math.Clamp(accelerate - brake, -1f, 1f);
        for (int b = 1; b < PadMap.Length; b++)
            frame.pad[b] = Raylib.IsGamepadButtonDown(0, PadMap[b]);
    }

    static KeyboardKey[] BuildMap()
    {
        var map = new KeyboardKey[(int)Key.Count];
        map[(int)Key.Up] = KeyboardKey.Up;
        map[(int)Key.Down] = KeyboardKey.Down;
        map[(int)Key.Left] = KeyboardKey.Left;
        map[(int)Key.Right] = KeyboardKey.Right;
        for (int i = 0; i < 26; i++)
            map[(int)Key.A + i] = KeyboardKey.A + i;
        for (int i = 0; i < 10; i++)
            map[(int)Key.Digit0 + i] = KeyboardKey.Zero + i;
        for (int i = 0; i < 12; i++)
            map[(int)Key.F1 + i] = KeyboardKey.F1 + i;
        map[(int)Key.Space] = KeyboardKey.Space;
        map[(int)Key.Enter] = KeyboardKey.Enter;
        map[(int)Key.Escape] = KeyboardKey.Escape;
        map[(int)Key.Tab] = KeyboardKey.Tab;
        map[(int)Key.Backspace] = KeyboardKey.Backspace;
        map[(int)Key.LeftShift] = KeyboardKey.LeftShift;
        map[(int)Key.RightShift] = KeyboardKey.RightShift;
        map[(int)Key.LeftControl] = KeyboardKey.LeftControl;
        map[(int)Key.RightControl] = KeyboardKey.RightControl;
        map[(int)Key.LeftAlt] = KeyboardKey.LeftAlt;
        map[(int)Key.RightAlt] = KeyboardKey.RightAlt;
        return map;
    }

    static Key[] BuildReverse()
    {
        var reverse = new Key[400];
        for (int k = 1; k < Map.Length; k++)
            if (Map[k] != KeyboardKey.Null && (int)Map[k] < reverse.Length)
                reverse[(int)Map[k]] = (Key)k;
        return reverse;
    }
}
