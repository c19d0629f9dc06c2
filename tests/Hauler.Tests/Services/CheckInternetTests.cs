/*
 * Loads the splash and home scenes with the network down, then changes the host's reachability
 * step by step and checks that the notice object follows one frame later.
 */
using Hauler.Platform;
using Hauler.Platform.Headless;
using Hauler.Scenes;
using Hauler.Shared;

namespace Hauler.Tests.Services;

public class CheckInternetTests
{
    [Theory]
    [InlineData(SceneIds.Splash)]
    [InlineData(SceneIds.Home)]
    public void TheNotice_FollowsTheNetworkStateFromTheNextFrame_AndMobileDataCountsAsConnected(int scene)
    {
        using var host = new HeadlessHost(GameScenes.CreateRegistry());
        host.Network.Reachability = NetworkReachability.NotReachable;
        host.Load(scene);
        var notice = HeadlessHost.Find("NoInternetNotice")!;
        Assert.True(notice.ActiveSelf);

        (NetworkReachability State, bool Shown)[] steps =
        [
            (NetworkReachability.ReachableViaCarrierDataNetwork, false),
            (NetworkReachability.NotReachable, true),
            (NetworkReachability.ReachableViaLocalAreaNetwork, false),
        ];
        foreach (var (state, shown) in steps)
        {
            host.Network.Reachability = state;
            // Until the frame runs, the notice must still show the former state. Neighbouring
            // steps therefore have to expect opposite answers, or this check fails.
            Assert.NotEqual(shown, notice.ActiveSelf);
            host.Step();
            Assert.Equal(shown, notice.ActiveSelf);
        }
    }
}
