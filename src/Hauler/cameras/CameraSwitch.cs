/*
 * Steps through the scene's cameras in array order. Awake prepares the number labels and Start
 * collects the tagged flares; after that NextCamera and ResetToMainCamera each choose an index and
 * pass it to ActivateCamera, which does the switching. InputSystem reaches both through
 * ICameraCycler when a camera key is pressed.
 */
using System.Globalization;
using Hauler.DriverInput;
using Hauler.Platform;
using Hauler.Services;
using Hauler.Shared;

namespace Hauler.Cameras;

/// <summary>Keeps exactly one of the driving scene's cameras on, shows its number, and points the flares at it.</summary>
public sealed class CameraSwitch : Behaviour, ICameraCycler
{
    public static CameraSwitch? Instance { get => InstanceOf<CameraSwitch>(); private set => SetInstance(value); }

    public GameObject[] cameras = [];
    public int currentCamera;
    public Text cameraNumberText = null!;
    public GameObject cinematicCamera = null!;
    public FlareLookAt[] flares = [];

    string[] numbers = [];

    protected override void Awake()
    {
        Instance = this;
        numbers = new string[cameras.Length];
        for (int i = 0; i < numbers.Length; i++)
            numbers[i] = (i + 1).ToString(CultureInfo.InvariantCulture);
    }

    protected override void Start()
    {
        var tagged = GameObject.FindGameObjectsWithTag(Tags.Flare);
        flares = new FlareLookAt[tagged.Length];
        for (int i = 0; i < tagged.Length; i++)
            flares[i] = tagged[i].GetComponent<FlareLookAt>()!;
    }

    public void NextCamera()
    {
        // Wraps to 0 after the last camera and from a negative index: with four cameras, 2 gives 3
        // and 3 gives 0.
        currentCamera = currentCamera >= cameras.Length - 1 || currentCamera < 0 ? 0 : currentCamera + 1;
        ActivateCamera(currentCamera);
        cameraNumberText.Value = numbers[currentCamera];
        Implementation.Instance?.ShowInterstitial();
    }

    public void ResetToMainCamera()
    {
        currentCamera = 0;
        ActivateCamera(0);
        cameraNumberText.Value = numbers[0];
    }

    /// <summary>
    /// Leaves currentCamera and the number text alone, so callers set those; index must lie within
    /// cameras.
    /// </summary>
    internal void ActivateCamera(int index)
    {
        for (int i = 0; i < cameras.Length; i++)
            cameras[i].SetActive(false);
        var active = cameras[index];
        active.SetActive(true);
        // A flare's own Start aims it at the main camera, so each switch has to retarget it.
        for (int i = 0; i < flares.Length; i++)
            flares[i].lookTarget = active.Transform;
    }
}
