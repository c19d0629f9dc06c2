using System.Collections;

namespace Hauler.Platform;

/// <summary>A running timed sequence. Ends when its routine finishes, is stopped, or its object goes.</summary>
public sealed class Coroutine
{
    internal Coroutine(Behaviour owner, IEnumerator routine)
    {
        Owner = owner;
        Routine = routine;
    }

    internal Behaviour Owner { get; }
    internal IEnumerator Routine { get; }
    internal WaitKind Waiting;
    internal double ResumeAt;
    internal int YieldFrame;

    public bool IsDone { get; private set; }

    public void Stop() => IsDone = true;
}
