namespace Hauler.State;

/// <summary>The type a stored key is always written and read with.</summary>
public enum PrefType
{
    Int,
    Float,
    String,
}
