using System.Reflection;

namespace Hauler.Shared;

/// <summary>The game's version, from the project file (a release stamps its own).</summary>
public static class GameVersion
{
    /// <summary>The full version the build carries, with the commit it was built from when known ("0.1.0+4f2c…").</summary>
    public static string Build { get; } =
        typeof(GameVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "0.0.0";

    /// <summary>The version a player is shown ("0.1.0").</summary>
    public static string Text { get; } = Build.Split('+')[0];
}
