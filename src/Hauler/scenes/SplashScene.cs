/*
 * Builds the splash scene in one call: a camera, a canvas with a full-size card, a logo made of
 * flat shapes and two lines of text, and the object whose behaviours run the scene. Build makes
 * the card first, then Logo draws on it and gathers the shapes and texts it creates in a list.
 * SplashScreen and SplashLogo sit on one object and share the card; SplashLogo also gets the list.
 */
using System.Numerics;
using Hauler.Platform;
using Hauler.Scenes.Interface;
using Hauler.Scenes.Models;
using Hauler.Screens;
using Hauler.Shared;

namespace Hauler.Scenes;

/// <summary>Scene 0: the game's logo on a white card that fades to the home menu's dusk blue.</summary>
public static class SplashScene
{
    static readonly Color Dusk = Color.FromBytes(24, 34, 52);
    static readonly Color Ink = Color.FromBytes(30, 34, 42);
    static readonly Color Steel = Color.FromBytes(92, 104, 120);

    public static void Build()
    {
        var view = new GameObject("Splash Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        view.ClearFlags = CameraClearFlags.SolidColor;
        view.BackgroundColor = Dusk;

        var canvas = Ui.Canvas("Splash Canvas");
        var image = Ui.Image(canvas, "Splash Image", Anchor.Stretch, Vector2.Zero, Vector2.Zero, Color.White);
        image.RaycastTarget = false;
        var parts = new List<Graphic>();
        Logo(image, parts);

        var splash = new GameObject("Splash").AddComponent<SplashScreen>();
        splash.splashImage = image;
        var logo = splash.GameObject.AddComponent<SplashLogo>();
        logo.splashImage = image;
        // Copied only once Logo has filled the list: a graphic added to it later would not reach
        // SplashLogo.
        logo.parts = parts.ToArray();
        NoInternetNoticeBuilder.Build(canvas, Anchor.Bottom, new Vector2(0, 40));
    }

    // A side view of a truck over the name: box trailer, cab with its window, wheels, and a road line.
    static void Logo(Image card, List<Graphic> parts)
    {
        var logo = Ui.Group(card, "Logo", Anchor.Center, Vector2.Zero, new Vector2(640, 420));
        // Places a shape by its centre, measured from the middle of the logo group with y upwards,
        // and adds it to the parts, without which SplashLogo would not know of it.
        Image Part(string name, Vector2 centre, Vector2 size, Color color, float radius = 0f)
        {
            var part = Ui.Image(logo, name, Anchor.Center, centre, size, color);
            part.CornerRadius = radius;
            part.RaycastTarget = false;
            parts.Add(part);
            return part;
        }

        Part("Road", new Vector2(0, 32), new Vector2(560, 10), Steel, 5);
        Part("Trailer", new Vector2(-70, 150), new Vector2(300, 150), Theme.Amber, 12);
        Part("Trailer Stripe", new Vector2(-70, 150), new Vector2(260, 14), Ink, 7);
        Part("Cab", new Vector2(150, 125), new Vector2(120, 100), Ink, 18);
        Part("Cab Window", new Vector2(170, 140), new Vector2(60, 40), Color.FromBytes(150, 200, 235), 8);
        Part("Bumper", new Vector2(212, 92), new Vector2(18, 24), Theme.Amber, 4);
        // A corner radius of half the size makes a square a circle: 56 with 28, 24 with 12. The
        // wheels' lowest point is 66 - 28 = 38, just above the road's top edge at 32 + 5 = 37.
        foreach (float x in new[] { -170f, -110f, 40f, 160f })
        {
            Part("Wheel", new Vector2(x, 66), new Vector2(56, 56), Ink, 28);
            Part("Rim", new Vector2(x, 66), new Vector2(24, 24), Palette.Chrome, 12);
        }

        var title = Ui.Text(logo, "Title", "HAULER", Anchor.Center, new Vector2(0, -60), new Vector2(640, 120), 108, Ink, bold: true);
        parts.Add(title);
        var line = Ui.Text(logo, "Tagline", "LOAD IT. HAUL IT. GET PAID.", Anchor.Center, new Vector2(0, -140), new Vector2(640, 40), 30, Steel, bold: true);
        parts.Add(line);
    }
}
