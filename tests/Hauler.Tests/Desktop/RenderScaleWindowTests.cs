using System.Numerics;
using Hauler.Platform;
using static Hauler.Tests.Desktop.WindowTests;
using Color = Hauler.Platform.Color;
using Material = Hauler.Platform.Material;

namespace Hauler.Tests.Desktop;

/// <summary>The 3D scene drawn at fewer pixels is stretched over the whole screen; the interface stays at full size.</summary>
[Collection(WindowCollection.Name), Trait(WindowCollection.Trait, WindowCollection.Name)]
public class RenderScaleWindowTests
{
    /// <summary>Pixels along a row through the scene's box edge, and through the panel's edge, that are neither
    /// dark nor white: a stretched edge has a few, a sharp one none.</summary>
    static (int Scene, int Interface, bool BoxInPlace) Edges(Picture picture)
    {
        int width = picture.Image.Width, height = picture.Image.Height;
        int scene = 0, ui = 0;
        for (int x = 0; x < width; x++)
        {
            if (Between(picture.At(x, height * 0.5f).R))
                scene++;
            if (Between(picture.At(x, 60f).R))
                ui++;
        }
        return (scene, ui, picture.At(width * 0.5f, height * 0.5f).R > 200);
    }

    static bool Between(byte value) => value > 40 && value < 215;

    [WindowFact]
    public void ASceneDrawnAt70Percent_FillsTheScreen_UnderAFullSizeInterface()
    {
        using var session = Open(() =>
        {
            var eye = TestScenes.AddCamera(new Vector3(0, 0, -10), Vector3.Zero);
            eye.ClearFlags = CameraClearFlags.SolidColor;
            eye.BackgroundColor = Color.Black;
            // Turned so that its edges cross the pixel grid at an angle, as most edges do.
            var box = TestScenes.Box("Box", Vector3.Zero, new Vector3(6f, 6f, 1f), new Material(Color.White) { Unlit = true });
            box.Transform.Rotation = Transform.FromEuler(0f, 0f, 20f);
            var canvas = Ui.Canvas("Canvas");
            Ui.Panel(canvas, "Panel", Anchor.BottomLeft, new Vector2(100f, 20f), new Vector2(300f, 80f), Color.White, cornerRadius: 0f);
        });
        var render = session.Engine.Services.Render;
        session.Frame(1f / 60f);
        using var full = Shots.Shoot(session, "render-scale-100");
        render.RenderScale = RenderScale.Percent70;
        session.Frame(1f / 60f);
        using var reduced = Shots.Shoot(session, "render-scale-70");

        Assert.Equal(0.7f, render.DrawnScale);
        Assert.Equal(full.Image.Width, reduced.Image.Width);
        var sharp = Edges(full);
        var soft = Edges(reduced);
        Assert.True(sharp.BoxInPlace && soft.BoxInPlace, "the box stays in the middle of the screen");
        Assert.True(soft.Scene > sharp.Scene, $"the stretched scene's edges are softer: {soft.Scene} against {sharp.Scene} pixels");
        Assert.Equal(sharp.Interface, soft.Interface);
    }
}
