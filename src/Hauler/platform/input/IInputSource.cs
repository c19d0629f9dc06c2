namespace Hauler.Platform;

/// <summary>Something that reports the devices' state once a frame: the desktop backend, or a script.</summary>
public interface IInputSource
{
    void Poll(InputFrame frame, int frameIndex);
}
