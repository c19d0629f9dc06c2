using System.Numerics;
using Hauler.Platform;
using Xunit.Abstractions;

namespace Hauler.Tests.Scenes;

/// <summary>Reverse is a slow gear: it tops out at a jogging pace and the readout shows it as R.</summary>
public class ReverseGearTests(ITestOutputHelper output)
{
    [Fact]
    public void HoldingDown_ReversesAtAboutTenMph_ShowingR_UntilTheTruckGoesForwardAgain()
    {
        using var scene = new DrivingSceneFixture();
        var gear = GameObject.Find("GearText")!.GetComponent<Text>()!;
        // Facing west on the main street, so that 25 s backwards stays on it.
        scene.Place(new Vector2(-120f, -2.5f), -90f);
        scene.Host.Input.KeyDown(Key.Down);
        float fastest = 0f;
        for (int second = 1; second <= 25; second++)
        {
            scene.Seconds(1f);
            fastest = MathF.Max(fastest, -scene.ForwardMph);
            if (second == 2)
                Assert.Equal("GEAR R", gear.Value);
        }
        float after25 = -scene.ForwardMph;
        output.WriteLine($"after 25 s of Down: {after25:F1} mph backwards (fastest {fastest:F1}), gear shown {gear.Value}");
        Assert.InRange(after25, 8f, 10.5f);
        Assert.True(fastest <= 10.5f, $"reversed at up to {fastest:F1} mph");
        Assert.Equal("GEAR R", gear.Value);

        scene.Host.Input.KeyUp(Key.Down);
        scene.Hold(Key.Up, 4f);
        Assert.True(scene.ForwardMph > 5f, $"{scene.ForwardMph:F1} mph forwards after 4 s of Up");
        Assert.Equal("GEAR 1", gear.Value);
    }
}
