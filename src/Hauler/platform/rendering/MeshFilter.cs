namespace Hauler.Platform;

/// <summary>Holds the mesh that the object's <see cref="MeshRenderer"/> draws.</summary>
public sealed class MeshFilter : Component
{
    Mesh? shared;
    bool ownsInstance;

    /// <summary>The mesh as given, possibly shared with other objects.</summary>
    public Mesh? SharedMesh
    {
        get => shared;
        set
        {
            shared = value;
            ownsInstance = false;
        }
    }

    /// <summary>This object's own mesh: on first use a copy of the shared one, which then replaces it here.</summary>
    public Mesh? Mesh
    {
        get
        {
            if (!ownsInstance && shared != null)
            {
                shared = shared.Clone();
                ownsInstance = true;
            }
            return shared;
        }
        set
        {
            shared = value;
            ownsInstance = value != null;
        }
    }
}
