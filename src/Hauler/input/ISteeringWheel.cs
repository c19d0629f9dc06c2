namespace Hauler.DriverInput;

/// <summary>The on-screen steering wheel as the input hub reads it.</summary>
public interface ISteeringWheel
{
    /// <summary>The wheel's turn as −1 (full left) to 1 (full right).</summary>
    float GetClampedValue();
}
