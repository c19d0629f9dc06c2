namespace Hauler.Platform;

/// <summary>
/// What one run shares, whatever scene is loaded: the preference store, the device services, the ad service,
/// the screen, the render settings, the volumes, the interface's colours and text size, the options game code may
/// read and the physics backend. A host builds it once and hands it to its engine; the static facades that behaviours use
/// (<see cref="Prefs"/>, <see cref="Device"/>, <see cref="Ads"/>, <see cref="Screen"/>,
/// <see cref="RenderSettings"/>) forward to the running engine's.
/// </summary>
public sealed class EngineServices
{
    public required PreferenceStore Prefs { get; init; }
    public required IAdService Ads { get; init; }

    /// <summary>What the game tells the ad service about the player: the tips cards wanted or not, the drive and its speed.</summary>
    public AdContext AdContext { get; init; } = new();

    public required IShareSheet ShareSheet { get; init; }
    public required IAddressOpener Opener { get; init; }

    /// <summary>Puts a text on the system's clipboard; a host without one drops it.</summary>
    public Action<string> Clipboard { get; init; } = static _ => { };
    public required INetworkState Network { get; init; }
    public required ICacheFolder CacheFolder { get; init; }
    public required IPhysicsBackend Physics { get; init; }

    /// <summary>The drawing surface; a windowed host shares it with its window.</summary>
    public ScreenState Screen { get; init; } = new();

    public RenderState Render { get; } = new();

    /// <summary>The player's volumes, which every sound backend applies.</summary>
    public AudioMix Audio { get; } = new();

    public UiTheme Theme { get; init; } = UiTheme.Plain;

    /// <summary>Every interface text drawn this many times its size (1 normal, larger for the large-text setting);
    /// each still shrinks to fit its box, but never below its normal size.</summary>
    public float TextScale
    {
        get => textScale;
        set => textScale = float.IsFinite(value) && value > 0f ? value : 1f;
    }

    float textScale = 1f;

    /// <summary>No ads this run (<c>--no-ads</c>): the ad service shows nothing and the game advertises nothing of its own.</summary>
    public bool NoAds { get; init; }

    /// <summary>On-screen pedals and steering, the mouse as the first finger (<c>--touch</c>).</summary>
    public bool TouchControls { get; init; }
}
