namespace Hauler.Platform;

/// <summary>What a host builds a run's services from, besides its own devices.</summary>
public sealed record HostOptions
{
    /// <summary>The store the run keeps its preferences in; the host closes it. None: a fresh store in memory.</summary>
    public PreferenceStore? Prefs { get; init; }

    /// <summary>The game's interface colours.</summary>
    public UiTheme Theme { get; init; } = UiTheme.Plain;

    /// <summary>What the local ad service's cards and banner advertise.</summary>
    public IReadOnlyList<string> AdTips { get; init; } = [];

    /// <summary>The ad service accepts every call and shows nothing (<c>--no-ads</c>).</summary>
    public bool NoAds { get; init; }

    /// <summary>On-screen pedals and steering, the mouse as the first finger (<c>--touch</c>).</summary>
    public bool TouchControls { get; init; }

    /// <summary>Timed input events played back from the first frame.</summary>
    public IReadOnlyList<ScriptedInput.Event> Script { get; init; } = [];

    /// <summary>Where a window keeps shared pictures; none: the user's cache folder (a headless host keeps a temporary one).</summary>
    public ICacheFolder? CacheFolder { get; init; }

    /// <summary>Where the run's input is written as a script (<c>--record</c>); the host closes it.</summary>
    public TextWriter? Record { get; init; }
}
