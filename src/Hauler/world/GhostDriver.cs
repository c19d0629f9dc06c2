using System.Globalization;
using Hauler.Platform;
using Hauler.State;
using Hauler.World.Routing;

namespace Hauler.World;

/// <summary>
/// Records each run from the moment its cargo goes on, as the truck's pose five times a second, and keeps it as the
/// mission's ghost when it is the best (or the mission has none that reads); while a mission delivered before is
/// driven, a see-through truck drives the best run at its pace, and a small "+3 s" / "−5 s" beside the clock says
/// how far behind or ahead the player is at the same distance from the drop. The ghost has no collider, so it
/// touches nothing and no zone, and is not on the map. With the ghost turned off in the settings only the recording runs.
/// </summary>
public sealed class GhostDriver : Behaviour
{
    public const float SampleInterval = 0.2f;

    /// <summary>Ten minutes of samples: longer than any time limit.</summary>
    public const int Capacity = 3000;

    /// <summary>The differences the texts are made for at the start, in whole seconds either way.</summary>
    const int Shown = 600;

    public static GhostDriver? Instance { get => InstanceOf<GhostDriver>(); private set => SetInstance(value); }

    public Transform truck = null!;
    public GameObject ghost = null!;
    public RouteGuide? route;
    public Text aheadText = null!;
    public GameObject aheadPanel = null!;

    /// <summary>Where the ghost files are; none keeps no ghost past its scene.</summary>
    public string? folder;

    readonly GhostRun recording = new(Capacity);
    readonly GhostRun best = new(Capacity);
    string[] aheadTexts = [];
    int bestRow = -1;
    Transform? dropZone;
    bool recordingOn;
    float nextSample;
    int shownAhead = int.MinValue;

    /// <summary>The run being recorded, and the best one the ghost drives.</summary>
    public GhostRun Recording => recording;
    public GhostRun Best => best;

    /// <summary>The writing of the last ghost kept.</summary>
    public Task LastSave { get; private set; } = Task.CompletedTask;

    protected override void Awake()
    {
        Instance = this;
        ghost.SetActive(false);
        aheadPanel.SetActive(false);
        aheadTexts = new string[(2 * Shown) + 1];
        for (int s = -Shown; s <= Shown; s++)
            aheadTexts[s + Shown] = (s > 0 ? "+" : s < 0 ? "−" : "±") + Math.Abs(s).ToString(CultureInfo.InvariantCulture) + " s";
    }

    /// <summary>The cargo is on: record from the start of the clock, and bring the mission's ghost out.</summary>
    public void Begin(int row, string record, Transform drop)
    {
        if (row != bestRow)
        {
            GhostFiles.Load(folder, record, best);
            bestRow = row;
        }
        recording.Clear();
        best.Rewind();
        dropZone = drop;
        recordingOn = true;
        nextSample = 0f;
        shownAhead = int.MinValue;
        Sample(0f);
    }

    /// <summary>Delivered: the run becomes the ghost when it is the best or the mission has none.</summary>
    public void Delivered(string record, float time, bool newBest)
    {
        if (!recordingOn)
            return;
        Sample(time);
        Stop();
        if (recording.Overflowed || recording.Count < 2 || (!newBest && best.Count > 1))
            return;
        best.CopyFrom(recording);
        LastSave = GhostFiles.Save(folder, record, recording);
    }

    /// <summary>The run is over without a delivery (the clock ran out), or delivered.</summary>
    public void Stop()
    {
        recordingOn = false;
        ghost.SetActive(false);
        aheadPanel.SetActive(false);
    }

    protected override void Update()
    {
        var missions = MissionManager.Instance!;
        if (!recordingOn || !missions.missionRunning || missions.timerPaused)
            return;
        float now = missions.Elapsed;
        if (now >= nextSample)
            Sample(now);
        bool show = best.Count > 1 && PlayerSettings.Ghost;
        if (ghost.ActiveSelf != show)
            ghost.SetActive(show);
        if (!show)
        {
            if (aheadPanel.ActiveSelf)
                aheadPanel.SetActive(false);
            return;
        }
        best.PoseAt(now, out var position, out var rotation);
        ghost.Transform.Position = position;
        ghost.Transform.Rotation = rotation;
        ShowAhead(now);
    }

    void ShowAhead(float now)
    {
        float then = best.TimeAt(MetresLeft());
        int seconds = float.IsNaN(then) ? int.MinValue : Math.Clamp(DisplayText.WholeNumber(now - then), -Shown, Shown);
        if (seconds == shownAhead)
            return;
        shownAhead = seconds;
        aheadPanel.SetActive(seconds != int.MinValue);
        if (seconds != int.MinValue)
            aheadText.Value = aheadTexts[seconds + Shown];
    }

    void Sample(float time)
    {
        recording.Add(time, truck.Position, truck.Rotation, MetresLeft());
        nextSample = time + SampleInterval;
    }

    /// <summary>Metres along the roads to the drop, while the route leads there.</summary>
    float MetresLeft() => route is { HasRoute: true } r && r.target == dropZone ? r.Length : float.NaN;
}
