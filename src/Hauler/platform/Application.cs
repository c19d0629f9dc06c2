namespace Hauler.Platform;

/// <summary>The running game as a whole, for game code.</summary>
public static class Application
{
    /// <summary>Ends the game after this frame; the host writes what the preference store has pending before the process ends.</summary>
    public static void Quit() => Engine.Current.RequestQuit();
}
