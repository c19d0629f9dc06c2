using Hauler.Platform;

namespace Hauler.Bench;

/// <summary>The least a per-frame behaviour can do: count.</summary>
public sealed class TrivialUpdate : Behaviour
{
    public int frames;

    protected override void Update() => frames++;
}
