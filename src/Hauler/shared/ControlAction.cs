namespace Hauler.Shared;

/// <summary>What the player does with a key or a gamepad button; each is bound to a key, a second key and a button.</summary>
public enum ControlAction
{
    Accelerate,
    BrakeReverse,
    SteerLeft,
    SteerRight,
    Horn,
    Camera,
    Pause,
    Map,
    MissionDetails,
    TruckStatus,
    Tow,
    HideControls,
    Cinematic,
    Repair,
    Minimap,
    ResetCamera,
    Count,
}
