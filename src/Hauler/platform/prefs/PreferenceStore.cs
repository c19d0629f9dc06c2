using System.Runtime.InteropServices;
using System.Text.Json;

namespace Hauler.Platform;

/// <summary>
/// Persistent int, float and string values by case-sensitive key; one type per key, so setting a key with
/// another type replaces it. A set only changes memory; a background writer rewrites the file at most ten
/// times a second, always through a temporary file that is flushed to disk and renamed over the old one,
/// so a crash leaves the old file or the new one; a write that fails is tried again every few seconds. While
/// an engine runs frames, the writer only sees the store as it was at the end of a frame, so what one frame
/// changes (a price and what it bought) is on disk together or not at all. Without a folder, or with a file
/// that could be neither read nor set aside, the store lives in memory only.
/// </summary>
public sealed partial class PreferenceStore : IDisposable
{
    public const string FileName = "prefs.json";
    static readonly TimeSpan MinInterval = TimeSpan.FromMilliseconds(100);
    static readonly TimeSpan DefaultRetryInterval = TimeSpan.FromSeconds(3);

    readonly Dictionary<string, int> ints = new(StringComparer.Ordinal);
    readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);
    readonly Dictionary<string, string> strings = new(StringComparer.Ordinal);
    readonly Dictionary<string, int> committedInts = new(StringComparer.Ordinal);
    readonly Dictionary<string, float> committedFloats = new(StringComparer.Ordinal);
    readonly Dictionary<string, string> committedStrings = new(StringComparer.Ordinal);
    readonly Dictionary<string, int> savedInts = new(StringComparer.Ordinal);
    readonly Dictionary<string, float> savedFloats = new(StringComparer.Ordinal);
    readonly Dictionary<string, string> savedStrings = new(StringComparer.Ordinal);
    KeyValuePair<string, JsonElement>[] others = [];
    KeyValuePair<string, JsonElement>[] committedOthers = [];
    KeyValuePair<string, JsonElement>[] savedOthers = [];
    readonly object gate = new();
    readonly object writeGate = new();
    readonly Action<string> log;
    readonly Thread? writer;
    readonly List<PosixSignalRegistration> signals = new();
    /// <summary>Memory differs from the committed copy.</summary>
    bool dirty;

    /// <summary>The committed copy differs from the file.</summary>
    bool pending;
    bool inFrame;
    bool closing;
    bool writeFailed;

    /// <summary>A store in memory only.</summary>
    public PreferenceStore()
    {
        log = Debug.Log;
    }

    PreferenceStore(string folder, Action<string> log)
    {
        this.log = log;
        Folder = folder;
        FilePath = Path.Combine(folder, FileName);
        if (!Load())
            return;
        writer = new Thread(WriteLoop) { IsBackground = true, Name = "Preference writer" };
        writer.Start();
        AppDomain.CurrentDomain.ProcessExit += OnProcessExit;
        Console.CancelKeyPress += OnCancelKeyPress;
        // A signal to stop (the system shutting down, a closed terminal) ends the process without the exit
        // event: write what is pending first.
        ListenFor(PosixSignal.SIGTERM);
        ListenFor(PosixSignal.SIGHUP);
    }

    void ListenFor(PosixSignal signal)
    {
        try
        {
            signals.Add(PosixSignalRegistration.Create(signal, _ => Flush()));
        }
        catch (PlatformNotSupportedException)
        {
        }
    }

    /// <summary>Opens the store kept in <paramref name="folder"/>/prefs.json; a damaged file is set aside.</summary>
    public static PreferenceStore Open(string folder, Action<string>? log = null) => new(folder, log ?? Debug.Log);

    /// <summary>$XDG_CONFIG_HOME/hauler, else ~/.config/hauler.</summary>
    public static string DefaultFolder()
    {
        string? config = Environment.GetEnvironmentVariable("XDG_CONFIG_HOME");
        if (string.IsNullOrEmpty(config) || !Path.IsPathRooted(config))
            config = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".config");
        return Path.Combine(config, "hauler");
    }

    public string? Folder { get; }

    /// <summary>Files written so far (for the figures).</summary>
    internal int WriteCount { get; private set; }
    internal int FailedWrites { get; private set; }

    /// <summary>Whether the last write failed (and the file is behind memory).</summary>
    internal bool WriteFailing => writeFailed;

    /// <summary>How long the writer waits after a failed write.</summary>
    internal TimeSpan RetryInterval { get; set; } = DefaultRetryInterval;
    public string? FilePath { get; }

    public int GetInt(string key)
    {
        lock (gate)
            return ints.GetValueOrDefault(key);
    }

    public float GetFloat(string key)
    {
        lock (gate)
            return floats.GetValueOrDefault(key);
    }

    public string GetString(string key)
    {
        lock (gate)
            return strings.GetValueOrDefault(key) ?? "";
    }

    public bool HasKey(string key)
    {
        lock (gate)
            return ints.ContainsKey(key) || floats.ContainsKey(key) || strings.ContainsKey(key);
    }

    public void SetInt(string key, int value) => Set(key, value, ints, floats, strings);

    public void SetFloat(string key, float value) => Set(key, value, floats, ints, strings);

    public void SetString(string key, string value) => Set(key, value ?? "", strings, ints, floats);

    /// <summary>A key holds one value of one type: setting it takes it out of the other two tables.</summary>
    void Set<T, TOther, TThird>(string key, T value, Dictionary<string, T> into, Dictionary<string, TOther> other, Dictionary<string, TThird> third)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            other.Remove(key);
            third.Remove(key);
            into[key] = value;
            MarkDirty();
        }
    }

    public void DeleteKey(string key)
    {
        lock (gate)
        {
            if (ints.Remove(key) | floats.Remove(key) | strings.Remove(key))
                MarkDirty();
        }
    }

    public void DeleteAll()
    {
        lock (gate)
        {
            ints.Clear();
            floats.Clear();
            strings.Clear();
            others = [];
            MarkDirty();
        }
    }

    /// <summary>Writes pending changes now, on the calling thread.</summary>
    public void Flush()
    {
        if (writer == null)
            return;
        lock (writeGate)
        {
            bool changed;
            lock (gate)
                changed = TakeSnapshot();
            if (changed)
                Write(Serialize(savedInts, savedFloats, savedStrings, savedOthers));
        }
    }

    /// <summary>Stops the writer and writes what is pending.</summary>
    public void Dispose()
    {
        if (writer == null)
            return;
        lock (gate)
        {
            if (closing)
                return;
            closing = true;
            Monitor.PulseAll(gate);
        }
        writer.Join();
        Flush();
        AppDomain.CurrentDomain.ProcessExit -= OnProcessExit;
        Console.CancelKeyPress -= OnCancelKeyPress;
        foreach (var signal in signals)
            signal.Dispose();
    }

    void OnProcessExit(object? sender, EventArgs e) => Flush();

    void OnCancelKeyPress(object? sender, ConsoleCancelEventArgs e) => Flush();

    void MarkDirty()
    {
        if (dirty || writer == null)
            return;
        dirty = true;
        if (!inFrame)
            Monitor.Pulse(gate);
    }

    /// <summary>Copies the values for the writer when something changed since the last write; under the lock,
    /// which a copy holds for far less time than encoding the file would. Inside a frame only what the last
    /// frame ended with is taken.</summary>
    bool TakeSnapshot()
    {
        if (dirty && !inFrame)
            Commit();
        if (!pending)
            return false;
        pending = false;
        Copy(committedInts, savedInts);
        Copy(committedFloats, savedFloats);
        Copy(committedStrings, savedStrings);
        savedOthers = committedOthers;
        return true;
    }

    static void Copy<T>(Dictionary<string, T> from, Dictionary<string, T> to)
    {
        to.Clear();
        foreach (var (key, value) in from)
            to[key] = value;
    }

    void WriteLoop()
    {
        long next = 0;
        while (true)
        {
            lock (gate)
            {
                while (!HasWork() && !closing)
                    Monitor.Wait(gate);
                // Coalesce: wait out the rest of the interval since the last write, collecting more sets; after a
                // failure the interval is the retry interval.
                for (long wait; !closing && (wait = next - Environment.TickCount64) > 0;)
                    Monitor.Wait(gate, TimeSpan.FromMilliseconds(wait));
                if (closing)
                    return;
            }
            Flush();
            next = Environment.TickCount64 + (long)(writeFailed ? RetryInterval : MinInterval).TotalMilliseconds;
        }
    }

    void Write(byte[] bytes)
    {
        string temp = FilePath + ".tmp";
        try
        {
            Directory.CreateDirectory(Folder!);
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, FilePath!, overwrite: true);
            WriteCount++;
            if (writeFailed)
                log($"Preferences: {Shown(FilePath)} is written again");
            writeFailed = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            FailedWrites++;
            Delete(temp);
            if (!writeFailed)
                log($"Preferences: cannot write {Shown(FilePath)}: {Shown(e.Message)}; trying again every {RetryInterval.TotalSeconds:0.#} s");
            writeFailed = true;
            lock (gate)
                pending = true;
        }
    }

    static void Delete(string temp)
    {
        try
        {
            File.Delete(temp);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }
}
