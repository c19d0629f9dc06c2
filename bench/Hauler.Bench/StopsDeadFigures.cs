using Hauler.Platform;
using Hauler.Platform.Headless;
using Hauler.Scenes;
using Hauler.Screens;
using Hauler.Shared;
using Hauler.Tests.Scenes;
using Hauler.Tests.Shops;

namespace Hauler.Bench;

/// <summary>
/// How often the test drivers are stopped dead by something in their way (a hit at walking pace or more that
/// leaves the truck at a quarter of its speed within half a second): over the three deliveries the delivery tests
/// drive, over a tour in and out of the three shops, each shop left with Escape, and along the main street's verge
/// past its lamp posts.
/// </summary>
public sealed class StopsDeadFigures : IFigureGroup
{
    readonly Lazy<(int Deliveries, int DeliveryHits, int Shops, int ShopHits, int Verge, int VergeHits)> result = new(Measure);

    public IEnumerable<Figure> Figures()
    {
        yield return new Figure("deliveries-stopped-dead", "times", () => result.Value.Deliveries);
        yield return new Figure("deliveries-hits", "hits", () => result.Value.DeliveryHits);
        yield return new Figure("shop-tour-stopped-dead", "times", () => result.Value.Shops);
        yield return new Figure("shop-tour-hits", "hits", () => result.Value.ShopHits);
        yield return new Figure("verge-run-stopped-dead", "times", () => result.Value.Verge);
        yield return new Figure("verge-run-hits", "hits", () => result.Value.VergeHits);
    }

    static (int, int, int, int, int, int) Measure()
    {
        using var host = new HeadlessHost(GameScenes.CreateRegistry(), 1f / 60f, new HostOptions { NoAds = true });
        int deliveries = 0, deliveryHits = 0, shops = 0, shopHits = 0;
        foreach (var run in DeliveryRun.All)
        {
            run.Prepare(host);
            var hits = Load(host);
            new DeliveryDrive(host, run).Run();
            deliveries += hits.StopsDead;
            deliveryHits += hits.Hits;
        }
        foreach (var ways in ShopWays.All)
        {
            DeliveryRun.Sand.Prepare(host);
            var hits = Load(host);
            Tour(host, ways);
            shops += hits.StopsDead;
            shopHits += hits.Hits;
        }
        DeliveryRun.Sand.Prepare(host);
        var verge = Load(host);
        Verge(host);
        return (deliveries, deliveryHits, shops, shopHits, verge.StopsDead, verge.Hits);
    }

    static HitRecorder Load(HeadlessHost host)
    {
        host.Load(SceneIds.Driving);
        if (!TruckOnMap.Settle(host))
            throw new InvalidOperationException("the driving scene did not settle");
        return GameObject.FindWithTag(Tags.Player)!.AddComponent<HitRecorder>();
    }

    /// <summary>Along the main street's north verge, where the street lamps stand, as a driver cutting the corners does.</summary>
    static void Verge(HeadlessHost host)
    {
        var truck = GameObject.FindWithTag(Tags.Player)!;
        var start = new System.Numerics.Vector2(-195f, 8.5f);
        TruckOnMap.Place(host, truck, start, 90f);
        var driver = new RoadDriver(host, truck);
        var way = new System.Numerics.Vector2[96];
        for (int i = 0; i < way.Length; i++)
            way[i] = start + new System.Numerics.Vector2(i * 4f, 0f);
        driver.Follow(way);
        for (int f = 0; f < 60 * 60 && (f == 0 || driver.DistanceToEnd > 4f); f++)
            driver.Step();
        driver.Release();
    }

    /// <summary>In off the street, Escape a second after the shop opens, out again forwards; a shop that never opens is driven past.</summary>
    static void Tour(HeadlessHost host, ShopWays ways)
    {
        var truck = GameObject.FindWithTag(Tags.Player)!;
        TruckOnMap.Place(host, truck, ways.Start, ways.StartYaw);
        var driver = new RoadDriver(host, truck);
        var ui = PlayUi.Instance!;
        driver.Follow(ways.In);
        for (int f = 0; f < 60 * 40 && !ui.ShopOpen && (f == 0 || driver.DistanceToEnd > 2f); f++)
            driver.Step();
        var stoppedAt = driver.Ground;
        if (ui.ShopOpen)
        {
            for (int f = 0; f < 60; f++)
                driver.Release();
            host.Input.Tap(Key.Escape);
            host.StepUntil(() => !ui.ShopOpen && ui.DrivingControlsReachable, 600);
        }
        driver.Follow(ways.Out);
        for (int f = 0; f < 60 * 40 && (f == 0 || driver.DistanceToEnd > 4f); f++)
        {
            driver.SpeedLimit = System.Numerics.Vector2.Distance(driver.Ground, stoppedAt) < 20f ? 2.5f : RoadDriver.TopSpeed;
            driver.Step();
        }
        // The next scene must not find the pedal held.
        driver.Release();
    }
}
