namespace Hauler.State;

/// <summary>The three places an action's controls sit: its key, its second key and its gamepad button.</summary>
public enum BindSlot
{
    Key,
    AltKey,
    Button,
}
