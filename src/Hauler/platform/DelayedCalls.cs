/*
 * Holds an engine's scheduled calls against its game clock and runs them once a frame. Add stamps
 * each call with a due time, Cancel only marks entries, and RunDue drops the marked ones, moves
 * the due ones to a second list and runs them through the engine's Guard. Unloading a scene clears
 * whatever still waits.
 */
namespace Hauler.Platform;

/// <summary>Calls by name scheduled with <see cref="Behaviour.Invoke"/>, run after the frame's sequences.</summary>
internal sealed class DelayedCalls
{
    struct Pending
    {
        public Behaviour Owner;
        public Action<Behaviour> Call;
        public string Name;
        public double Due;
        public bool Cancelled;
    }

    readonly Engine engine;
    readonly List<Pending> pending = new();
    readonly List<Pending> due = new();

    public DelayedCalls(Engine engine) => this.engine = engine;

    /// <summary>
    /// Includes cancelled entries until the next RunDue sweeps them out.
    /// </summary>
    public int Count => pending.Count;

    public void Add(Behaviour owner, Action<Behaviour> call, string name, float seconds) =>
        pending.Add(new Pending { Owner = owner, Call = call, Name = name, Due = engine.GameTime + seconds });

    public void Cancel(Behaviour owner, string? name)
    {
        for (int i = 0; i < pending.Count; i++)
        {
            var p = pending[i];
            if (p.Owner == owner && (name == null || p.Name == name))
            {
                p.Cancelled = true;
                // Pending is a struct, so without writing the marked copy back the cancellation
                // would be lost.
                pending[i] = p;
            }
        }
    }

    public bool IsPending(Behaviour owner, string name)
    {
        for (int i = 0; i < pending.Count; i++)
            if (!pending[i].Cancelled && pending[i].Owner == owner && pending[i].Name == name)
                return true;
        return false;
    }

    public void Clear() => pending.Clear();

    /// <summary>Runs the calls that are due, earliest first and in order of scheduling for equal times; a call
    /// made by one of them waits for the next frame.</summary>
    public void RunDue()
    {
        // The slack absorbs rounding: 0.1f widens to about 0.1000000015, which would miss a clock
        // at 0.1.
        double now = engine.GameTime + 1e-7;
        due.Clear();
        int kept = 0;
        for (int i = 0; i < pending.Count; i++)
        {
            var p = pending[i];
            if (p.Cancelled || p.Owner.destroyed)
                continue;
            if (p.Due <= now)
                InsertByDue(p);
            else
                pending[kept++] = p;
        }
        pending.RemoveRange(kept, pending.Count - kept);
        for (int i = 0; i < due.Count; i++)
        {
            // An earlier call in this batch may have destroyed this owner.
            if (due[i].Owner.destroyed)
                continue;
            engine.Guard(due[i].Owner, due[i].Call);
        }
    }

    void InsertByDue(Pending p)
    {
        int at = due.Count;
        // The strict comparison keeps ties in scheduling order: a second 2 enters 1, 2, 3 at index
        // 2.
        while (at > 0 && due[at - 1].Due > p.Due)
            at--;
        due.Insert(at, p);
    }
}
