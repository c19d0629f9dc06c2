using System.Numerics;
using Hauler.Platform;
using Hauler.Platform.Headless;
using Hauler.Platform.Jitter;

namespace Hauler.Tests.Physics;

/// <summary>
/// A ground built ahead on a worker (as the map's is while the menu shows) and grounds left waiting through a
/// scene without colliders: a field that has the same mesh at the same place takes it over, any other gets its own.
/// </summary>
public class PreparedGroundTests
{
    const int Menu = 0;
    const int Field = 1;

    /// <summary>A scene with nothing in the physics (the menu) and a field: the ground where it is set, a crate dropped from 5 m.</summary>
    sealed class Scenes : IDisposable
    {
        public Mesh Ground = Flat(3f);
        public float GroundY;
        public Rigidbody Crate = null!;

        public Scenes()
        {
            var registry = new SceneRegistry();
            registry.Register(Menu, "Menu", static () => new GameObject("Title"));
            registry.Register(Field, "Field", () =>
            {
                var ground = new GameObject("Ground");
                ground.Transform.Position = new Vector3(0f, GroundY, 0f);
                ground.AddComponent<MeshCollider>().SharedMesh = Ground;
                var crate = new GameObject("Crate");
                crate.Transform.Position = new Vector3(5f, 5f, 5f);
                crate.AddComponent<BoxCollider>();
                Crate = crate.AddComponent<Rigidbody>();
            });
            Host = new HeadlessHost(registry, Engine.FixedStep);
        }

        public HeadlessHost Host { get; }
        public JitterPhysics Physics => (JitterPhysics)Host.Engine.Physics;

        /// <summary>Where the crate came to rest on the field's ground.</summary>
        public float CrateRestsAt()
        {
            Host.Seconds(2f);
            return Crate.Transform.Position.Y - 0.5f;
        }

        public void Dispose() => Host.Dispose();
    }

    static Mesh Flat(float height) => MeshFactory.Terrain(60f, 60f, 30, 30, (x, z) => height);

    static bool GroundBelow() => PhysicsQuery.Raycast(new Vector3(1f, 10f, 1.3f), -Vector3.UnitY, out _);

    [Theory]
    [InlineData("the same mesh at the origin", false, 0f, 1, 3f)]
    [InlineData("the mesh changed since", true, 0f, 0, 0f)]
    [InlineData("the same mesh set 3 m lower", false, -3f, 0, 0f)]
    public void AField_TakesOverAPreparedGround_OnlyWhereItHasTheSame(string field, bool changed, float groundY, int kept, float restsAt)
    {
        using var scenes = new Scenes { GroundY = groundY };
        scenes.Host.Load(Menu);
        var prepared = scenes.Ground;
        var building = scenes.Host.Engine.Physics.Prepare(() => prepared);
        Assert.True(SpinWait.SpinUntil(() => building.IsCompleted, TimeSpan.FromSeconds(30)));
        if (changed)
        {
            var lowered = new Vector3[prepared.VertexCount];
            prepared.GetVertices(lowered);
            for (int i = 0; i < lowered.Length; i++)
                lowered[i].Y -= 3f;
            prepared.SetVertices(lowered);
        }
        scenes.Host.Load(Field);

        Assert.True(kept == scenes.Physics.KeptStatics, $"{field}: kept {scenes.Physics.KeptStatics}");
        Assert.True(MathF.Abs(scenes.CrateRestsAt() - restsAt) < 0.05f, $"{field}: the crate rests at {scenes.Crate.Transform.Position.Y - 0.5f}, not {restsAt}");
        Assert.Equal(0, scenes.Physics.AwakeStaticCount);
    }

    [Fact]
    public void TheMenusFrames_GoOnWhileTheGroundIsBuilt_AndPlayWaitsForItThenTakesItOver()
    {
        using var scenes = new Scenes();
        using var gate = new ManualResetEventSlim();
        scenes.Host.Load(Menu);
        var mesh = scenes.Ground;
        var building = scenes.Host.Engine.Physics.Prepare(() =>
        {
            gate.Wait(TimeSpan.FromSeconds(10));
            return mesh;
        });
        scenes.Host.Step(10);
        Assert.False(GroundBelow());
        scenes.Host.Load(Menu);
        Assert.False(building.IsCompleted, "the menu's frames and its load waited for the worker");

        // Play pressed while the worker still builds: the field's load waits for it.
        ThreadPool.QueueUserWorkItem(_ =>
        {
            Thread.Sleep(50);
            gate.Set();
        });
        scenes.Host.Load(Field);
        Assert.Equal(1, scenes.Physics.KeptStatics);
        Assert.True(GroundBelow());
        Assert.InRange(scenes.CrateRestsAt(), 2.95f, 3.05f);
    }

    [Fact]
    public void ASceneWithoutColliders_LeavesTheFieldsGroundWaiting_OutOfReachOfItsRays()
    {
        using var scenes = new Scenes();
        scenes.Host.Load(Field);
        Assert.Equal(0, scenes.Physics.KeptStatics);
        Assert.InRange(scenes.CrateRestsAt(), 2.95f, 3.05f);
        // Leaving with the crate awake on the ground, as the truck always is: the ground must not wake with it.
        scenes.Crate.AngularVelocity = new Vector3(0f, 1f, 0f);
        scenes.Host.Step();
        scenes.Host.Load(Menu);
        Assert.False(GroundBelow(), "the menu's ray hit the last field's ground");

        scenes.Host.Load(Field);
        Assert.Equal(1, scenes.Physics.KeptStatics);
        Assert.Equal(0, scenes.Physics.AwakeStaticCount);
        Assert.InRange(scenes.CrateRestsAt(), 2.95f, 3.05f);
    }
}
