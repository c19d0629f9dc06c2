using Hauler.Platform;
using Hauler.Shared;
using Hauler.State;

namespace Hauler.Screens;

/// <summary>The home menu: the steering choice, highlighted by its outline, and the way into the driving scene.</summary>
public sealed class Home : Behaviour
{
    public GameObject loadingPanel = null!;
    public int steering;
    public Outline?[] steerOutlines = new Outline?[3];

    protected override void Start()
    {
        steering = Prefs.GetInt(PrefKeys.Steering);
        SetOutline(steering, true);
    }

    protected override void Update() => steering = Prefs.GetInt(PrefKeys.Steering);

    public void PlayNow()
    {
        loadingPanel.SetActive(true);
        SceneManager.LoadScene(SceneIds.Driving);
    }

    public void ChooseSteer(int option)
    {
        Prefs.SetInt(PrefKeys.Steering, option);
        for (int i = 0; i < steerOutlines.Length; i++)
            if (steerOutlines[i] is { } outline)
                outline.Enabled = false;
        steering = option;
        SetOutline(option, true);
    }

    // A stored choice outside the options (a damaged or edited store) lights the nearest one instead of failing.
    void SetOutline(int option, bool on)
    {
        if (steerOutlines.Length == 0)
            return;
        if (steerOutlines[Math.Clamp(option, 0, steerOutlines.Length - 1)] is { } outline)
            outline.Enabled = on;
    }
}
