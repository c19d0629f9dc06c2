namespace Hauler.Platform;

/// <summary>What plays one of the game's actions: a key, a second key (or none) and a gamepad button (or none).</summary>
public readonly record struct ActionBinding(Key Key, Key AltKey = Key.None, PadButton Button = PadButton.None);
