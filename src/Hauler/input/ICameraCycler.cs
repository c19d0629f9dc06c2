namespace Hauler.DriverInput;

/// <summary>The camera switcher that the camera keys step on.</summary>
public interface ICameraCycler
{
    void NextCamera();

    /// <summary>Back to the chase view, whichever camera shows.</summary>
    void ResetToMainCamera();
}
