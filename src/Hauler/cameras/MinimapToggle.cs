using Hauler.Platform;
using Hauler.Shared;
using Hauler.State;

namespace Hauler.Cameras;

/// <summary>Shows and hides the minimap from its key (as the player bound it) or the settings, and keeps the choice across runs.</summary>
public sealed class MinimapToggle : Behaviour
{
    public GameObject minimapView = null!;

    protected override void Awake() => minimapView.SetActive(Prefs.GetInt(PrefKeys.MinimapHidden) != 1);

    protected override void Update()
    {
        if (Controls.Pressed(ControlAction.Minimap))
            ToggleMinimap();
    }

    public void ToggleMinimap()
    {
        bool show = !minimapView.ActiveSelf;
        minimapView.SetActive(show);
        Prefs.SetInt(PrefKeys.MinimapHidden, show ? 0 : 1);
    }
}
