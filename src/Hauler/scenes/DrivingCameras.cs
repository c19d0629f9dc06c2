using System.Numerics;
using Hauler.Cameras;
using Hauler.Platform;

namespace Hauler.Scenes;

/// <summary>
/// The driving scene's switchable cameras: the chase camera first, then a cab view and a high wide view that
/// ride with the truck; the cinematic camera (off) that circles it; the camera button and number on the HUD.
/// </summary>
public static class DrivingCameras
{
    /// <param name="hud">Where the camera button goes; its own canvas when the scene gives none.</param>
    public static CameraSwitch Build(GameObject chaseCamera, Transform truck, UiParent? hud = null)
    {
        var cab = new GameObject("Cab Camera", truck);
        // The driver's eye, in the left seat behind the wheel.
        cab.Transform.LocalPosition = new Vector3(-0.5f, 2.62f, 2.3f);
        cab.Transform.LocalEulerAngles = new Vector3(15f, 0f, 0f);
        var cabView = cab.AddComponent<Camera>();
        cabView.FieldOfView = 70f;
        cabView.NearClipPlane = 0.05f;
        cab.SetActive(false);

        var wide = new GameObject("High Wide Camera", truck);
        wide.Transform.LocalPosition = new Vector3(0f, 22f, -24f);
        wide.Transform.LocalEulerAngles = new Vector3(40f, 0f, 0f);
        wide.AddComponent<Camera>().FieldOfView = 55f;
        wide.AddComponent<ViewClearance>().target = truck;
        wide.SetActive(false);

        var cinematic = new GameObject("Cinematic Camera");
        cinematic.AddComponent<Camera>().FieldOfView = 45f;
        cinematic.AddComponent<CinematicOrbit>().target = truck;
        cinematic.SetActive(false);

        var cameraSwitch = new GameObject("Camera Switch").AddComponent<CameraSwitch>();
        cameraSwitch.cameras = [chaseCamera, cab, wide];
        cameraSwitch.cinematicCamera = cinematic;

        var button = Ui.IconButton(hud ?? Ui.Canvas("Camera Canvas"), "Camera Button", UiIcon.Camera, cameraSwitch.NextCamera, Anchor.TopRight, new Vector2(-12f, -8f), new Vector2(68f, 68f));
        cameraSwitch.cameraNumberText = Ui.Text(button, "Camera Number", "1", Anchor.BottomRight, Vector2.Zero, new Vector2(28f, 28f), 20f, Color.White, bold: true);
        cameraSwitch.cameraNumberText.Effect = TextEffect.Outline;
        return cameraSwitch;
    }
}
