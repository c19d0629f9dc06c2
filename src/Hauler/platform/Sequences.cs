/*
 * Steps coroutines by hand: Start runs a routine up to its first yield at once, Advance records
 * what that yield waits for, and the two Run passes resume whatever has come due. Stopped or
 * finished entries stay in the list until the end of a pass, so list positions hold while a
 * routine starts or stops others.
 */
using System.Collections;

namespace Hauler.Platform;

/// <summary>Runs timed sequences at their points in the frame.</summary>
internal sealed class Sequences
{
    readonly Engine engine;
    readonly List<Coroutine> running = new();

    public Sequences(Engine engine) => this.engine = engine;

    public int Count => running.Count;

    public Coroutine Start(Behaviour owner, IEnumerator routine)
    {
        var coroutine = new Coroutine(owner, routine);
        running.Add(coroutine);
        Advance(coroutine);
        return coroutine;
    }

    /// <summary>Resumes the sequences waiting for a frame or for time.</summary>
    public void RunFrameWaits() => Run(endOfFrame: false);

    public void RunEndOfFrame() => Run(endOfFrame: true);

    public void StopAll(Behaviour owner)
    {
        for (int i = 0; i < running.Count; i++)
            if (running[i].Owner == owner)
                running[i].Stop();
    }

    public void Clear()
    {
        for (int i = 0; i < running.Count; i++)
            running[i].Stop();
        running.Clear();
    }

    void Run(bool endOfFrame)
    {
        int frame = engine.FrameCount;
        double now = engine.GameTime;
        // Counted before the loop: a sequence started by a resumed one has already run its first
        // step in Start and must wait for a later pass.
        int count = running.Count;
        for (int i = 0; i < count; i++)
        {
            var c = running[i];
            if (c.IsDone)
                continue;
            // A routine that yielded in frame 10 resumes in frame 11 at the earliest, even after a
            // wait of zero seconds. End-of-frame waits have no such test and can resume in the
            // frame they began. The 1e-7 absorbs rounding in the summed time.
            bool due = c.Waiting switch
            {
                WaitKind.EndOfFrame => endOfFrame,
                WaitKind.Frame => !endOfFrame && frame > c.YieldFrame,
                _ => !endOfFrame && frame > c.YieldFrame && now >= c.ResumeAt - 1e-7,
            };
            if (due)
                Advance(c);
        }
        running.RemoveAll(static c => c.IsDone);
    }

    void Advance(Coroutine c)
    {
        bool more;
        try
        {
            more = c.Routine.MoveNext();
        }
        catch (Exception e) when (!engine.Strict)
        {
            engine.Log($"sequence of {c.Owner.GetType().Name} failed: {e}");
            more = false;
        }
        if (!more)
        {
            c.Stop();
            return;
        }
        c.YieldFrame = engine.FrameCount;
        switch (c.Routine.Current)
        {
            case WaitForSeconds wait:
                c.Waiting = WaitKind.Seconds;
                c.ResumeAt = engine.GameTime + wait.Seconds;
                break;
            case object o when ReferenceEquals(o, Wait.EndOfFrame):
                c.Waiting = WaitKind.EndOfFrame;
                break;
            // Null, Wait.Frame and unrecognised values alike wait one frame.
            default:
                c.Waiting = WaitKind.Frame;
                break;
        }
    }
}
