using System.Numerics;
using Hauler.Platform;
using Hauler.Platform.Desktop;
using Hauler.Scenes;
using Hauler.Scenes.Map;
using Hauler.Screens;
using Hauler.Shared;
using Hauler.State;
using Hauler.Truck;

namespace Hauler.Tests.Desktop;

/// <summary>
/// Ten minutes of the first mission in the real window, played by keys at a fixed frame time: driving to and fro,
/// switching cameras on the move, pausing, the map, the mission details and the truck status at a standstill, the back
/// shop and a tow. Every moment asks for a card; the ad service shows few.
/// </summary>
[Collection(WindowCollection.Name), Trait(WindowCollection.Trait, WindowCollection.Name)]
public class AdCapWindowTests
{
    const float Dt = 0.2f;
    const float PlaySeconds = 600f;

    DesktopSession session = null!;
    LocalAdService ads = null!;
    VehicleController truck = null!;
    readonly List<(double At, AdCardKind Kind, float Speed, double IntoDrive)> cards = new();
    AdCard? seen;
    double start;

    double Now => session.Engine.GameTime - start;

    float Speed => truck.currentSpeed / VehicleController.MetresPerSecondToMph;

    [WindowFact]
    public void TenMinutesOfPlay_ShowAtMostOneCardInAnyFourMinutes_NoneInTheFirstThree_NoneOnTheMove()
    {
        using (session = Sessions.OpenGame(noAds: false, firstRun: true, script: [new(0, ScriptedInput.Kind.KeyUp, Key.Up)]))
        {
            ads = (LocalAdService)session.Engine.Services.Ads;
            start = session.Engine.GameTime;
            session.Engine.LoadScene(SceneIds.Driving);
            for (int i = 0; i < 300 && (Prefs.GetInt(PrefKeys.Loaded) != 7 || PlayUi.Instance!.loadingOverlay.ActiveSelf); i++)
                session.Frame(Dt);
            truck = GameObject.FindWithTag(Tags.Player)!.GetComponent<VehicleController>()!;
            int asks = 0;
            for (int round = 0; Now < PlaySeconds; round++)
            {
                Drive(forward: round % 2 == 0, seconds: 4f);
                asks += 1;
                foreach (var key in new[] { Key.Escape, Key.M, Key.J, Key.I })
                {
                    Tap(key);
                    Run(2f);
                    Tap(key);
                    Run(1f);
                }
                Tap(Key.C);
                Run(1f);
                asks += 5;
                if (round == 4)
                {
                    VisitTheBackShop();
                    // Back to town by tow, clear of the shop's zone.
                    Tap(Key.T);
                    Run(1f);
                    Tap(Key.Digit1);
                    Run(4f);
                    asks += 2;
                }
            }
            Assert.True(asks > 60, $"only {asks} asks");
        }

        string shown = string.Join("; ", cards.Select(c => $"{c.Kind} at {c.At:0.0} s ({c.IntoDrive:0.0} s into the drive, {c.Speed:0.0} m/s)"));
        // Some ask finds the service ready (else the test shows nothing), and the cap leaves room for two at most.
        Assert.InRange(cards.Count, 1, 2);
        for (int i = 0; i < cards.Count; i++)
        {
            Assert.True(cards[i].IntoDrive >= LocalAdService.DriveGrace, "a card early in the drive: " + shown);
            Assert.True(cards[i].Speed <= LocalAdService.WalkSpeed, "a card stopped a moving truck: " + shown);
            if (i > 0)
                Assert.True(cards[i].At - cards[i - 1].At >= LocalAdService.CardInterval, "two cards within four minutes: " + shown);
        }
    }

    /// <summary>Holds the pedal, switches the camera on the move, then brakes to a standstill.</summary>
    void Drive(bool forward, float seconds)
    {
        var pedal = forward ? Key.Up : Key.Down;
        var brake = forward ? Key.Down : Key.Up;
        session.Script!.KeyDown(pedal);
        Run(seconds / 2f);
        Tap(Key.C);
        Run(seconds / 2f);
        Assert.True(Speed > LocalAdService.WalkSpeed, $"the truck only reached {Speed:0.0} m/s");
        session.Script!.KeyUp(pedal);
        session.Script!.KeyDown(brake);
        for (int i = 0; i < 100 && Speed > 0.3f; i++)
            Run(Dt);
        session.Script!.KeyUp(brake);
        Run(1f);
    }

    /// <summary>Into the back shop as from the street, a look round, and out again by its key.</summary>
    void VisitTheBackShop()
    {
        var place = MapLayout.BackShop;
        var body = truck.GetComponent<Rigidbody>()!;
        body.Velocity = Vector3.Zero;
        body.AngularVelocity = Vector3.Zero;
        float y = MapBuilder.Terrain.DriveHeight(place.Center) + 0.05f;
        truck.Transform.SetPositionAndRotation(new Vector3(place.Center.X, y, place.Center.Y), Hauler.Platform.Transform.FromEuler(0f, place.Yaw + 180f, 0f));
        for (int i = 0; i < 60 && !PlayUi.Instance!.backShopPanel.ActiveSelf; i++)
            Run(Dt);
        Assert.True(PlayUi.Instance!.backShopPanel.ActiveSelf, "the back shop did not open");
        Run(3f);
        Tap(Key.Escape);
        Run(2f);
        Assert.False(PlayUi.Instance!.backShopPanel.ActiveSelf, "the back shop did not close");
    }

    /// <summary>A key meant for the game: a card still up is closed first, as a player would.</summary>
    void Tap(Key key)
    {
        while (ads.Card != null)
            Run(Dt);
        session.Script!.Tap(key);
        Run(Dt);
    }

    /// <summary>Plays on, noting every card that comes up and closing each with Escape half a second later.</summary>
    void Run(float seconds)
    {
        for (float t = 0f; t < seconds - 1e-4f; t += Dt)
        {
            session.Frame(Dt);
            var card = ads.Card;
            if (card != null && card != seen)
            {
                seen = card;
                double drive = session.Engine.Services.AdContext.DriveStartedAt ?? double.NegativeInfinity;
                cards.Add((Now, card.Kind, Speed, card.OpenedAt - drive));
            }
            if (card != null && ads.CardAge >= 0.5f)
                session.Script!.Tap(Key.Escape);
        }
    }
}
