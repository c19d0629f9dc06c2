using Hauler.Platform;

namespace Hauler.Cameras;

/// <summary>
/// Draws a picture once, in its scene's second frame, then puts it and the objects it drew away, so the picture
/// (a map) costs nothing afterwards. Not in the first frame: the driving scene's first load lives for one frame
/// only before it reloads, and drawing a picture for it would be thrown away. A picture still kept from an earlier
/// load (the same map, entered again) is not drawn again.
/// </summary>
public sealed class PictureCamera : Behaviour
{
    public Camera pictureCamera = null!;
    public GameObject subject = null!;

    int frames;

    protected override void Awake() => pictureCamera.Enabled = false;

    // Late in a frame, before it is drawn.
    protected override void LateUpdate()
    {
        frames++;
        if (frames == 2 && pictureCamera.TargetTexture is not { IsCreated: true })
        {
            pictureCamera.Enabled = true;
            return;
        }
        if (frames < 2)
            return;
        pictureCamera.Enabled = false;
        subject.SetActive(false);
        Enabled = false;
    }
}
