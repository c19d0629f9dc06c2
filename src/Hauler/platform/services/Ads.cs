namespace Hauler.Platform;

/// <summary>
/// The ad service of the running engine: one object for the whole run, made on first use and kept across scene
/// loads. Unless a host installs another, it is the <see cref="LocalAdService"/>, silent under <c>--no-ads</c>.
/// </summary>
public static class Ads
{
    static Engine? owner;
    static IAdService? service;

    /// <summary>Set by a windowed host: draws the local service's cards and banner.</summary>
    public static Func<LocalAdService, IOverlay>? OverlayFactory { get; set; }

    public static IAdService Service
    {
        get
        {
            var engine = Engine.Current;
            if (service == null || owner != engine)
                Install(engine, CreateLocal(engine));
            return service!;
        }
    }

    /// <summary>Makes <paramref name="ads"/> the service that game code running in <paramref name="engine"/> reaches.</summary>
    public static void Install(Engine engine, IAdService ads)
    {
        owner = engine;
        service = ads;
    }

    static LocalAdService CreateLocal(Engine engine)
    {
        var local = new LocalAdService(() => engine.GameTime, !LaunchOptions.Current.NoAds, new AdPreferences()) { Log = engine.Log };
        _ = new AdDriver(engine, local, OverlayFactory?.Invoke(local));
        return local;
    }
}
