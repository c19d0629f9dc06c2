namespace Hauler.Platform;

/// <summary>Which of the player's volume settings a source follows, besides the master volume.</summary>
public enum AudioGroup
{
    Effects,
    Engine,
}
