namespace Hauler.DriverInput;

/// <summary>The camera switcher that the camera key steps on.</summary>
public interface ICameraCycler
{
    void NextCamera();
}
