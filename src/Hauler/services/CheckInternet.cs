using Hauler.Platform;

namespace Hauler.Services;

/// <summary>Shows its notice while the device has no network; it rests on the device's state and contacts no server.</summary>
public sealed class CheckInternet : Behaviour
{
    public GameObject noInternetNotice = null!;

    protected override void Update() =>
        noInternetNotice.SetActive(Device.Reachability == NetworkReachability.NotReachable);
}
