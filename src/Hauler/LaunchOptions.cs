using System.Globalization;
using Hauler.Platform;

namespace Hauler;

/// <summary>The parsed command line.</summary>
public sealed record LaunchOptions
{
    public const string Usage = """
        usage: Hauler [options]
          --windowed          keep a window instead of full screen
          --touch             on-screen pedals and steering, mouse as the first finger
          --no-ads            show no ads
          --prefs-dir DIR     keep preferences in DIR
          --scene N|NAME      start scene (default 0)
          --frames N          quit after N frames
          --fixed-dt S        advance S seconds per frame
          --screenshot FILE   write a PNG of the last frame (needs --frames)
          --headless          no window, no sound
          --input FILE        play back timed key and pointer events
          --record FILE       write the run's input as a script for --input
          --dump FILE         at exit, write the scene's state as JSON
          --quality low|high  drawing quality (default: by renderer)
          --version           print the version
          --write-icon FILE   write the game's icon as a PNG and stop
          --help              show this text
        """;

    public bool Windowed { get; init; }
    public bool Touch { get; init; }
    public bool NoAds { get; init; }
    public string? PrefsDir { get; init; }

    /// <summary>The start scene as given: a build index or a name.</summary>
    public string Scene { get; init; } = "0";

    public int? Frames { get; init; }
    public float? FixedDt { get; init; }
    public string? Screenshot { get; init; }
    public bool Headless { get; init; }
    public string? InputFile { get; init; }

    /// <summary>Where to write the run's input as a script that <c>--input</c> plays back.</summary>
    public string? RecordFile { get; init; }

    /// <summary>Where to write the state dump at exit: the scene, its objects and texts, the truck, the stored values.</summary>
    public string? Dump { get; init; }
    public Quality Quality { get; init; }
    public bool Help { get; init; }

    /// <summary>Print the version and stop (<c>--version</c>).</summary>
    public bool ShowVersion { get; init; }

    /// <summary>Where to write the game's icon as a PNG, then stop (<c>--write-icon</c>, for packaging).</summary>
    public string? IconFile { get; init; }

    /// <summary>Reads the command line; throws <see cref="LaunchOptionsException"/> for a bad option or value. Every value
    /// an error repeats is escaped and cut, so that no value can forge a line or move the terminal.</summary>
    public static LaunchOptions Parse(IReadOnlyList<string> args)
    {
        var options = new LaunchOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            options = arg switch
            {
                "--windowed" => options with { Windowed = true },
                "--touch" => options with { Touch = true },
                "--no-ads" => options with { NoAds = true },
                "--headless" => options with { Headless = true },
                "--help" or "-h" => options with { Help = true },
                "--version" => options with { ShowVersion = true },
                "--prefs-dir" => options with { PrefsDir = Path(arg, Value(args, ref i)) },
                "--scene" => options with { Scene = SceneValue(Value(args, ref i)) },
                "--frames" => options with { Frames = FramesValue(Value(args, ref i)) },
                "--fixed-dt" => options with { FixedDt = SecondsValue(Value(args, ref i)) },
                "--screenshot" => options with { Screenshot = Path(arg, Value(args, ref i)) },
                "--input" => options with { InputFile = Path(arg, Value(args, ref i)) },
                "--record" => options with { RecordFile = Path(arg, Value(args, ref i)) },
                "--dump" => options with { Dump = Path(arg, Value(args, ref i)) },
                "--write-icon" => options with { IconFile = Path(arg, Value(args, ref i)) },
                "--quality" => options with { Quality = QualityValue(Value(args, ref i)) },
                _ => throw new LaunchOptionsException($"unknown option '{Printable.Of(arg)}' (try --help)"),
            };
        }
        return options;
    }

    /// <summary>The build index of the start scene; throws <see cref="LaunchOptionsException"/> when there is none.</summary>
    public int ResolveScene(SceneRegistry registry)
    {
        if (int.TryParse(Scene, NumberStyles.None, CultureInfo.InvariantCulture, out int index))
        {
            if (registry.TryGet(index, out _, out _))
                return index;
        }
        else if (registry.TryFind(Scene, out index))
        {
            return index;
        }
        throw new LaunchOptionsException($"--scene: no scene '{Printable.Of(Scene)}'");
    }

    static string Value(IReadOnlyList<string> args, ref int i)
    {
        string option = args[i];
        if (i + 1 >= args.Count)
            throw new LaunchOptionsException($"{option} needs a value");
        return args[++i];
    }

    static string Path(string option, string value) =>
        value.Length == 0 ? throw new LaunchOptionsException($"{option} needs a non-empty path") : value;

    static string SceneValue(string value) =>
        string.IsNullOrWhiteSpace(value) ? throw new LaunchOptionsException("--scene needs a number or a name") : value;

    static int FramesValue(string value) =>
        int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n > 0
            ? n
            : throw new LaunchOptionsException($"--frames: '{Printable.Of(value)}' is not a whole number above 0");

    static float SecondsValue(string value) =>
        float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out float s) && float.IsFinite(s) && s > 0 && s <= 1
            ? s
            : throw new LaunchOptionsException($"--fixed-dt: '{Printable.Of(value)}' is not a number of seconds above 0 and at most 1");

    static Quality QualityValue(string value) => value switch
    {
        "low" => Quality.Low,
        "high" => Quality.High,
        _ => throw new LaunchOptionsException($"--quality: '{Printable.Of(value)}' is not low or high"),
    };
}
