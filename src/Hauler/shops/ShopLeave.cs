using Hauler.Platform;
using Hauler.Screens;
using Hauler.Services;
using Hauler.World;

namespace Hauler.Shops;

/// <summary>
/// A plain way out of a shop's screen until that shop is built: closes the screen, gives the driving controls
/// and the countdown back, puts the truck back on the road's side of the scene (the paint shop takes it onto
/// its turntable) and opens the zone again 10 s later, as a shop does when it closes.
/// </summary>
public sealed class ShopLeave : Behaviour
{
    public const float ZoneBackDelay = 10f;

    public GameObject panel = null!;
    public GameObject zone = null!;
    public Transform truck = null!;
    public Transform truckParent = null!;

    public void Leave()
    {
        panel.SetActive(false);
        PlayUi.Instance!.drivingUi.SetActive(true);
        var missions = MissionManager.Instance!;
        if (missions.missionRunning)
            missions.timerPaused = false;
        truck.SetParent(truckParent, worldPositionStays: true);
        Implementation.Instance!.HideBanner();
        Invoke(nameof(ZoneBack), ZoneBackDelay);
    }

    void ZoneBack() => zone.SetActive(true);
}
