namespace Hauler.DriverInput;

/// <summary>The in-game interface's mirror of the stored steering choice, which the input hub applies.</summary>
public interface ISteeringChoice
{
    int SteeringChoice { get; }
}
