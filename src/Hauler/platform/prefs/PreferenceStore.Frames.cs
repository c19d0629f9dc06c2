namespace Hauler.Platform;

// The engine marks its frames. Inside one, sets change memory only; at its end, what changed is copied in one
// step for the writer, so a file never holds half of a frame's changes (the money spent, the back not yet owned).
public sealed partial class PreferenceStore
{
    /// <summary>Called by the engine as a frame begins: until it ends, the writer keeps to the last frame's values.</summary>
    internal void BeginFrame()
    {
        if (writer == null)
            return;
        lock (gate)
            inFrame = true;
    }

    /// <summary>Called by the engine as a frame ends: what the frame changed is handed to the writer together.</summary>
    internal void EndFrame()
    {
        if (writer == null)
            return;
        lock (gate)
        {
            inFrame = false;
            if (dirty)
            {
                Commit();
                Monitor.Pulse(gate);
            }
        }
    }

    /// <summary>Whether the writer has something to write: a frame's changes, or changes made outside any frame.</summary>
    bool HasWork() => pending || (dirty && !inFrame);

    /// <summary>Under the lock: memory becomes the copy the writer takes.</summary>
    void Commit()
    {
        dirty = false;
        pending = true;
        Copy(ints, committedInts);
        Copy(floats, committedFloats);
        Copy(strings, committedStrings);
        committedOthers = others;
    }
}
