using System.Globalization;
using System.Numerics;
using Hauler.Outfit;
using Hauler.Platform;
using Hauler.Screens;
using Hauler.State;
using Hauler.World.Routing;

namespace Hauler.World;

/// <summary>
/// The driving screen's line that tells the player what to do next, in plain words, from the current mission,
/// the back on the truck and its load: get the right back, load at the hut, deliver, take the reward, or start
/// again after a timeout. Texts are made only when the step changes.
/// </summary>
public sealed class MissionGuide : Behaviour
{
    public enum Step
    {
        BuyBack,
        FitBack,
        Load,
        Deliver,
        TakeReward,
        TimedOut,
        AllDone,
        ChooseJob,
    }

    public const string TakeRewardText = "TAKE YOUR REWARD";
    public const string TimedOutText = "RESTART FROM THE PAUSE MENU TO TRY AGAIN";
    public const string AllDoneText = "ALL MISSIONS DONE!";
    public const string ChooseJobText = "CHOOSE A JOB ON THE JOB BOARD";

    public Text missionText = null!;
    public Text nextStepText = null!;

    /// <summary>The same next step on the mission details screen.</summary>
    public Text detailsNextStepText = null!;

    /// <summary>The mission's reward and time limit, on the details screen.</summary>
    public Text detailsTermsText = null!;

    /// <summary>The best time on the mission, beside its limit on the details screen.</summary>
    public Text detailsBestText = null!;
    public Text distanceText = null!;

    /// <summary>The line's own panel: a row taller while it gives a distance.</summary>
    public RectTransform strip = null!;
    public float stripHeight = 80f;
    public float stripHeightWithDistance = 108f;

    /// <summary>Where the back shop's zone is, for the way to a back.</summary>
    public Transform backShop = null!;

    /// <summary>Turns on the line to point from the truck's heading to where the next step is, as the crow flies.</summary>
    public RectTransform directionArrow = null!;
    public GameObject directionDisc = null!;
    public Transform truck = null!;

    /// <summary>The way along the roads to where the next step is, shown on the map views; its length is the line's distance.</summary>
    public RouteGuide? route;

    public Step step;

    /// <summary>Where the next step leads (a zone, or the back shop's), or null when it leads nowhere.</summary>
    public Transform? Target { get; private set; }

    // By mission, the load that shows its cargo on the truck.
    GameObject[] missionCargo = [];

    // Every line a mission can show, made at the start, so that a step changing builds no text.
    string[,] words = new string[0, 0];
    string[] missionLines = [];
    string[] termsLines = [];
    int shownMission = -1;
    Step shownStep;
    int shownMetres = -2;

    /// <summary>Every line a road across the map can read, made once, so that the line changing on the road costs nothing.</summary>
    static readonly string[] DistanceLines = MakeDistanceLines(4000);

    static string[] MakeDistanceLines(int longest)
    {
        var lines = new string[(longest / 10) + 1];
        for (int i = 0; i < lines.Length; i++)
            lines[i] = MakeDistanceLine(i * 10);
        return lines;
    }

    static string MakeDistanceLine(int metres) => metres.ToString(CultureInfo.InvariantCulture) + " M ALONG THE ROAD";

    static string DistanceLine(int metres) => metres / 10 < DistanceLines.Length ? DistanceLines[metres / 10] : MakeDistanceLine(metres);

    protected override void Start()
    {
        var missions = MissionManager.Instance!;
        int count = missions.table.Length;
        var steps = Enum.GetValues<Step>();
        words = new string[count, steps.Length];
        missionLines = new string[count];
        termsLines = new string[count];
        missionCargo = new GameObject[count];
        for (int row = 0; row < count; row++)
        {
            missionCargo[row] = VehicleBack.Instance!.Load(missions.table[row].Cargo);
            foreach (var each in steps)
                words[row, (int)each] = Words(missions, row, each);
            missionLines[row] = (missions.IsJob(row) ? "JOB" : "MISSION #" + (row + 1).ToString(CultureInfo.InvariantCulture)) + "   " + missions.missionTitles[row];
            termsLines[row] = "$" + missions.missionRewards[row].ToString(CultureInfo.InvariantCulture) + " WITHIN "
                + DisplayText.WholeNumber(missions.missionTimes[row]).ToString(CultureInfo.InvariantCulture) + " SECONDS";
        }
    }

    protected override void Update()
    {
        var missions = MissionManager.Instance!;
        int row = missions.currentMission;
        step = StepNow(missions, row);
        if (row != shownMission || step != shownStep)
        {
            shownMission = row;
            shownStep = step;
            missionText.Value = step == Step.ChooseJob ? MissionManager.NoJobText : missionLines[row];
            detailsTermsText.Value = termsLines[row];
            nextStepText.Value = words[row, (int)step];
            detailsNextStepText.Value = nextStepText.Value;
            int best = BestTimes.Of(missions.BestKeyOf(row));
            detailsBestText.Value = best == 0 ? "NONE YET" : best.ToString(CultureInfo.InvariantCulture) + " SECONDS";
        }
        Target = TargetOf(missions, row);
        if (route != null)
        {
            route.target = Target;
            route.Refresh();
        }
        PointTo(Target);
        ShowDistance();
    }

    Step StepNow(MissionManager missions, int row)
    {
        if (PlayUi.Instance!.allMissionsDonePanel.ActiveSelf)
            return Step.AllDone;
        if (missions.missionCompletePanel.ActiveSelf)
            return Step.TakeReward;
        if (missions.choosingJob)
            return Step.ChooseJob;
        if (!missions.MissionArmed)
            return Step.TimedOut;
        if (missionCargo[row].ActiveSelf)
            return Step.Deliver;
        int back = missions.table[row].Cargo.Back;
        if (VehicleBack.Instance!.Fitted(back))
            return Step.Load;
        string bought = back == VehicleBack.FixedBackType ? PrefKeys.HasBuyFixed : PrefKeys.HasBuyDump;
        return Prefs.GetInt(bought) != 0 ? Step.FitBack : Step.BuyBack;
    }

    string Words(MissionManager missions, int row, Step now) => now switch
    {
        Step.BuyBack => "BUY A " + BackName(missions, row) + " AT THE BACK SHOP",
        Step.FitBack => "FIT THE " + BackName(missions, row) + " AT THE BACK SHOP",
        Step.Load => "LOAD " + missions.table[row].Cargo.Name + " AT THE " + missions.pickupPlaces[row],
        Step.Deliver => "DELIVER TO THE " + missions.destinations[row],
        Step.TakeReward => TakeRewardText,
        Step.TimedOut => TimedOutText,
        Step.ChooseJob => ChooseJobText,
        _ => AllDoneText,
    };

    static string BackName(MissionManager missions, int row) => missions.table[row].Cargo.Back == VehicleBack.FixedBackType ? "FIXED BACK" : "DUMP BACK";

    Transform? TargetOf(MissionManager missions, int row) => step switch
    {
        Step.BuyBack or Step.FitBack => backShop,
        Step.Load => missions.missionObjectsA[row].Transform,
        Step.Deliver => missions.missionObjectsB[row].Transform,
        _ => null,
    };

    void PointTo(Transform? target)
    {
        directionDisc.SetActive(target != null);
        if (target == null)
            return;
        var to = target.Position - truck.Position;
        float bearing = float.RadiansToDegrees(MathF.Atan2(to.X, to.Z));
        // Headings turn clockwise seen from above, the interface's angles anticlockwise.
        directionArrow.LocalEulerAngles = new Vector3(0f, 0f, truck.EulerAngles.Y - bearing);
    }

    void ShowDistance()
    {
        int metres = route is { HasRoute: true } ? (int)MathF.Round(route.Length / 10f) * 10 : -1;
        if (metres == shownMetres)
            return;
        shownMetres = metres;
        distanceText.Value = metres < 0 ? "" : DistanceLine(metres);
        strip.SizeDelta = new Vector2(strip.SizeDelta.X, metres < 0 ? stripHeight : stripHeightWithDistance);
    }
}
