using System.Globalization;
using Hauler.Platform;

namespace Hauler;

/// <summary>
/// A developer's hook for trying the crash report: with HAULER_CRASH_AT_FRAME=N in the environment, frame N
/// throws after its late callbacks, where nothing catches it.
/// </summary>
public sealed class ForcedCrash : ISubsystem
{
    public const string Variable = "HAULER_CRASH_AT_FRAME";

    readonly Engine engine;
    readonly int frame;

    ForcedCrash(Engine engine, int frame)
    {
        this.engine = engine;
        this.frame = frame;
    }

    /// <summary>Arms the hook on the engine when the variable names a frame.</summary>
    public static void ArmFromEnvironment(Engine engine)
    {
        if (int.TryParse(Environment.GetEnvironmentVariable(Variable), NumberStyles.None, CultureInfo.InvariantCulture, out int frame) && frame > 0)
            engine.Subsystems.Add(new ForcedCrash(engine, frame));
    }

    public void LateFrame()
    {
        if (engine.FrameCount >= frame)
            throw new InvalidOperationException($"a crash forced at frame {frame} ({Variable})");
    }

    public void SceneUnloaded()
    {
    }
}
