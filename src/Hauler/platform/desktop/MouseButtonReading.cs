using Raylib_cs;

namespace Hauler.Platform.Desktop;

/// <summary>
/// One mouse button as the game reads it, a frame at a time: held while it is down, and every press shown down
/// for at least one frame and up for the next, so a click that began and ended between two frames is still a
/// click, and two such clicks are two.
/// </summary>
internal sealed class MouseButtonReading
{
    /// <summary>Presses waiting to be shown; more than this in one frame are noise.</summary>
    const int MostWaiting = 4;

    bool shownDown;
    int waiting;

    public bool Read(MouseButton button)
    {
        bool down = Raylib.IsMouseButtonDown(button);
        if (WindowEvents.Hearing)
            waiting = Math.Min(MostWaiting, waiting + WindowEvents.TakeMousePresses((int)button));
        shownDown = Next(down);
        return shownDown;
    }

    bool Next(bool down)
    {
        if (!WindowEvents.Hearing)
            return down;
        if (shownDown)
            // Held on with no new press; a release, or a release and a new press, shows up for a frame first.
            return down && waiting == 0;
        if (waiting > 0)
        {
            waiting--;
            return true;
        }
        return down;
    }
}
