namespace Hauler.Platform;

/// <summary>A recorded script drives the game while the window still reports closing (and the devices stay idle).</summary>
internal sealed class PlaybackInput : IInputSource
{
    readonly IInputSource devices;
    readonly ScriptedInput script;

    public PlaybackInput(IInputSource devices, ScriptedInput script)
    {
        this.devices = devices;
        this.script = script;
    }

    public void Poll(InputFrame frame, int frameIndex)
    {
        devices.Poll(frame, frameIndex);
        bool closing = frame.quit;
        frame.Clear();
        script.Poll(frame, frameIndex);
        frame.quit |= closing;
    }
}
