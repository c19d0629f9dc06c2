/*
 * Measures every widget of the three shop panels at five window sizes and checks that none leaves
 * the window or touches the strip kept for the bottom banner. The widgets are gathered once and
 * measured again after each resize, hidden ones included, so no dialogue has to be opened.
 */
using System.Numerics;
using Hauler.Platform;
using Hauler.Screens;
using Hauler.Tests.Scenes;

namespace Hauler.Tests.Shops;

public class ShopLayoutTests
{
    /// <summary>Every widget of the three shops' screens, dialogues and notices too, on windows of several shapes.</summary>
    [Fact]
    public void TheShopsScreens_StayOnTheWindow_AndClearOfTheBannerAlongItsBottom()
    {
        using var scene = new DrivingSceneFixture();
        var ui = PlayUi.Instance!;
        var widgets = new List<RectTransform>();
        ui.backShopPanel.GetComponentsInChildren(widgets, includeInactive: true);
        var more = new List<RectTransform>();
        foreach (var panel in new[] { ui.gasStationPanel, ui.paintShopPanel })
        {
            panel.GetComponentsInChildren(more, includeInactive: true);
            widgets.AddRange(more);
        }
        // Guards against an empty pass: with no widgets found, the loops below would check
        // nothing.
        Assert.True(widgets.Count > 60);
        var corners = new Vector3[4];
        foreach (var (width, height) in new[] { (1280, 720), (1920, 1080), (1024, 768), (1280, 800), (2560, 1080) })
        {
            Screen.SetSize(width, height);
            float banner = AdCardLayout.Banner(BannerPosition.Bottom, BannerKind.FullWidth, width, height).Height;
            foreach (var widget in widgets)
            {
                // The panels themselves are skipped; only what they hold has to keep clear.
                if (widget.GameObject == ui.backShopPanel || widget.GameObject == ui.gasStationPanel || widget.GameObject == ui.paintShopPanel)
                    continue;
                // Corner 0 is the lower left and corner 2 the upper right.
                widget.GetWorldCorners(corners);
                string where = $"{widget.GameObject.Name} at {width}×{height}: {corners[0]} to {corners[2]}";
                Assert.True(corners[0].Y >= banner, "on the banner: " + where);
                Assert.True(corners[0].X >= 0f && corners[2].X <= width && corners[2].Y <= height, "off the window: " + where);
            }
        }
    }
}
