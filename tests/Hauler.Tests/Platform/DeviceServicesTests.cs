/*
 * Checks how a share request joins its text and link, and that a headless host routes the static
 * Device calls to recorders the test can read. Device must be used while the host is alive, since
 * the host supplies the services behind it.
 */
using Hauler.Platform;

namespace Hauler.Tests.Platform;

public class DeviceServicesTests
{
    /// <summary>
    /// The second case shows that the link is looked for without regard to case; the third, that an
    /// empty link adds no trailing space.
    /// </summary>
    [Theory]
    [InlineData("Drive!", "https://example.com/hauler", "Drive! https://example.com/hauler")]
    [InlineData("Drive! HTTPS://EXAMPLE.COM/hauler", "https://example.com/hauler", "Drive! HTTPS://EXAMPLE.COM/hauler")]
    [InlineData("Drive!", "", "Drive!")]
    public void AShareBody_IsTheTextAndTheLink_UnlessTheTextHoldsTheLink(string text, string link, string body) =>
        Assert.Equal(body, new ShareRequest([], "Hauler", text, link).Body);

    [Fact]
    public void AHeadlessHost_InstallsStandInsThatRecordCalls()
    {
        using var host = TestScenes.Host(0.02f, () => { });
        host.Network.Reachability = NetworkReachability.NotReachable;
        var results = new List<(ShareResult, string)>();

        Device.OpenUrl("https://example.com");
        Device.ShareSheet.Share(new ShareRequest([new ShareFile("/tmp/a.png", "image/png")], "s", "t", "l"), (r, app) => results.Add((r, app)));

        Assert.Equal(["https://example.com/"], host.Opener.Opened); // as the system opener is handed it
        Assert.Single(host.ShareSheet.Requests);
        // The callback has already run when Share returns, so no step is needed before this check.
        Assert.Equal([(ShareResult.Shared, "headless")], results);
        Assert.Equal(NetworkReachability.NotReachable, Device.Reachability);
        Assert.True(Directory.Exists(Device.TemporaryCachePath));
    }
}
