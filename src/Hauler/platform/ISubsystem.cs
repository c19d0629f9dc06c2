namespace Hauler.Platform;

/// <summary>An engine service that works once a frame after the late callbacks (audio, for example).</summary>
public interface ISubsystem
{
    void LateFrame();

    void SceneUnloaded();
}
