using Hauler.Platform;

namespace Hauler.Cameras;

/// <summary>
/// Lets a camera that draws into an interface image draw only while that image is on screen: a hidden view costs
/// nothing. The camera's object stays active, so whatever moves it keeps it in place for when it shows again.
/// </summary>
public sealed class ViewCamera : Behaviour
{
    public GameObject view = null!;
    public Camera viewCamera = null!;

    protected override void LateUpdate() => viewCamera.Enabled = view.ActiveInHierarchy;
}
