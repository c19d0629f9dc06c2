using Hauler.Platform;

namespace Hauler.Scenes;

/// <summary>Stand-in for the start screens: moves on to the next scene after a moment.</summary>
public sealed class SceneAdvance : Behaviour
{
    public int next;
    public float delay = 0.5f;

    protected override void Start() => Invoke(nameof(Advance), delay);

    void Advance() => SceneManager.LoadScene(next);
}
