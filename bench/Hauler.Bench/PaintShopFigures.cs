using Hauler.Platform;
using Hauler.Platform.Headless;
using Hauler.Scenes;
using Hauler.Scenes.Map;
using Hauler.Screens;
using Hauler.Shared;
using Hauler.Shops;
using Hauler.State;
using Hauler.Tests.Scenes;

namespace Hauler.Bench;

/// <summary>
/// The headless driving scene at 60 frames a second with the truck in the paint shop and a colour dialogue open,
/// so the turntable carries the truck round every frame: the median frame and the bytes allocated a frame.
/// </summary>
public sealed class PaintShopFigures : IFigureGroup
{
    const int WarmUp = 300;
    const int Frames = 3000;

    readonly Lazy<(double Ms, double Bytes)> result = new(Measure);

    public IEnumerable<Figure> Figures()
    {
        yield return new Figure("paint-shop-frame", "ms/frame", () => result.Value.Ms);
        yield return new Figure("paint-shop-alloc", "B/frame", () => result.Value.Bytes);
    }

    static (double, double) Measure()
    {
        using var host = new HeadlessHost(GameScenes.CreateRegistry(), 1f / 60f, new HostOptions { NoAds = true });
        Prefs.SetInt(PrefKeys.FirstTimePlay, 1);
        Prefs.SetFloat(PrefKeys.TruckFuel, 1f);
        host.Load(SceneIds.Driving);
        if (!TruckOnMap.Settle(host))
            throw new InvalidOperationException("the driving scene did not settle");
        var shop = MapLayout.PaintShop;
        TruckOnMap.Place(host, GameObject.FindWithTag(Tags.Player)!, shop.Center, shop.Yaw + 180f);
        if (!PlayUi.Instance!.paintShopPanel.ActiveSelf)
            throw new InvalidOperationException("the truck did not open the paint shop");
        PaintShop.Instance!.OpenPaintDialogue(0);
        host.Step(WarmUp);
        return Timing.PerFrame(host.Step, Frames, batches: Frames);
    }
}
