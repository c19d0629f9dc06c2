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
/// on all four parts as the shop shows it, then the menu and dialogue in large text; each screen's picture differs,
/// over what it shows, from one without it (or with it in normal text).
/// </summary>
[Collection(WindowCollection.Name), Trait(WindowCollection.Trait, WindowCollection.Name)]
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
        using var session = Sessions.OpenGame(noAds: false);
        Prefs.SetInt(PrefKeys.Balance, 9000);
        Prefs.SetFloat(PrefKeys.TruckFuel, PrefKeys.SeedTruckFuel);
        Prefs.SetInt(PrefKeys.BackTypeNow, VehicleBack.FixedBackType);
        Prefs.SetInt(PrefKeys.Resolution, 720);
        Sessions.EnterDriving(session);
        var truck = GameObject.FindWithTag(Tags.Player)!.Transform;
        using var shots = new PictureSeries(session, "paint-");
        shots.Shoot("road");
        var zone = MapLayout.PaintShop;
        truck.SetPositionAndRotation(new Vector3(zone.Center.X, truck.Position.Y, zone.Center.Y), Transform.FromEuler(0f, zone.Yaw + 180f, 0f));
        // Long enough for the banner to come in.
        Run(session, 3f);
        Assert.True(PlayUi.Instance!.paintShopPanel.ActiveSelf);
        var camera = Shop.shopView.GetComponent<Camera>()!;

        shots.Shows("menu", PlayUi.Instance!.paintShopPanel, against: "road");
        Shop.OpenPaintDialogue(2);
        Shop.ChooseThisColor(7);
        Run(session, 0.5f);
        {
            var first = shots.Shoot("turn-1");
            Run(session, 3f);
            var second = shots.Shoot("turn-2");
            Assert.True(first.Difference(second, TruckArea) > 12f, "the truck looks the same three seconds on the turntable apart");
        }
        shots.Shows("dialogue", Shop.paintDialogue, against: "menu");
        Prefs.SetInt(PrefKeys.Balance, 10);
        Run(session, Frame);
        Shop.PaintNow();
        shots.Shows("no-money", Shop.noMoneyNotice, against: "dialogue");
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
                var shot = shots.Shoot("sheet");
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
        shots.Shows("dialogue-large", Shop.paintDialogue, against: "dialogue");
        Shop.ClosePaintDialogue();
        shots.Shows("menu-large", Shop.shopMenu, against: "menu");
    }

    static void Run(DesktopSession session, float seconds)
    {
        for (float t = 0f; t < seconds - 1e-4f; t += Frame)
            session.Frame(Frame);
    }

    static RColor At(RImage shot, Camera camera, Transform truck, Vector3 local)
    {
        var screen = camera.WorldToScreenPoint(truck.TransformPoint(local));
        return Raylib.GetImageColor(shot, (int)screen.X, shot.Height - 1 - (int)screen.Y);
    }
}
