using System.Globalization;
using Hauler.DriverInput;
using Hauler.Outfit;
using Hauler.Platform;
using Hauler.Screens;
using Hauler.Services;
using Hauler.State;

namespace Hauler.World;

/// <summary>
/// The delivery missions: the table of eleven runs, the stored current one, its texts and objects, the
/// countdown from loading to delivery, the failure on a timeout, the result screen and its reward, and the
/// message box the zones write their notices in.
/// </summary>
public sealed class MissionManager : Behaviour
{
    public const float RewardCloseDelay = 1.5f;

    /// <summary>The countdown fails a mission once fewer seconds than this are left.</summary>
    public const float TimeOutAt = 0.1f;

    public const string TimeOutNotice = "MISSION FAIL!\nTIME IS OUT!";

    public static MissionManager? Instance;

    public GameObject noticePanel = null!;
    public Text noticeText = null!;
    public GameObject timerPanel = null!;
    public Text timerText = null!;
    public GameObject missionDetailsPanel = null!;
    public Text missionTitleText = null!;
    public Text pickupPlaceText = null!;
    public Text destinationText = null!;
    public Text missionNumberText = null!;
    public GameObject missionCompletePanel = null!;
    public Text completedTitleText = null!;
    public Text rewardText = null!;
    public Text timeTakenText = null!;
    public GameObject rewardButton = null!;
    public List<GameObject> missionObjectsA = [];
    public List<GameObject> missionObjectsB = [];
    public List<GameObject> missionObjectsC = [];

    public int missionCount = 11;
    public int currentMission;
    public string[] missionTitles = [];
    public string[] pickupPlaces = [];
    public string[] destinations = [];
    public float[] missionTimes = [];
    public int[] missionRewards = [];
    public float timeLeft;

    /// <summary>A delivery is under way: cargo loaded, countdown active.</summary>
    public bool missionRunning;

    /// <summary>The countdown is frozen; screens set it only while a mission runs.</summary>
    public bool timerPaused;

    // Texts made once with the table, so that counting down and the result screen build none.
    string[] timerTexts = [];
    string[] takenTexts = [];
    string[] numberTexts = [];
    string[] rewardTexts = [];
    bool objectsOn;

    /// <summary>The current mission's objects are on: it waits for its cargo or is under way.</summary>
    public bool MissionArmed => objectsOn;

    protected override void Awake()
    {
        Instance = this;
        // A damaged store may hold any number: the last mission stands for all beyond it, the first for all before.
        currentMission = Math.Clamp(Prefs.GetInt(PrefKeys.MissionNumbNow), 0, missionCount - 1);
        timerPanel.SetActive(false);
        missionTitles = new string[missionCount];
        pickupPlaces = new string[missionCount];
        destinations = new string[missionCount];
        missionTimes = new float[missionCount];
        missionRewards = new int[missionCount];
        FillMissionTable();
    }

    /// <summary>
    /// Three runs and two marked places. The limits from row 4 on are the run's road length over 12 m/s, plus a
    /// minute (rows 4 to 7) or 40 s (rows 8 to 10), rounded up to ten seconds; the wood run's own figure is 210 s.
    /// </summary>
    void FillMissionTable()
    {
        const string Wood = "DELIVER WOOD LOGS", Sand = "DELIVER SAND", Chilli = "DELIVER CHILLI BOXED";
        const string WoodHut = "WOOD HUT", SandHut = "SAND HUT", ChilliHut = "CHILLI HUT";
        const string Furniture = "FURNITURE FACTORY", Cement = "CEMENT FACTORY", Sauce = "SAUCE FACTORY";
        // Two marked places: numbered as on the map and their signs, so the details tell which one is meant.
        const string WestMark = "X MARK 1", EastMark = "X MARK 2";
        Row(0, Wood, WoodHut, Furniture, 250f, 750);
        Row(1, Wood, WoodHut, Furniture, 250f, 750);
        Row(2, Wood, WoodHut, Furniture, 250f, 750);
        Row(3, Wood, WoodHut, Furniture, 250f, 750);
        Row(4, Sand, SandHut, Cement, 210f, 950);
        Row(5, Sand, SandHut, Cement, 210f, 950);
        Row(6, Chilli, ChilliHut, Sauce, 180f, 1150);
        Row(7, Wood, WoodHut, WestMark, 170f, 750);
        Row(8, Sand, SandHut, Cement, 190f, 950);
        Row(9, Chilli, ChilliHut, Sauce, 160f, 1150);
        Row(10, Chilli, ChilliHut, EastMark, 170f, 1150);
        MakeTexts();
        PrepareMission();
    }

    void Row(int row, string title, string pickup, string destination, float time, int reward)
    {
        missionTitles[row] = title;
        pickupPlaces[row] = pickup;
        destinations[row] = destination;
        missionTimes[row] = time;
        missionRewards[row] = reward;
    }

    void MakeTexts()
    {
        int longest = 0;
        numberTexts = new string[missionCount];
        rewardTexts = new string[missionCount];
        for (int i = 0; i < missionCount; i++)
        {
            longest = Math.Max(longest, DisplayText.WholeNumber(missionTimes[i]));
            numberTexts[i] = "MISSION #" + (i + 1).ToString(CultureInfo.InvariantCulture);
            rewardTexts[i] = "$" + missionRewards[i].ToString(CultureInfo.InvariantCulture);
        }
        timerTexts = new string[longest + 1];
        takenTexts = new string[longest + 1];
        for (int s = 0; s <= longest; s++)
        {
            timerTexts[s] = "TIME LEFT : " + s.ToString(CultureInfo.InvariantCulture);
            takenTexts[s] = s.ToString(CultureInfo.InvariantCulture) + " seconds";
        }
    }

    public void PrepareMission()
    {
        missionTitleText.Value = missionTitles[currentMission];
        pickupPlaceText.Value = pickupPlaces[currentMission];
        destinationText.Value = destinations[currentMission];
        missionNumberText.Value = numberTexts[currentMission];
        missionObjectsA[currentMission].SetActive(true);
        missionObjectsB[currentMission].SetActive(true);
        missionObjectsC[currentMission].SetActive(true);
        objectsOn = true;
    }

    /// <summary>Starts the countdown from the full time limit, also when one is already running.</summary>
    public void StartMission()
    {
        timeLeft = missionTimes[currentMission];
        timerPanel.SetActive(true);
        missionRunning = true;
        timerPaused = false;
    }

    protected override void Update()
    {
        if (!missionRunning || timerPaused)
            return;
        timeLeft -= Time.DeltaTime;
        timerText.Value = TimerText(DisplayText.WholeNumber(timeLeft));
        if (timeLeft < TimeOutAt)
        {
            FailMission();
            EndMission();
        }
    }

    string TimerText(int seconds) =>
        seconds >= 0 && seconds < timerTexts.Length ? timerTexts[seconds] : "TIME LEFT : " + seconds.ToString(CultureInfo.InvariantCulture);

    public void EndMission()
    {
        timerText.Value = "";
        timerPanel.SetActive(false);
        objectsOn = false;
        missionObjectsA[currentMission].SetActive(false);
        missionObjectsB[currentMission].SetActive(false);
        missionObjectsC[currentMission].SetActive(false);
        missionRunning = false;
    }

    public void FailMission()
    {
        var back = VehicleBack.Instance!;
        back.woodCargo.SetActive(false);
        back.sandCargo.SetActive(false);
        back.chilliCargo.SetActive(false);
        noticeText.Value = TimeOutNotice;
        noticePanel.SetActive(true);
        PrepareMission();
    }

    /// <summary>Fills and opens the result screen, with its reward control back for this delivery.</summary>
    public void FinishMission()
    {
        completedTitleText.Value = missionTitles[currentMission];
        rewardText.Value = rewardTexts[currentMission];
        int taken = DisplayText.WholeNumber(missionTimes[currentMission]) - DisplayText.WholeNumber(timeLeft);
        timeTakenText.Value = taken >= 0 && taken < takenTexts.Length ? takenTexts[taken] : taken.ToString(CultureInfo.InvariantCulture) + " seconds";
        rewardButton.SetActive(true);
        missionCompletePanel.SetActive(true);
    }

    public void TakeRewardAndCompleteMission()
    {
        rewardButton.SetActive(false);
        Balance.Instance!.EarnSomeBalance(missionRewards[currentMission]);
        Invoke(nameof(CloseCompleteMission), RewardCloseDelay);
    }

    public void CloseCompleteMission()
    {
        completedTitleText.Value = "";
        rewardText.Value = "";
        timeTakenText.Value = "";
        missionCompletePanel.SetActive(false);
        NextMission();
    }

    public void NextMission()
    {
        if (currentMission >= missionCount - 1)
        {
            PlayUi.Instance!.allMissionsDonePanel.SetActive(true);
            return;
        }
        currentMission++;
        Prefs.SetInt(PrefKeys.MissionNumbNow, currentMission);
        PrepareMission();
    }

    public void CheckMissionDetails()
    {
        var ui = PlayUi.Instance!;
        if (missionDetailsPanel.ActiveSelf)
        {
            ui.drivingUi.SetActive(true);
            missionDetailsPanel.SetActive(false);
        }
        else
        {
            ui.drivingUi.SetActive(false);
            missionDetailsPanel.SetActive(true);
            InputSystem.Instance!.TurnOffMachine();
            Implementation.Instance!.ShowInterstitial();
        }
    }

    /// <summary>Whether the zone is one of the current mission's, and its mission waiting or under way.</summary>
    public bool Arms(GameObject zone) =>
        objectsOn && (missionObjectsA[currentMission] == zone || missionObjectsB[currentMission] == zone);
}
