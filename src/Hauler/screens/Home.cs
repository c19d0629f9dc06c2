using Hauler.Platform;
using Hauler.Shared;
using Hauler.State;

namespace Hauler.Screens;

/// <summary>
/// The home menu: the steering choice, highlighted by its outline, and the way into the driving scene. A stored
/// choice the menu does not offer steers by tilt on the road, so the menu lights TILT for it.
/// </summary>
public sealed class Home : Behaviour
{
    public GameObject loadingPanel = null!;
    public int steering;
    public Outline[] steerOutlines = new Outline[3];

    protected override void Start()
    {
        steering = Prefs.GetInt(PrefKeys.Steering);
        steerOutlines[SteeringMethod.Of(steering)].Enabled = true;
    }

    protected override void Update() => steering = Prefs.GetInt(PrefKeys.Steering);

    public void PlayNow()
    {
        loadingPanel.SetActive(true);
        SceneManager.LoadScene(SceneIds.Driving);
    }

    /// <summary>Ends the game; what the store has pending is written before the process ends.</summary>
    public void QuitGame() => Application.Quit();

    public void ChooseSteer(int option)
    {
        Prefs.SetInt(PrefKeys.Steering, option);
        for (int i = 0; i < steerOutlines.Length; i++)
            steerOutlines[i].Enabled = false;
        steering = option;
        steerOutlines[SteeringMethod.Of(option)].Enabled = true;
    }
}
