using Hauler.Platform;
using Hauler.Platform.Headless;

namespace Hauler.Tests.Physics;

/// <summary>A headless host running one scene built by the test, one physics step per frame.</summary>
internal static class PhysicsHost
{
    public static HeadlessHost Run(Action build, float frameTime = Engine.FixedStep)
    {
        var host = HeadlessHost.ForScene(build, frameTime);
        host.Load(0);
        return host;
    }

    public static void Seconds(this HeadlessHost host, float seconds) => host.Step((int)MathF.Round(seconds / host.FixedDt));
}
