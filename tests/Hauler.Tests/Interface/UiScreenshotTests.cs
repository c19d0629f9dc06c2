/*
 * Draws the TestPanel through the real overlay and fonts, saves the picture and checks sampled
 * pixels. The test method opens one hidden window and loads the fonts, then calls Shoot for each
 * size. Shoot builds the panel in a headless UiHost, brings its buttons into their states, draws
 * into an off-screen texture and reads that back as an image. Fonts and textures need the open
 * window, so the window is closed last.
 */
using System.Numerics;
using Hauler.Platform;
using Hauler.Platform.Desktop;
using Hauler.Tests.Desktop;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Hauler.Tests.Interface;

/// <summary>
/// xUnit runs the tests of one collection one after another, which matters here because raylib
/// keeps a single window per process.
/// </summary>
[Collection(WindowCollection.Name), Trait(WindowCollection.Trait, WindowCollection.Name)]
public class UiScreenshotTests
{
    [WindowFact]
    public void TestPanel_DrawsEveryWidgetAndLook_AtBothReferenceSizes()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        // The window can be smaller than the pictures, since drawing goes to a texture of the full
        // size.
        Raylib.InitWindow(320, 180, "interface test");
        try
        {
            // Declared inside the try, so the fonts are disposed before the finally block closes
            // the window.
            using var fonts = new UiFonts();
            Assert.NotNull(fonts.RegularPath);
            foreach (var (w, h) in new[] { (1280, 720), (1920, 1080) })
                Shoot(fonts, w, h);
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    static void Shoot(UiFonts fonts, int width, int height)
    {
        var panel = new TestPanel();
        var ui = new UiHost(panel.Build, width, height);
        // Pressed without a matching Up, so the button is still held when the frame is drawn.
        ui.Down(panel.pressed.GetComponent<RectTransform>()!.ScreenCenter);
        ui.Key(Key.Down);
        // The one pointer is busy holding the other button, so the flag is set by hand, after the
        // last host step.
        panel.hovered.hovered = true;
        Assert.Equal(ButtonState.Pressed, panel.pressed.State);

        var target = Raylib.LoadRenderTexture(width, height);
        var overlay = new UiOverlay(ui.Host.Engine, fonts);
        Raylib.BeginDrawing();
        Raylib.BeginTextureMode(target);
        Raylib.DrawRectangleGradientV(0, 0, width, height / 2, new RColor(110, 170, 230, 255), new RColor(200, 225, 245, 255));
        Raylib.DrawRectangleGradientV(0, height / 2, width, height / 2, new RColor(110, 160, 80, 255), new RColor(70, 120, 50, 255));
        overlay.Draw();
        Raylib.EndTextureMode();
        Raylib.EndDrawing();

        var image = Raylib.LoadImageFromTexture(target.Texture);
        // A render texture reads back upside down; without the flip Pixel would look in the wrong
        // row.
        Raylib.ImageFlipVertical(ref image);
        string path = Shots.Fresh($"ui-{width}x{height}");
        Assert.True(Raylib.ExportImage(image, path));

        var normal = Sample(image, panel.normal);
        var disabled = Sample(image, panel.disabled);
        var pressed = Sample(image, panel.pressed);
        Assert.True(Saturation(normal) > 0.6f, $"normal {normal}");
        Assert.True(Saturation(disabled) < 0.2f, $"disabled {disabled}");
        Assert.True(pressed.R + pressed.G + pressed.B < normal.R + normal.G + normal.B - 60, $"pressed {pressed} vs {normal}");

        var corners = new Vector3[4];
        panel.halfBar.RectTransform.GetWorldCorners(corners);
        // On either side of the half fill: in a bar 300 wide, 90 is filled and 210 is empty.
        var filled = Pixel(image, float.Lerp(corners[0].X, corners[3].X, 0.3f), (corners[0].Y + corners[1].Y) / 2);
        var empty = Pixel(image, float.Lerp(corners[0].X, corners[3].X, 0.7f), (corners[0].Y + corners[1].Y) / 2);
        Assert.True(filled.R > 200 && filled.G < 120, $"filled {filled}");
        Assert.True(empty.R < 120, $"empty {empty}");
        // The backdrop is opaque, so alpha must still be 255 both beside the widgets and where one
        // was blended over it.
        Assert.Equal(255, Pixel(image, 5, 5).A);
        Assert.Equal(255, Pixel(image, corners[0].X + 10, corners[0].Y + 5).A);

        Raylib.UnloadImage(image);
        Raylib.UnloadRenderTexture(target);
    }

    /// <summary>A point of the button's face away from its label.</summary>
    static RColor Sample(Raylib_cs.Image image, Button button)
    {
        var corners = new Vector3[4];
        button.GetComponent<RectTransform>()!.GetWorldCorners(corners);
        return Pixel(image, float.Lerp(corners[0].X, corners[3].X, 0.08f), (corners[0].Y + corners[1].Y) / 2);
    }

    /// <summary>
    /// Takes y from the bottom, while image rows count from the top: at height 720, y = 0 is row
    /// 719.
    /// </summary>
    static RColor Pixel(Raylib_cs.Image image, float x, float y) => Raylib.GetImageColor(image, (int)x, image.Height - 1 - (int)y);

    static float Saturation(RColor c)
    {
        float max = Math.Max(c.R, Math.Max(c.G, c.B)), min = Math.Min(c.R, Math.Min(c.G, c.B));
        // Black has no saturation and would divide by zero; (200, 100, 50) gives 150 / 200 = 0.75.
        return max <= 0 ? 0 : (max - min) / max;
    }
}
