using Hauler.Platform;
using Hauler.Platform.Headless;

namespace Hauler.Tests.Platform;

/// <summary>Hosts for scenes built inside a test: builder i is build index i, named "Scene i".</summary>
internal static class TestScenes
{
    public static HeadlessHost Host(float dt, params Action[] builders)
    {
        var registry = new SceneRegistry();
        for (int i = 0; i < builders.Length; i++)
            registry.Register(i, $"Scene {i}", builders[i]);
        return new HeadlessHost(registry, dt);
    }
}
