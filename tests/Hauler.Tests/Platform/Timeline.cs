/*
 * Records when the engine resumes coroutines and runs delayed calls, as "what@frame" lines that a
 * test can compare. Start launches them all on the same frame, so differences in the frame numbers
 * come from the waits alone.
 */
using System.Collections;
using Hauler.Platform;

namespace Hauler.Tests.Platform;

/// <summary>Notes the frame on which each of its sequences and delayed calls lands.</summary>
internal sealed class Timeline : Behaviour
{
    public List<string> log = new();
    public int fixedSteps;

    void Note(string what) => log.Add($"{what}@{Time.FrameCount}");

    protected override void Start()
    {
        StartCoroutine(NextFrame());
        StartCoroutine(HalfSecond());
        StartCoroutine(EndOfFrame());
        // Invoke finds its target by name, so Delayed and Immediate have no direct callers.
        Invoke(nameof(Delayed), 0.5f);
        Invoke(nameof(Immediate), 0f);
    }

    protected override void FixedUpdate()
    {
        // Inside a fixed step, DeltaTime must be the fixed step and not the frame's own length.
        Assert.Equal(Engine.FixedStep, Time.DeltaTime);
        fixedSteps++;
    }

    IEnumerator NextFrame()
    {
        yield return null;
        Note("null");
        yield return Wait.Frame;
        Note("frame");
    }

    IEnumerator HalfSecond()
    {
        yield return Wait.Seconds(0.5f);
        Note("seconds");
        // This wait begins when the first one ends, so its note is due 0.75 seconds after the
        // start.
        yield return new WaitForSeconds(0.25f);
        Note("more seconds");
    }

    IEnumerator EndOfFrame()
    {
        yield return Wait.EndOfFrame;
        Note("end");
    }

    void Delayed() => Note("invoke");

    void Immediate() => Note("invoke 0");
}
