using Hauler.Platform;
using Hauler.Screens;
using Hauler.Services;

namespace Hauler.Tests.DriverInput;

/// <summary>The in-game interface with bare objects for its panels: what the input hub reads of it, and no more.</summary>
internal static class PlayUiStandIn
{
    public static PlayUi Build()
    {
        new GameObject("Ads").AddComponent<Implementation>();
        var ui = new GameObject("PlayUi").AddComponent<PlayUi>();
        for (int i = 0; i < ui.steerOutlines.Count; i++)
            ui.steerOutlines[i] = new GameObject("Steer " + i).AddComponent<Outline>();
        ui.drivingUi = new GameObject("DrivingUi");
        ui.fullMapPanel = Hidden("FullMapPanel");
        ui.loadingOverlay = Hidden("LoadingOverlay");
        ui.noInternetNotice = Hidden("NoInternetNotice");
        return ui;
    }

    static GameObject Hidden(string name)
    {
        var o = new GameObject(name);
        o.SetActive(false);
        return o;
    }
}
