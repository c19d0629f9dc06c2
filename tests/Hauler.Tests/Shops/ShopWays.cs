using System.Numerics;
using Hauler.Scenes.Map;
using Hauler.Tests.Scenes;

namespace Hauler.Tests.Shops;

/// <summary>
/// How a player drives into each shop off the main street and out of it again forwards: where the truck starts on
/// the street, the way into the shop's zone, and the way from where the shop leaves the truck back to the street.
/// Shared by the tests and the bench.
/// </summary>
internal sealed record ShopWays(string Name, Vector2 Start, float StartYaw, Vector2[] In, Vector2[] Out)
{
    /// <summary>The lane through the gas station runs along the street: in at its west end, out at its east end.</summary>
    public static readonly ShopWays GasStation = Through(MapLayout.GasStation.Center);

    /// <summary>Right off the eastbound lane onto the platform; off it towards the street and west.</summary>
    public static readonly ShopWays PaintShop = new("paint shop", new Vector2(-150f, -2.5f), 90f,
        [.. Street(-150f, -109f, -2.5f), .. IntoShop(MapLayout.PaintShop.Center)],
        [.. Offsets(MapLayout.PaintShop.Center, (-3f, 4f), (-6f, 9f), (-10f, 14f), (-16f, 18f), (-22f, 20.5f), (-30f, 21.5f), (-50f, 21.5f), (-60f, 21.5f))]);

    /// <summary>Right off the eastbound lane into the workshop's forecourt; round on it and left into the westbound lane.</summary>
    public static readonly ShopWays BackShop = new("back shop", new Vector2(55f, -2.5f), 90f,
        [.. Street(55f, 96f, -2.5f), .. IntoShop(MapLayout.BackShop.Center)],
        [.. RoundAndWest(MapLayout.BackShop.Center)]);

    public static readonly ShopWays[] All = [GasStation, PaintShop, BackShop];

    public override string ToString() => Name;

    const float Sweep = 21.5f;

    static ShopWays Through(Vector2 middle)
    {
        float west = middle.X - 14f - (2f * Sweep * MathF.Sin(MathF.PI / 3f));
        var eastbound = new Vector2(1f, 0f);
        var into = DeliveryRun.Arc(new Vector2(west, -2.5f), eastbound, Sweep, 60f, left: true).ToArray();
        var lane = DeliveryRun.Arc(into[^1], new Vector2(0.5f, MathF.Sqrt(3f) * 0.5f), Sweep, 60f, left: false);
        var out1 = DeliveryRun.Arc(new Vector2(middle.X + 15f, middle.Y), eastbound, Sweep, 60f, left: false).ToArray();
        var out2 = DeliveryRun.Arc(out1[^1], new Vector2(0.5f, -MathF.Sqrt(3f) * 0.5f), Sweep, 60f, left: true).ToArray();
        return new ShopWays("gas station", new Vector2(west - 20f, -2.5f), 90f,
            [.. Street(west - 20f, west, -2.5f), .. into, .. lane, middle],
            [middle + new Vector2(5f, 0f), .. out1, .. out2, .. Street(out2[^1].X + 4f, out2[^1].X + 30f, -2.5f)]);
    }

    static IEnumerable<Vector2> Street(float fromX, float toX, float z)
    {
        for (float x = fromX; x < toX; x += 4f)
            yield return new Vector2(x, z);
    }

    static IEnumerable<Vector2> IntoShop(Vector2 zone)
    {
        foreach (var p in DeliveryRun.Arc(new Vector2(zone.X - 9f, -2.5f), new Vector2(1f, 0f), 9f, 90f, left: false))
            yield return p;
        yield return zone + new Vector2(0f, 5f);
        yield return zone - new Vector2(0f, 1f);
    }

    static IEnumerable<Vector2> RoundAndWest(Vector2 zone)
    {
        foreach (var p in DeliveryRun.Arc(zone + new Vector2(0f, 1f), new Vector2(0f, -1f), 6f, 180f, left: false))
            yield return p;
        foreach (var p in DeliveryRun.Arc(new Vector2(zone.X - 12f, -9f), new Vector2(0f, 1f), 9f, 90f, left: true))
            yield return p;
        foreach (var p in Street(-(zone.X - 25f), -(zone.X - 55f), 2.5f))
            yield return new Vector2(-p.X, p.Y);
    }

    static IEnumerable<Vector2> Offsets(Vector2 from, params (float X, float Z)[] steps)
    {
        foreach (var (x, z) in steps)
            yield return from + new Vector2(x, z);
    }
}
