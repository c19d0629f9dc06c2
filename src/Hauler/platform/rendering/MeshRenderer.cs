namespace Hauler.Platform;

/// <summary>
/// Draws the object's <see cref="MeshFilter"/> mesh: sub-mesh i with material slot i. Reading
/// <see cref="Materials"/> or <see cref="GetMaterial"/> makes that slot this renderer's own copy first, so
/// changing it never repaints other objects that shared the material.
/// </summary>
public sealed class MeshRenderer : Component
{
    Material[] materials = [];
    bool[] owned = [];
    bool enabled = true;
    bool isStatic;
    internal int index = -1;
    MeshFilter? filter;

    /// <summary>Set once a camera has seen it (the "became visible" message is sent only once).</summary>
    internal bool seen;

    /// <summary>Set while the drawing backend holds it in a static batch.</summary>
    internal bool batched;

    Bounds staticBounds;
    bool staticBoundsKnown;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
                return;
            enabled = value;
            if (isStatic && index >= 0)
                RenderWorld.Of(this).StaticVersion++;
        }
    }

    /// <summary>Scenery that never moves: merged with others of its material into few draws.</summary>
    public bool IsStatic
    {
        get => isStatic;
        set
        {
            if (isStatic == value)
                return;
            isStatic = value;
            staticBoundsKnown = false;
            if (index >= 0)
                RenderWorld.Of(this).StaticVersion++;
        }
    }

    public bool CastShadows { get; set; } = true;

    /// <summary>0 to 31; a camera draws the layers in its culling mask.</summary>
    public int Layer { get; set; }

    /// <summary>Whether any camera drew it in the last frame (kept up by the drawing backend).</summary>
    public bool IsVisible { get; internal set; }

    public Material[] SharedMaterials
    {
        get => (Material[])materials.Clone();
        set
        {
            materials = (Material[])value.Clone();
            owned = new bool[materials.Length];
        }
    }

    public Material? SharedMaterial
    {
        get => materials.Length > 0 ? materials[0] : null;
        set
        {
            if (value == null)
                SharedMaterials = [];
            else if (materials.Length == 0)
                SharedMaterials = [value];
            else
            {
                materials[0] = value;
                owned[0] = false;
            }
        }
    }

    /// <summary>This renderer's own copies of every slot.</summary>
    public Material[] Materials
    {
        get
        {
            for (int i = 0; i < materials.Length; i++)
                GetMaterial(i);
            return (Material[])materials.Clone();
        }
        set
        {
            materials = (Material[])value.Clone();
            owned = new bool[materials.Length];
            Array.Fill(owned, true);
        }
    }

    /// <summary>This renderer's own copy of slot 0.</summary>
    public Material Material => GetMaterial(0);

    public int MaterialCount => materials.Length;

    public Material GetMaterial(int slot)
    {
        if ((uint)slot >= (uint)materials.Length)
            throw new ArgumentOutOfRangeException(nameof(slot), slot, $"'{GameObject.Name}' has {materials.Length} material slots.");
        if (!owned[slot])
        {
            materials[slot] = new Material(materials[slot]);
            owned[slot] = true;
        }
        return materials[slot];
    }

    /// <summary>The slot's material as it stands, without making a copy (for drawing).</summary>
    internal Material? SlotMaterial(int slot) => slot < materials.Length ? materials[slot] : null;

    internal Mesh? Mesh
    {
        get
        {
            filter ??= GameObject.GetComponent<MeshFilter>();
            return filter?.SharedMesh;
        }
    }

    /// <summary>The mesh's bounds in world space.</summary>
    public Bounds Bounds => Mesh is { } mesh ? mesh.Bounds.Transformed(Transform.LocalToWorld) : new Bounds(Transform.Position, default);

    /// <summary>The bounds of a static renderer, worked out once: static objects do not move.</summary>
    internal Bounds StaticBounds
    {
        get
        {
            if (!staticBoundsKnown)
            {
                staticBounds = Bounds;
                staticBoundsKnown = true;
            }
            return staticBounds;
        }
    }

    /// <summary>Whether it is in its scene's render world (its object is active in the hierarchy).</summary>
    internal bool InWorld => index >= 0;

    /// <summary>Whether a static batch draws it (one made not static since is drawn on its own).</summary>
    internal bool DrawnByBatch => batched && isStatic;

    /// <summary>Adds a filter with the mesh and a renderer with the materials to an object.</summary>
    public static MeshRenderer Attach(GameObject target, Mesh mesh, params Material[] materials)
    {
        target.AddComponent<MeshFilter>().SharedMesh = mesh;
        var renderer = target.AddComponent<MeshRenderer>();
        renderer.SharedMaterials = materials;
        return renderer;
    }

    internal override void OnHierarchyActiveChanged(bool active)
    {
        var world = RenderWorld.Of(this);
        if (active)
            RenderWorld.Add(world.renderers, this, ref index);
        else
            RenderWorld.Remove(world.renderers, ref index, static (r, i) => r.index = i);
        if (isStatic)
            world.StaticVersion++;
    }
}
