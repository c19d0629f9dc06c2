namespace Hauler.Platform;

/// <summary>
/// A collider shaped by a mesh in the object's frame. On a static object it is the mesh's triangles (one-sided:
/// front faces, as the mesh's normals are computed, block rays and bodies); on a body, or with
/// <see cref="Convex"/>, it is the convex hull of the vertices. Assigning <see cref="SharedMesh"/> rebuilds the
/// shape from the mesh as it is then; later edits to the mesh need another assignment.
/// </summary>
public sealed class MeshCollider : Collider
{
    Mesh? sharedMesh;
    bool convex;

    public Mesh? SharedMesh
    {
        get => sharedMesh;
        set { sharedMesh = value; Changed(); }
    }

    public bool Convex
    {
        get => convex;
        set { convex = value; Changed(); }
    }
}
