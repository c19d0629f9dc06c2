/*
 * Turns a behaviour's lifecycle callbacks into lines of text, so a test can compare their exact
 * order. The overrides pass their own names to Note, which adds the line to the current list.
 */
using Hauler.Platform;

namespace Hauler.Tests.Platform;

/// <summary>Writes "name.Callback" to a shared log for every lifecycle callback it gets.</summary>
internal sealed class Recorder : Behaviour
{
    public string name = "";
    /// <summary>
    /// Callbacks noted before Set is called go to this list and do not reach the shared one.
    /// </summary>
    public List<string> log = new();

    public void Set(string recorderName, List<string> sharedLog)
    {
        name = recorderName;
        // Keeps the caller's list itself, so several recorders can write into one common order.
        log = sharedLog;
    }

    void Note(string what) => log.Add($"{name}.{what}");

    protected override void Awake() => Note(nameof(Awake));
    protected override void OnEnable() => Note(nameof(OnEnable));
    protected override void OnDisable() => Note(nameof(OnDisable));
    protected override void Start() => Note(nameof(Start));
    protected override void Update() => Note(nameof(Update));
    protected override void LateUpdate() => Note(nameof(LateUpdate));
    protected override void FixedUpdate() => Note(nameof(FixedUpdate));
    protected override void OnDestroy() => Note(nameof(OnDestroy));
}
