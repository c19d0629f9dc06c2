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
    public const string JobNumberText = "DELIVERY JOB";
    public const string NoJobText = "NO JOB YET";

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

    /// <summary>On the result screen: the best time on this run, and the mark of a new one.</summary>
    public Text bestTimeText = null!;
    public GameObject newBestMark = null!;
    public List<GameObject> missionObjectsA = [];
    public List<GameObject> missionObjectsB = [];
    public List<GameObject> missionObjectsC = [];

    /// <summary>The missions in the order they are played, from the scene.</summary>
    public Mission[] table = [];

    /// <summary>Missions of the campaign; the endless jobs follow them in the table.</summary>
    public int missionCount;
    public int jobCount;

    /// <summary>The job board, its three offers and the texts that describe each.</summary>
    public GameObject jobBoardPanel = null!;
    public Text[] offerTitleTexts = [];
    public Text[] offerPlacesTexts = [];
    public Text[] offerTermsTexts = [];
    public const int OfferCount = 3;

    /// <summary>The jobs on the board, by index among the jobs.</summary>
    public readonly int[] offers = new int[OfferCount];

    /// <summary>The campaign is done and the player is between jobs: nothing is armed until one is taken from the board.</summary>
    public bool choosingJob;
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
    string[] bestTexts = [];
    string[] bestKeys = [];
    bool objectsOn;

    /// <summary>The current mission's objects are on: it waits for its cargo or is under way.</summary>
    public bool MissionArmed => objectsOn;

    /// <summary>Seconds on the clock since the cargo went on.</summary>
    public float Elapsed => missionTimes[currentMission] - timeLeft;

    /// <summary>The key each row's best time is kept under.</summary>
    public string BestKeyOf(int row) => bestKeys[row];

    /// <summary>The name each row's records go by: its number in the campaign, or its own.</summary>
    public string RecordOf(int row) => table[row].Record.Length > 0 ? table[row].Record : "Mission" + (row + 1).ToString(CultureInfo.InvariantCulture);

    protected override void Awake()
    {
        if (table.Length == 0)
            throw new InvalidOperationException($"The {nameof(MissionManager)} on '{GameObject.Name}' has no missions.");
        Instance = this;
        missionCount = table.Length - jobCount;
        // A damaged store may hold any number: the last mission stands for all beyond it, the first for all before.
        currentMission = Math.Clamp(Prefs.GetInt(PrefKeys.MissionNumbNow), 0, missionCount - 1);
        if (jobCount > 0 && Prefs.GetInt(PrefKeys.JobsOpen) == 1)
        {
            int job = Prefs.GetInt(PrefKeys.JobNow) - 1;
            choosingJob = job < 0 || job >= jobCount;
            if (!choosingJob)
                currentMission = missionCount + job;
        }
        timerPanel.SetActive(false);
        missionTitles = new string[table.Length];
        pickupPlaces = new string[table.Length];
        destinations = new string[table.Length];
        missionTimes = new float[table.Length];
        missionRewards = new int[table.Length];
        FillMissionTable();
    }

    protected override void Start()
    {
        if (choosingJob)
            OpenJobBoard();
    }

    public bool IsJob(int row) => row >= missionCount;

    void FillMissionTable()
    {
        for (int row = 0; row < table.Length; row++)
        {
            var mission = table[row];
            missionTitles[row] = mission.Title;
            pickupPlaces[row] = mission.PickupPlace;
            destinations[row] = mission.Destination;
            missionTimes[row] = mission.TimeLimit;
            missionRewards[row] = mission.Reward;
        }
        MakeTexts();
        if (!choosingJob)
            PrepareMission();
    }

    void MakeTexts()
    {
        int longest = 0;
        numberTexts = new string[table.Length];
        rewardTexts = new string[table.Length];
        bestKeys = new string[table.Length];
        for (int i = 0; i < table.Length; i++)
        {
            bestKeys[i] = BestTimes.KeyOf(RecordOf(i));
            longest = Math.Max(longest, DisplayText.WholeNumber(missionTimes[i]));
            numberTexts[i] = IsJob(i) ? JobNumberText : "MISSION #" + (i + 1).ToString(CultureInfo.InvariantCulture);
            rewardTexts[i] = "$" + missionRewards[i].ToString(CultureInfo.InvariantCulture);
        }
        timerTexts = new string[longest + 1];
        takenTexts = new string[longest + 1];
        bestTexts = new string[longest + 1];
        for (int s = 0; s <= longest; s++)
        {
            timerTexts[s] = "TIME LEFT : " + s.ToString(CultureInfo.InvariantCulture);
            takenTexts[s] = s.ToString(CultureInfo.InvariantCulture) + " seconds";
            bestTexts[s] = "BEST : " + takenTexts[s];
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
        GhostDriver.Instance?.Begin(currentMission, RecordOf(currentMission), missionObjectsB[currentMission].Transform);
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
        GhostDriver.Instance?.Stop();
        VehicleBack.Instance!.DropLoads();
        noticeText.Value = TimeOutNotice;
        noticePanel.SetActive(true);
        PrepareMission();
    }

    /// <summary>The time the last delivery took, in whole seconds as the result screen shows it, and whether it was a new best.</summary>
    public int LastTaken { get; private set; }
    public bool LastWasBest { get; private set; }

    /// <summary>Fills and opens the result screen, with its reward control back for this delivery, and keeps a new best time.</summary>
    public void FinishMission()
    {
        completedTitleText.Value = missionTitles[currentMission];
        rewardText.Value = rewardTexts[currentMission];
        int taken = DisplayText.WholeNumber(missionTimes[currentMission]) - DisplayText.WholeNumber(timeLeft);
        timeTakenText.Value = taken >= 0 && taken < takenTexts.Length ? takenTexts[taken] : taken.ToString(CultureInfo.InvariantCulture) + " seconds";
        LastTaken = taken;
        LastWasBest = BestTimes.Offer(bestKeys[currentMission], taken);
        int best = BestTimes.Of(bestKeys[currentMission]);
        bestTimeText.Value = best == 0 ? "" : best < bestTexts.Length ? bestTexts[best] : "BEST : " + best.ToString(CultureInfo.InvariantCulture) + " seconds";
        newBestMark.SetActive(LastWasBest);
        GhostDriver.Instance?.Delivered(RecordOf(currentMission), Elapsed, LastWasBest);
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
        Stats.Delivered(missionRewards[currentMission]);
        if (IsJob(currentMission))
        {
            Prefs.SetInt(PrefKeys.LastJob, currentMission - missionCount + 1);
            Prefs.SetInt(PrefKeys.JobNow, 0);
        }
        else if (currentMission < missionCount - 1)
        {
            Prefs.SetInt(PrefKeys.MissionNumbNow, currentMission + 1);
        }
        else if (jobCount > 0)
        {
            Prefs.SetInt(PrefKeys.JobsOpen, 1);
        }
        Invoke(nameof(CloseCompleteMission), RewardCloseDelay);
    }

    public void CloseCompleteMission()
    {
        completedTitleText.Value = "";
        rewardText.Value = "";
        timeTakenText.Value = "";
        bestTimeText.Value = "";
        missionCompletePanel.SetActive(false);
        NextMission();
    }

    public void NextMission()
    {
        if (IsJob(currentMission))
        {
            choosingJob = true;
            OpenJobBoard();
            return;
        }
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
        if (choosingJob)
        {
            if (jobBoardPanel.ActiveSelf)
                CloseJobBoard();
            else
                OpenJobBoard();
            return;
        }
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

    /// <summary>The end screen's way on: the job board, once the campaign is done.</summary>
    public void MoreDeliveries()
    {
        PlayUi.Instance!.allMissionsDonePanel.SetActive(false);
        choosingJob = true;
        OpenJobBoard();
    }

    /// <summary>
    /// Shows three jobs, never the one just delivered, in an order a store gives again (a restart shows the same
    /// board); the road waits under it.
    /// </summary>
    public void OpenJobBoard()
    {
        if (jobCount == 0)
            return;
        int last = Prefs.GetInt(PrefKeys.LastJob) - 1;
        var candidates = new List<int>(jobCount);
        for (int job = 0; job < jobCount; job++)
        {
            if (job != last || jobCount == 1)
                candidates.Add(job);
        }
        var random = new Random(Stats.Deliveries * 31 + last);
        for (int i = 0; i < OfferCount; i++)
        {
            int pick = random.Next(candidates.Count);
            offers[i] = candidates[pick];
            if (candidates.Count > 1)
                candidates.RemoveAt(pick);
            ShowOffer(i, missionCount + offers[i]);
        }
        PlayUi.Instance!.drivingUi.SetActive(false);
        jobBoardPanel.SetActive(true);
        InputSystem.Instance!.TurnOffMachine();
    }

    void ShowOffer(int slot, int row)
    {
        var culture = CultureInfo.CurrentCulture;
        offerTitleTexts[slot].Value = table[row].Cargo.Name;
        int best = BestTimes.Of(bestKeys[row]);
        offerPlacesTexts[slot].Value = pickupPlaces[row] + "  TO  " + destinations[row]
            + (best > 0 ? "      BEST " + best.ToString(CultureInfo.InvariantCulture) + " S" : "");
        offerTermsTexts[slot].Value = string.Format(culture, "{0:n0} M   {1} S   ${2:n0}", MathF.Round(table[row].Metres / 10f) * 10f,
            DisplayText.WholeNumber(missionTimes[row]), missionRewards[row]);
    }

    /// <summary>Takes the job on the board's slot: it is stored at once and armed as a mission is.</summary>
    public void TakeJob(int slot)
    {
        int job = offers[slot];
        Prefs.SetInt(PrefKeys.JobNow, job + 1);
        choosingJob = false;
        currentMission = missionCount + job;
        CloseJobBoard();
        PrepareMission();
    }

    /// <summary>Leaves the board for later; the next-step line says how to come back to it.</summary>
    public void CloseJobBoard()
    {
        jobBoardPanel.SetActive(false);
        PlayUi.Instance!.drivingUi.SetActive(true);
    }

    /// <summary>What the details title and truck status call the current run.</summary>
    public string NumberText => choosingJob ? NoJobText : numberTexts[currentMission];

    /// <summary>Whether the zone is one of the current mission's, and its mission waiting or under way.</summary>
    public bool Arms(GameObject zone) =>
        objectsOn && (missionObjectsA[currentMission] == zone || missionObjectsB[currentMission] == zone);
}
