using Hauler.Platform;

namespace Hauler.World;

/// <summary>
/// The delivery missions. For now only the countdown's two flags that the screens over the driving scene read
/// and set: a screen that takes over freezes a running countdown and lets it go when it closes.
/// </summary>
public sealed class MissionManager : Behaviour
{
    public static MissionManager? Instance;

    /// <summary>A delivery is under way: cargo loaded, countdown active.</summary>
    public bool missionRunning;

    /// <summary>The countdown is frozen; screens set it only while a mission runs.</summary>
    public bool timerPaused;

    protected override void Awake() => Instance = this;
}
