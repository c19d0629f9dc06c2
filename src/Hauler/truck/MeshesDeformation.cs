using System.Numerics;
using Hauler.Platform;
using Hauler.Shared;

namespace Hauler.Truck;

/// <summary>
/// Dents the truck's body meshes where it hits things and adds damage for every hit hard enough to dent. On
/// request (the back shop's repair or the R key) it moves every vertex back to where it was when the scene
/// started, over several frames, and refreshes the collision meshes. Dents are not stored; the damage is.
/// </summary>
public sealed class MeshesDeformation : Behaviour
{
    public static MeshesDeformation? Instance { get => InstanceOf<MeshesDeformation>(); private set => SetInstance(value); }

    internal MeshFilter[] meshFilters = [];
    /// <summary>Parallel to <see cref="meshFilters"/>; an entry may be empty.</summary>
    internal MeshCollider?[] colliders = [];
    internal float impactDamage = 1f;
    internal float deformationRadius = 0.5f;
    internal float maxDeformation = 0.5f;
    internal float minVelocity = 2f;
    readonly float deformCooldown = 0.1f;
    readonly float repairTolerance = 0.002f;
    readonly float repairSpeed = 2f;

    /// <summary>What a hit with light street furniture dents and damages, as a share of a hit with a wall.</summary>
    const float LightShare = 0.25f;
    Vector3[][] restVertices = [];
    float nextDeformTime;
    public bool repairRequested;
    bool isRestored;

    /// <summary>A repair is bringing the body back: requested, and not every vertex is home yet.</summary>
    public bool Repairing => repairRequested && !isRestored;

    // A working copy of each mesh's vertices, made once, so that hits and repair frames allocate nothing.
    Vector3[][] vertices = [];

    // Which meshes a hit has moved since their last repair: a repair frame leaves the others, already home, alone.
    bool[] dented = [];

    protected override void Awake() => Instance = this;

    protected override void Start()
    {
        restVertices = new Vector3[meshFilters.Length][];
        vertices = new Vector3[meshFilters.Length][];
        dented = new bool[meshFilters.Length];
        for (int i = 0; i < meshFilters.Length; i++)
        {
            var mesh = meshFilters[i].Mesh!;
            restVertices[i] = mesh.Vertices;
            vertices[i] = new Vector3[mesh.VertexCount];
            mesh.MarkDynamic();
        }
    }

    /// <summary>
    /// The back shop's repair: the body returns to its undamaged shape over the next frames and the damage gauge
    /// reads 0 % at once.
    /// </summary>
    public void RepairDamage()
    {
        repairRequested = true;
        VehicleDamage.Instance!.SetLevel(0f);
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.GameObject.Tag == Tags.StopTrigger)
            return;
        if (Time.GameTime <= nextDeformTime)
            return;
        if (!(collision.RelativeVelocity.Length() > minVelocity) || collision.ContactPoints.Count == 0)
            return;
        // A lamp post or a sign knocked over dents a little as it goes, and not again as it falls about.
        bool light = collision.Collider is { GivesWay: true };
        if (light && collision.Rigidbody != null)
            return;
        float share = light ? LightShare : 1f;
        isRestored = false;
        var p = collision.ContactPoints[0];
        // The engine reports this side's velocity minus the other's: the body gives way the other way, inwards.
        var f = -collision.RelativeVelocity * (0.02f * share);
        // A back that is not fitted is not there to be hit: it would show the dent once fitted.
        for (int i = 0; i < meshFilters.Length; i++)
            if (meshFilters[i] is { GameObject.ActiveInHierarchy: true } filter)
                DeformMesh(filter.Mesh!, filter.Transform, p, f, i);
        nextDeformTime = Time.GameTime + deformCooldown;
        var damage = VehicleDamage.Instance!;
        damage.SetLevel(damage.damageLevel + (impactDamage / 30f * share));
    }

    void DeformMesh(Mesh mesh, Transform transform, Vector3 p, Vector3 f, int i)
    {
        var lp = transform.InverseTransformPoint(p);
        var lf = transform.InverseTransformDirection(f);
        var v = vertices[i];
        var rest = restVertices[i];
        mesh.GetVertices(v);
        bool changed = false;
        for (int j = 0; j < v.Length; j++)
        {
            float d = Vector3.Distance(lp, v[j]);
            if (d > deformationRadius)
                continue;
            v[j] += lf * ((deformationRadius - d) * impactDamage);
            var offset = v[j] - rest[j];
            if (offset.Length() > maxDeformation)
                v[j] = rest[j] + (Vector3.Normalize(offset) * maxDeformation);
            changed = true;
        }
        if (!changed)
            return;
        dented[i] = true;
        Refresh(mesh, v);
        if (colliders.Length > 0 && colliders[i] is { } collider)
            collider.SharedMesh = mesh;
    }

    protected override void Update()
    {
        if (Controls.Pressed(ControlAction.Repair) && !repairRequested)
            repairRequested = true;
        RepairStep();
    }

    internal void RepairStep()
    {
        if (isRestored || !repairRequested)
            return;
        isRestored = true;
        // Past a factor of 1 a long frame would throw every vertex beyond its rest position, and past 2 further
        // out than it was: a hitch lands the body on its rest shape instead.
        float t = MathF.Min(Time.DeltaTime * repairSpeed, 1f);
        for (int i = 0; i < meshFilters.Length; i++)
        {
            if (!dented[i])
                continue;
            var mesh = meshFilters[i].Mesh!;
            var v = vertices[i];
            var rest = restVertices[i];
            mesh.GetVertices(v);
            for (int j = 0; j < v.Length; j++)
            {
                v[j] += (rest[j] - v[j]) * t;
                if (Vector3.Distance(rest[j], v[j]) > repairTolerance)
                    isRestored = false;
            }
            Refresh(mesh, v);
            if (colliders[i] is { } collider)
                collider.SharedMesh = mesh;
        }
        if (!isRestored)
            return;
        repairRequested = false;
        for (int i = 0; i < meshFilters.Length; i++)
        {
            dented[i] = false;
            if (colliders[i] is { } collider)
                collider.SharedMesh = meshFilters[i].Mesh;
        }
    }

    static void Refresh(Mesh mesh, Vector3[] v)
    {
        mesh.SetVertices(v);
        mesh.RecalculateNormals();
        mesh.RecalculateBounds();
    }
}
