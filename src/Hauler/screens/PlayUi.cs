using Hauler.Cameras;
using Hauler.DriverInput;
using Hauler.Platform;
using Hauler.Services;
using Hauler.Shared;
using Hauler.State;
using Hauler.World;

namespace Hauler.Screens;

/// <summary>
/// The screens of the driving scene around its driving controls: pause, restart and home, hidden controls, the
/// full map, cinematic mode, the steering choice, truck status and the towing screen. Most operations are
/// toggles that decide by their own screen's active flag. It holds every panel other behaviours open and close,
/// mirrors the stored steering choice for the input hub, and shows a notice while there is no network.
/// </summary>
public sealed class PlayUi : Behaviour
{
    public const float CoverAtStart = 2f;
    public const float SceneChangeDelay = 1.5f;

    public static PlayUi? Instance { get => InstanceOf<PlayUi>(); private set => SetInstance(value); }

    public GameObject drivingUi = null!;
    public GameObject pausePanel = null!;
    public GameObject showUiButton = null!;
    public GameObject towingPanel = null!;
    public GameObject truckStatusPanel = null!;
    public GameObject backShopPanel = null!;
    public GameObject paintShopPanel = null!;
    public GameObject gasStationPanel = null!;
    public GameObject controllerSettingsPanel = null!;
    public GameObject cinematicPanel = null!;
    public GameObject hudPanel = null!;
    public GameObject fullMapPanel = null!;
    public GameObject loadingOverlay = null!;
    public GameObject allMissionsDonePanel = null!;
    public GameObject noInternetNotice = null!;

    /// <summary>Asks before <see cref="TheEnd"/> erases every stored value.</summary>
    public GameObject endConfirmPanel = null!;

    public Text cinematicStateText = null!;
    public List<Outline?> steerOutlines = [null, null, null];
    public int steering;
    public bool uiHidden;

    /// <summary>True while a shop's screen has taken over from the driving controls.</summary>
    public bool ShopOpen => backShopPanel.ActiveSelf || paintShopPanel.ActiveSelf || gasStationPanel.ActiveSelf;

    /// <summary>
    /// A screen holds the game and the truck stands still, keeping its motion for when the screen goes: the pause
    /// menu, hidden controls, the full map, truck status, the towing screen, the mission details, the back shop or
    /// the gas station. Not the paint shop: it sets the truck down at rest on its turntable, which turns it; and,
    /// but for the pause menu (whose restart and home wait under it), not under the loading cover, where a towed
    /// truck settles on the ground before a shop's view shows it.
    /// </summary>
    public bool HoldsTheGame => pausePanel.ActiveSelf || (!loadingOverlay.ActiveSelf && ScreenOverTheRoad);

    bool ScreenOverTheRoad =>
        uiHidden || fullMapPanel.ActiveSelf || truckStatusPanel.ActiveSelf || towingPanel.ActiveSelf || backShopPanel.ActiveSelf
        || gasStationPanel.ActiveSelf || MissionManager.Instance is { missionDetailsPanel.ActiveSelf: true } or { jobBoardPanel.ActiveSelf: true };

    /// <summary>
    /// The driving controls are on screen and nothing covers them: the keyboard drives only then, as a finger
    /// reaches the pedals only then.
    /// </summary>
    public bool DrivingControlsReachable => drivingUi.ActiveInHierarchy && !fullMapPanel.ActiveSelf && !loadingOverlay.ActiveSelf;

    protected override void Awake()
    {
        Instance = this;
        steering = Prefs.GetInt(PrefKeys.Steering);
        steerOutlines[SteeringMethod.Of(steering)]!.Enabled = true;
        loadingOverlay.SetActive(true);
        Invoke(nameof(TurnOffLoadingWhenBeginPlay), CoverAtStart);
        Implementation.Instance!.ShowInterstitial();
    }

    protected override void Update()
    {
        steering = Prefs.GetInt(PrefKeys.Steering);
        noInternetNotice.SetActive(Device.Reachability == NetworkReachability.NotReachable);
    }

    public void PauseGame()
    {
        if (!pausePanel.ActiveSelf)
        {
            drivingUi.SetActive(false);
            pausePanel.SetActive(true);
            InputSystem.Instance!.TurnOffMachine();
            PauseCountdown();
            Implementation.Instance!.ShowInterstitial();
        }
        else
        {
            drivingUi.SetActive(true);
            pausePanel.SetActive(false);
            ResumeCountdown();
        }
    }

    public void RestartGame()
    {
        loadingOverlay.SetActive(true);
        Invoke(nameof(GoRestart), SceneChangeDelay);
    }

    public void BackToHome()
    {
        loadingOverlay.SetActive(true);
        Invoke(nameof(GoHome), SceneChangeDelay);
    }

    /// <summary>Opens the question that <see cref="TheEnd"/> waits for: erasing every stored value is not undone.</summary>
    public void AskTheEnd() => endConfirmPanel.SetActive(true);

    public void CancelTheEnd() => endConfirmPanel.SetActive(false);

    /// <summary>Erases every stored value (money, backs, paint, missions, steering) and goes home: the next drive is
    /// a first run. The player's settings are not progress and stay.</summary>
    public void TheEnd()
    {
        PlayerSettings.KeepThrough(Prefs.DeleteAll);
        endConfirmPanel.SetActive(false);
        BackToHome();
    }

    public void ShowHideUi()
    {
        if (!uiHidden)
        {
            uiHidden = true;
            showUiButton.SetActive(true);
            drivingUi.SetActive(false);
            InputSystem.Instance!.TurnOffMachine();
            PauseCountdown();
        }
        else
        {
            uiHidden = false;
            showUiButton.SetActive(false);
            drivingUi.SetActive(true);
            ResumeCountdown();
        }
    }

    public void FullMapLook()
    {
        if (!fullMapPanel.ActiveSelf)
        {
            fullMapPanel.SetActive(true);
            InputSystem.Instance!.TurnOffMachine();
            PauseCountdown();
            Implementation.Instance!.ShowInterstitial();
        }
        else
        {
            fullMapPanel.SetActive(false);
            ResumeCountdown();
        }
    }

    public void Cinemating()
    {
        if (cinematicPanel.ActiveSelf)
        {
            CloseCinemating();
            return;
        }
        var cameras = CameraSwitch.Instance!;
        cinematicStateText.Value = "ON";
        cameras.cinematicCamera.SetActive(true);
        cameras.cameras[cameras.currentCamera].SetActive(false);
        hudPanel.SetActive(false);
        cinematicPanel.SetActive(true);
        Implementation.Instance!.ShowInterstitial();
    }

    public void CloseCinemating()
    {
        var cameras = CameraSwitch.Instance!;
        cinematicStateText.Value = "OFF";
        cameras.cinematicCamera.SetActive(false);
        cameras.cameras[cameras.currentCamera].SetActive(true);
        hudPanel.SetActive(true);
        cinematicPanel.SetActive(false);
    }

    public void ControllerSettingDialogue() => controllerSettingsPanel.SetActive(!controllerSettingsPanel.ActiveSelf);

    public void ChooseSteer(int choice)
    {
        Prefs.SetInt(PrefKeys.Steering, choice);
        for (int i = 0; i < steerOutlines.Count; i++)
            steerOutlines[i]!.Enabled = false;
        steering = choice;
        steerOutlines[SteeringMethod.Of(choice)]!.Enabled = true;
        InputSystem.Instance!.PreparingSteer();
    }

    public void CheckTruckStatus()
    {
        if (!truckStatusPanel.ActiveSelf)
        {
            drivingUi.SetActive(false);
            truckStatusPanel.SetActive(true);
            InputSystem.Instance!.TurnOffMachine();
            Implementation.Instance!.ShowInterstitial();
            PauseCountdown();
        }
        else
        {
            drivingUi.SetActive(true);
            truckStatusPanel.SetActive(false);
            ResumeCountdown();
        }
    }

    public void ShowTowingScreen()
    {
        drivingUi.SetActive(false);
        towingPanel.SetActive(true);
        InputSystem.Instance!.TurnOffMachine();
        PauseCountdown();
    }

    /// <summary>Leaves the towing screen without a tow, as closing any other screen does.</summary>
    public void CloseTowingScreen()
    {
        drivingUi.SetActive(true);
        towingPanel.SetActive(false);
        ResumeCountdown();
    }

    void GoRestart() => SceneManager.LoadScene(SceneManager.ActiveSceneName);

    void GoHome() => SceneManager.LoadScene(SceneIds.Home);

    void TurnOffLoadingWhenBeginPlay() => loadingOverlay.SetActive(false);

    static void PauseCountdown() => MissionManager.Instance!.PauseCountdown();

    static void ResumeCountdown() => MissionManager.Instance!.ResumeCountdown();
}
