using Hauler.Platform;
using Hauler.State;

namespace Hauler.Cameras;

/// <summary>Shows and hides the minimap from a key, and keeps the choice across runs.</summary>
public sealed class MinimapToggle : Behaviour
{
    public GameObject minimapView = null!;
    public Key toggleKey = Key.N;

    protected override void Awake() => minimapView.SetActive(Prefs.GetInt(PrefKeys.MinimapHidden) != 1);

    protected override void Update()
    {
        if (Input.GetKeyDown(toggleKey))
            ToggleMinimap();
    }

    public void ToggleMinimap()
    {
        bool show = !minimapView.ActiveSelf;
        minimapView.SetActive(show);
        Prefs.SetInt(PrefKeys.MinimapHidden, show ? 0 : 1);
    }
}
