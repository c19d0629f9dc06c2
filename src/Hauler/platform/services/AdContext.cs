namespace Hauler.Platform;

/// <summary>
/// What the game tells the ad service about the player, for the service's own rules: whether they want the tips
/// cards at all, when their drive began and how fast they are going. The engine forgets the drive when a scene
/// unloads, so a speed source never outlives the truck it reads.
/// </summary>
public sealed class AdContext
{
    Func<float>? speed;

    /// <summary>False when the player has turned the tips cards off in the settings; banners still show.</summary>
    public bool CardsWanted { get; set; } = true;

    /// <summary>Game time at which the drive began, or null while no drive is on.</summary>
    public double? DriveStartedAt { get; private set; }

    /// <summary>The player's speed in metres per second; 0 while no drive is on.</summary>
    public float Speed
    {
        get
        {
            float v = speed?.Invoke() ?? 0f;
            return float.IsFinite(v) ? MathF.Abs(v) : 0f;
        }
    }

    public void BeginDrive(double now, Func<float> metresPerSecond)
    {
        DriveStartedAt = now;
        speed = metresPerSecond;
    }

    public void EndDrive()
    {
        DriveStartedAt = null;
        speed = null;
    }
}
