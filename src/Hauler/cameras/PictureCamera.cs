using Hauler.Platform;

namespace Hauler.Cameras;

/// <summary>
/// Draws a picture once: its camera draws in the scene's first frame, then it and the objects it drew go off, so
/// the picture (a map) costs nothing afterwards.
/// </summary>
public sealed class PictureCamera : Behaviour
{
    public Camera pictureCamera = null!;
    public GameObject subject = null!;

    int frames;

    // Late in the first frame the picture is still to be drawn; by the second it has been.
    protected override void LateUpdate()
    {
        if (frames++ == 0)
            return;
        pictureCamera.Enabled = false;
        subject.SetActive(false);
        Enabled = false;
    }
}
