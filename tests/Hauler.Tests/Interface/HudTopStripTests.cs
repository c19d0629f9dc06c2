/*
 * Loads the driving scene, shows the mission timer and measures the panels along the top of the
 * HUD. Each panel and the parts found under it must lie within the top eighth of the screen, and
 * no two panels may share a horizontal range. Corners supplies the pixel rectangles for both
 * checks.
 */
using System.Numerics;
using Hauler.Platform;
using Hauler.Platform.Headless;
using Hauler.Tests.Scenes;
using Hauler.World;

namespace Hauler.Tests.Interface;

public class HudTopStripTests
{
    static readonly string[] TopPanels = ["Gauges", "HudButtons", "MissionPanel", "Camera Button"];

    [Fact]
    public void TheTopPanels_FitInTheTopEighth_SideBySide_WithEveryPartInside_DuringADelivery()
    {
        using var scene = new DrivingSceneFixture();
        // The timer is switched on and given text before the step, so the layout is measured as it
        // stands during a delivery.
        MissionManager.Instance!.timerPanel.SetActive(true);
        MissionManager.Instance.timerText.Value = "TIME LEFT: 02:00";
        scene.Host.Step();

        // Y grows upwards: on a 720 px high screen the strip runs from 630 to 720, with half a
        // pixel of tolerance.
        float top = Screen.Height, eighth = Screen.Height / 8f;
        var boxes = new List<(string Name, Vector2 Min, Vector2 Max)>();
        foreach (string name in TopPanels)
        {
            var panel = HeadlessHost.Find(name)!;
            var (min, max) = Corners(panel.GetComponent<RectTransform>()!);
            boxes.Add((name, min, max));
            var parts = new List<RectTransform>();
            panel.GetComponentsInChildren(parts);
            foreach (var part in parts)
            {
                var (pmin, pmax) = Corners(part);
                Assert.True(pmin.Y >= top - eighth - 0.5f && pmax.Y <= top + 0.5f, $"{part.GameObject.Name} of {name} runs from {top - pmax.Y} to {top - pmin.Y} px under the top");
                Assert.True(pmin.X >= -0.5f && pmax.X <= Screen.Width + 0.5f, $"{part.GameObject.Name} of {name} leaves the screen");
            }
        }
        // Comparing x alone is enough, since the panels share one strip.
        for (int i = 0; i < boxes.Count; i++)
            for (int j = i + 1; j < boxes.Count; j++)
                Assert.False(boxes[i].Min.X < boxes[j].Max.X && boxes[j].Min.X < boxes[i].Max.X, $"{boxes[i].Name} and {boxes[j].Name} overlap");
    }

    static (Vector2 Min, Vector2 Max) Corners(RectTransform rect)
    {
        // Corner 0 is the bottom left and corner 2 the top right.
        var corners = new Vector3[4];
        rect.GetWorldCorners(corners);
        return (new Vector2(corners[0].X, corners[0].Y), new Vector2(corners[2].X, corners[2].Y));
    }
}
