using System.Numerics;
using Hauler.Platform;
using Hauler.Platform.Headless;
using Hauler.Shared;
using Hauler.Tests.Platform;
using Hauler.Truck;

namespace Hauler.Tests.Truck;

/// <summary>
/// A truck of one dentable panel, a 2 m box on a grid of 0.25 m, turned a quarter round and set off the origin so
/// that every hit has to be brought into its frame, with its mesh collider, a second panel that is not fitted,
/// the damage gauge, and a wall (untagged) and a stop trigger to be hit by. Hits are handed to the truck as the
/// physics would report them.
/// </summary>
internal sealed class DentFixture : IDisposable
{
    public static readonly Vector3 PanelPosition = new(5f, 1f, -2f);
    public static readonly Quaternion PanelRotation = Transform.FromEuler(0f, 90f, 0f);

    Collision wall = null!, stop = null!;

    public DentFixture()
    {
        Host = TestScenes.Host(1f / 60f, () =>
        {
            Gauges = Gauges.Build();
            var truck = new GameObject("Truck") { Tag = Tags.Player };
            Panel = Part("Panel", truck);
            Hidden = Part("Hidden", truck);
            Hidden.GameObject.SetActive(false);
            Collider = Panel.GameObject.AddComponent<MeshCollider>();
            Collider.SharedMesh = Panel.SharedMesh;
            Deformation = truck.AddComponent<MeshesDeformation>();
            Deformation.meshFilters = [Panel, Hidden];
            Deformation.colliders = [Collider, null];
            Truck = truck;
            wall = new Collision(Other("Wall", "Untagged"));
            stop = new Collision(Other("Stop", Tags.StopTrigger));
        });
        Host.Load(0);
        Rest = Panel.Mesh!.Vertices;
    }

    public HeadlessHost Host { get; }
    public Gauges Gauges { get; private set; } = null!;
    public GameObject Truck { get; private set; } = null!;
    public MeshFilter Panel { get; private set; } = null!;
    public MeshFilter Hidden { get; private set; } = null!;
    public MeshCollider Collider { get; private set; } = null!;
    public MeshesDeformation Deformation { get; private set; } = null!;
    public Vector3[] Rest { get; }

    public float Damage => VehicleDamage.Instance!.damageLevel;

    /// <summary>The panel's vertex at a point of its own frame, in the world.</summary>
    public static Vector3 World(Vector3 local) => PanelPosition + Vector3.Transform(local, PanelRotation);

    /// <summary>
    /// A hit at a point of the panel's frame with the relative velocity the engine reports (the truck's minus the
    /// other's, in the world). World +x is the panel's +z: a truck moving along +x runs its +z face into the wall.
    /// </summary>
    public void Hit(Vector3 local, Vector3 relativeVelocity, bool stopTrigger = false)
    {
        var c = stopTrigger ? stop : wall;
        c.RelativeVelocity = relativeVelocity;
        c.ContactPoints.Clear();
        c.ContactPoints.Add(World(local));
        Engine.SendCollisionEnter(Truck, c);
    }

    public Vector3 Vertex(int i) => Panel.Mesh!.Vertices[i];

    public int IndexOf(Vector3 local) => Array.FindIndex(Rest, v => Vector3.Distance(v, local) < 1e-4f);

    public float LargestOffset() => LargestOffset(Panel.Mesh!, Rest);

    /// <summary>How far the vertex furthest from its rest position is from it.</summary>
    public static float LargestOffset(Mesh mesh, Vector3[] rest)
    {
        var v = mesh.Vertices;
        float largest = 0f;
        for (int i = 0; i < v.Length; i++)
            largest = MathF.Max(largest, Vector3.Distance(v[i], rest[i]));
        return largest;
    }

    public void Seconds(float seconds) => Host.Step((int)MathF.Round(seconds / Host.FixedDt));

    static MeshFilter Part(string name, GameObject truck)
    {
        var part = new GameObject(name, truck.Transform);
        part.Transform.Position = PanelPosition;
        part.Transform.Rotation = PanelRotation;
        return MeshRenderer.Attach(part, MeshFactory.SubdividedBox(new Vector3(2f, 2f, 2f), 8), new Material(Color.White)).GameObject.GetComponent<MeshFilter>()!;
    }

    static Collider Other(string name, string tag)
    {
        var o = new GameObject(name) { Tag = tag };
        o.Transform.Position = new Vector3(0f, 0f, 40f);
        return o.AddComponent<BoxCollider>();
    }

    public void Dispose() => Host.Dispose();
}
