using Hauler.Platform;

namespace Hauler.Scenes.Truck;

/// <summary>The truck's objects that behaviours are wired to.</summary>
public sealed class TruckParts
{
    public TruckParts(GameObject root) => Root = root;

    public GameObject Root { get; }
    public WheelCollider[] Wheels { get; set; } = [];
    public Transform[] WheelModels { get; set; } = [];
    public Transform SteeringWheel { get; set; } = null!;
    public Transform CenterOfMass { get; set; } = null!;
    public ParticleEmitter Smoke { get; set; } = null!;
    public AudioSource EngineSource { get; set; } = null!;
    public AudioSource SoftCrashSource { get; set; } = null!;
    public AudioSource HardCrashSource { get; set; } = null!;

    public GameObject FixedBack { get; set; } = null!;
    public GameObject DumpBack { get; set; } = null!;

    /// <summary>The load of each kind of cargo the truck was built for, in that order, each on the back that carries it.</summary>
    public GameObject[] Loads { get; set; } = [];

    /// <summary>
    /// The painted parts: cab, windows, the four rims, and the two back bodies; the trim's second slot (its roof
    /// fairing) takes the cab's paint.
    /// </summary>
    public MeshRenderer Cab { get; set; } = null!;
    public MeshRenderer CabTrim { get; set; } = null!;
    public MeshRenderer Glass { get; set; } = null!;
    public MeshRenderer[] Rims { get; set; } = [];
    public MeshRenderer[] Backs { get; set; } = [];

    /// <summary>Body meshes that dent: the cab, the two backs and the trim with its roof fairing, bonnet and bumper.</summary>
    public MeshFilter[] DentableParts { get; set; } = [];

    /// <summary>The collision mesh of each dentable part, in the same order; none for the trim.</summary>
    public MeshCollider?[] DentableColliders { get; set; } = [];
}
