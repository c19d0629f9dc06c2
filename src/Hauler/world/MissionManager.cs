using System.Globalization;
using Hauler.DriverInput;
using Hauler.Outfit;
using Hauler.Platform;
using Hauler.Screens;
using Hauler.Services;
using Hauler.State;

namespace Hauler.World;

/// <summary>
/// The delivery missions: the table of runs the scene gives, the stored current one, its texts and objects, the
/// countdown from loading to delivery, the failure on a timeout, the result screen and its reward, and the
/// message box the zones write their notices in.
/// </summary>
public sealed class MissionManager : Behaviour
{
    public const float RewardCloseDelay = 1.5f;

    /// <summary>The countdown fails a mission once fewer seconds than this are left.</summary>
    public const float TimeOutAt = 0.1f;

    public const string TimeOutNotice = "MISSION FAIL!\nTIME IS OUT!";

    public static MissionManager? Instance { get => InstanceOf<MissionManager>(); private set => SetInstance(value); }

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

    /// <summary>The missions in the order they are played, from the scene.</summary>
    public Mission[] table = [];

    public int missionCount;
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
        if (table.Length == 0)
            throw new InvalidOperationException($"The {nameof(MissionManager)} on '{GameObject.Name}' has no missions.");
        Instance = this;
        missionCount = table.Length;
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

    void FillMissionTable()
    {
        for (int row = 0; row < missionCount; row++)
        {
            var mission = table[row];
            missionTitles[row] = mission.Title;
            pickupPlaces[row] = mission.PickupPlace;
            destinations[row] = mission.Destination;
            missionTimes[row] = mission.TimeLimit;
            missionRewards[row] = mission.Reward;
        }
        MakeTexts();
        PrepareMission();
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

    /// <summary>A screen takes over: a running mission's clock waits. With no mission under way nothing changes.</summary>
    public void PauseCountdown()
    {
        if (missionRunning)
            timerPaused = true;
    }

    /// <summary>The screen gives the road back: a running mission's clock goes on.</summary>
    public void ResumeCountdown()
    {
        if (missionRunning)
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
        VehicleBack.Instance!.DropLoads();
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

    /// <summary>
    /// Pays the reward and stores the next mission in the same frame, so that the store never holds one without
    /// the other (a quit while the result still shows would pay the same delivery twice); the result screen
    /// closes and the next mission shows 1.5 s later.
    /// </summary>
    public void TakeRewardAndCompleteMission()
    {
        rewardButton.SetActive(false);
        Balance.Instance!.EarnSomeBalance(missionRewards[currentMission]);
        if (currentMission < missionCount - 1)
            Prefs.SetInt(PrefKeys.MissionNumbNow, currentMission + 1);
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
