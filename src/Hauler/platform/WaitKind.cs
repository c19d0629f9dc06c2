/*
 * Selects the test by which Sequences.Run decides whether a coroutine resumes.
 */
namespace Hauler.Platform;

internal enum WaitKind
{
    Frame,
    Seconds,
    EndOfFrame,
}
