namespace Hauler;

/// <summary>A command line the game cannot run with; the message is the one line shown to the user.</summary>
public sealed class LaunchOptionsException(string message) : Exception(message);
