using System.Numerics;
using Hauler.Outfit;
using Hauler.Platform;
using Hauler.Platform.Desktop;
using Hauler.Scenes;
using Hauler.Scenes.Map;
using Hauler.Screens;
using Hauler.Shared;
using Hauler.Shops;
using Hauler.State;
using Hauler.Tests.Outfit;
using Raylib_cs;
using RColor = Raylib_cs.Color;
using RImage = Raylib_cs.Image;
using Transform = Hauler.Platform.Transform;

namespace Hauler.Tests.Desktop;

/// <summary>
/// The paint shop in the real window with its banner: the menu, the colour dialogue, the no-money notice, the
/// turntable turning the truck (two shots apart), and a contact sheet of the truck in each of the nine colours
/// on all four parts as the shop shows it, then the menu and dialogue in large text; the pictures stay as /tmp/hauler-paint-*.png to look at.
/// </summary>
[Collection("Engine")]
public class PaintShopWindowTests
{
    const float Frame = 1f / 60f;

    // On the truck's right side, in its own frame: the cab's flank and the outer face of the front rim; x is turned
    // over for the left side when that is the side the shop's view sees.
    static readonly Vector3 CabFlank = new(1.1f, 1.7f, 2.0f);
    static readonly Vector3 Rim = new(1.175f, 0.7f, 2.05f);

    /// <summary>The part of the picture that holds the truck, right of the shop's panels.</summary>
    static readonly Rectangle TruckArea = new(470, 150, 690, 388);

    static PaintShop Shop => PaintShop.Instance!;

    [WindowFact]
    public void EveryScreen_TheTurningTruck_AndEveryColourOnEveryPart_AreDrawnInTheShop()
    {
        var host = new HostOptions { Theme = EngineContent.Theme, AdTips = EngineContent.AdTips };
        var window = new WindowOptions { Quality = Quality.Low, CapFrameRate = false };
        using var session = DesktopSession.Open(GameScenes.CreateRegistry(), host, window, out string error) ?? throw new InvalidOperationException(error);
        Prefs.SetInt(PrefKeys.FirstTimePlay, 1);
        Prefs.SetInt(PrefKeys.Balance, 9000);
        Prefs.SetFloat(PrefKeys.TruckFuel, PrefKeys.SeedTruckFuel);
        Prefs.SetInt(PrefKeys.BackTypeNow, VehicleBack.FixedBackType);
        Prefs.SetInt(PrefKeys.Resolution, 720);
        session.Engine.LoadScene(SceneIds.Driving);
        for (int i = 0; i < 300 && (Prefs.GetInt(PrefKeys.Loaded) != 7 || PlayUi.Instance!.loadingOverlay.ActiveSelf); i++)
            session.Frame(0.1f);
        var truck = GameObject.FindWithTag(Tags.Player)!.Transform;
        var zone = MapLayout.PaintShop;
        truck.SetPositionAndRotation(new Vector3(zone.Center.X, truck.Position.Y, zone.Center.Y), Transform.FromEuler(0f, zone.Yaw + 180f, 0f));
        // Long enough for the banner to come in.
        Run(session, 3f);
        Assert.True(PlayUi.Instance!.paintShopPanel.ActiveSelf);
        var camera = Shop.shopView.GetComponent<Camera>()!;

        Look(session, "menu");
        Shop.OpenPaintDialogue(2);
        Shop.ChooseThisColor(7);
        Run(session, 0.5f);
        using (var first = Shoot(session, "turn-1"))
        {
            Run(session, 3f);
            using var second = Shoot(session, "turn-2");
            Assert.True(Difference(first.Image, second.Image, TruckArea) > 12f, "the truck looks the same three seconds on the turntable apart");
        }
        Look(session, "dialogue");
        Prefs.SetInt(PrefKeys.Balance, 10);
        Run(session, Frame);
        Shop.PaintNow();
        Look(session, "no-money");
        Shop.ClosePaintDialogue();
        Prefs.SetInt(PrefKeys.Balance, 9000);
        Run(session, 2f);
        var seen = Vector3.Dot(truck.Right, camera.Transform.Position - truck.Position) > 0f ? Vector3.One : new Vector3(-1f, 1f, 1f);

        var cab = new RColor[PaintColors.Count];
        var rim = new RColor[PaintColors.Count];
        using (var sheet = new ContactSheet(PaintColors.Count))
        {
            for (int color = 0; color < PaintColors.Count; color++)
            {
                for (int part = 0; part < 4; part++)
                {
                    Shop.OpenPaintDialogue(part);
                    Shop.ChooseThisColor(color);
                    Shop.PaintNow();
                    Run(session, Frame);
                }
                using var shot = Shoot(session, "sheet");
                cab[color] = At(shot.Image, camera, truck, CabFlank * seen);
                rim[color] = At(shot.Image, camera, truck, Rim * seen);
                sheet.Add(shot.Image, color, TruckArea);
            }
            sheet.Save("paint-shop-sheet");
        }
        for (int color = 0; color < PaintColors.Count; color++)
        {
            var paint = PaintColors.ColorOf(color);
            Assert.True(PaintOnScreenTests.Follows(paint, cab[color]), $"colour {color} on the cab: saw {cab[color].R},{cab[color].G},{cab[color].B}");
            Assert.True(PaintOnScreenTests.Follows(paint, rim[color]), $"colour {color} on the rims: saw {rim[color].R},{rim[color].G},{rim[color].B}");
        }
        // Every part came in white: painting it white again is not sold.
        Assert.Equal(9000 - ((PaintColors.Count - 1) * (350 + 50 + 300 + 150)), Prefs.GetInt(PrefKeys.Balance));

        PlayerSettings.LargeText = true;
        Shop.OpenPaintDialogue(0);
        Look(session, "dialogue-large");
        Shop.ClosePaintDialogue();
        Look(session, "menu-large");
    }

    static void Run(DesktopSession session, float seconds)
    {
        for (float t = 0f; t < seconds - 1e-4f; t += Frame)
            session.Frame(Frame);
    }

    static void Look(DesktopSession session, string name) => Shots.Look(session, "paint-" + name);

    static Picture Shoot(DesktopSession session, string name) => Shots.Shoot(session, "paint-" + name);

    static RColor At(RImage shot, Camera camera, Transform truck, Vector3 local)
    {
        var screen = camera.WorldToScreenPoint(truck.TransformPoint(local));
        return Raylib.GetImageColor(shot, (int)screen.X, shot.Height - 1 - (int)screen.Y);
    }

    /// <summary>Mean difference of the colour channels over an area of two pictures, 0 to 255.</summary>
    static float Difference(RImage a, RImage b, Rectangle area)
    {
        long sum = 0;
        int count = 0;
        for (int y = (int)area.Y; y < area.Y + area.Height; y += 3)
            for (int x = (int)area.X; x < area.X + area.Width; x += 3)
            {
                var p = Raylib.GetImageColor(a, x, y);
                var q = Raylib.GetImageColor(b, x, y);
                sum += Math.Abs(p.R - q.R) + Math.Abs(p.G - q.G) + Math.Abs(p.B - q.B);
                count += 3;
            }
        return sum / (float)count;
    }
}
