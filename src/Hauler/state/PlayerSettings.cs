using Hauler.Platform;
using Hauler.Shared;

namespace Hauler.State;

/// <summary>
/// The player's settings, each under a key of its own: the three volumes, drawing quality, render scale, full screen, steering
/// sensitivity for keys and stick, the minimap, the colour-blind-safe interface, large text, the tips cards and the controls. A fresh store
/// plays as the game always has (full volume, quality by the graphics, full screen, sensitivity 1, the usual
/// look and keys); a stored value out of range is brought into it. Setting one stores it and applies it at once.
/// They are the player's set-up rather than progress, so erasing the progress keeps them.
/// </summary>
public static class PlayerSettings
{
    public const float VolumeStep = 0.1f;
    public const float MinSensitivity = 0.5f;
    public const float MaxSensitivity = 2f;
    public const float SensitivityStep = 0.25f;

    /// <summary>How much larger large text is; every text still shrinks to fit its box.</summary>
    public const float LargeTextScale = 1.3f;

    static readonly string[] Keys =
    [
        PrefKeys.MasterVolume, PrefKeys.EngineVolume, PrefKeys.EffectsVolume, PrefKeys.Quality, PrefKeys.RenderScale, PrefKeys.Windowed,
        PrefKeys.KeyboardSteering, PrefKeys.GamepadSteering, PrefKeys.ColourSafe, PrefKeys.LargeText, PrefKeys.MinimapHidden,
        PrefKeys.GhostHidden,
        PrefKeys.TipsCardsOff,
    ];

    public static float MasterVolume
    {
        get => Volume(PrefKeys.MasterVolume);
        set => SetVolume(PrefKeys.MasterVolume, value);
    }

    public static float EngineVolume
    {
        get => Volume(PrefKeys.EngineVolume);
        set => SetVolume(PrefKeys.EngineVolume, value);
    }

    public static float EffectsVolume
    {
        get => Volume(PrefKeys.EffectsVolume);
        set => SetVolume(PrefKeys.EffectsVolume, value);
    }

    /// <summary>The chosen quality: automatic, low or high. Shadows and smoothing follow it at once; a GPU's
    /// multisampling only with a new window.</summary>
    public static Quality Quality
    {
        get => QualityOf(Prefs.GetInt(PrefKeys.Quality));
        set
        {
            Prefs.SetInt(PrefKeys.Quality, (int)value);
            RenderSettings.Quality = Resolved(value);
        }
    }

    /// <summary>The quality a stored number chooses: 1 low, 2 high, anything else automatic.</summary>
    public static Quality QualityOf(int stored) => stored switch
    {
        1 => Quality.Low,
        2 => Quality.High,
        _ => Quality.Auto,
    };

    /// <summary>What a chosen quality draws with on this machine.</summary>
    public static Quality Resolved(Quality quality) => quality == Quality.Auto ? Engine.Current.Services.Render.AutoQuality : quality;

    /// <summary>The chosen quality asks for multisampled frames that the window does not have, or the reverse:
    /// that part of it waits for the next start.</summary>
    public static bool QualityWaitsForRestart => Engine.Current.Services.Render.WaitsForNewWindow(Resolved(Quality));

    /// <summary>How many of the screen's pixels the 3D scene is drawn at: automatic, 100 %, 85 % or 70 %.</summary>
    public static RenderScale RenderScale
    {
        get => Prefs.GetInt(PrefKeys.RenderScale) switch
        {
            1 => RenderScale.Percent100,
            2 => RenderScale.Percent85,
            3 => RenderScale.Percent70,
            _ => RenderScale.Auto,
        };
        set
        {
            Prefs.SetInt(PrefKeys.RenderScale, (int)value);
            Apply();
        }
    }

    public static bool FullScreen
    {
        get => Prefs.GetInt(PrefKeys.Windowed) != 1;
        set
        {
            Prefs.SetInt(PrefKeys.Windowed, value ? 0 : 1);
            Screen.SetFullScreen(value);
        }
    }

    public static float KeyboardSteering
    {
        get => Sensitivity(PrefKeys.KeyboardSteering);
        set
        {
            Prefs.SetFloat(PrefKeys.KeyboardSteering, ClampSensitivity(value));
            Apply();
        }
    }

    public static float GamepadSteering
    {
        get => Sensitivity(PrefKeys.GamepadSteering);
        set
        {
            Prefs.SetFloat(PrefKeys.GamepadSteering, ClampSensitivity(value));
            Apply();
        }
    }

    /// <summary>The driving screen's minimap, which its own key also switches.</summary>
    public static bool Minimap
    {
        get => Prefs.GetInt(PrefKeys.MinimapHidden) != 1;
        set => Prefs.SetInt(PrefKeys.MinimapHidden, value ? 0 : 1);
    }

    /// <summary>The see-through truck that drives the best run, and its time beside the clock.</summary>
    public static bool Ghost
    {
        get => Prefs.GetInt(PrefKeys.GhostHidden) != 1;
        set => Prefs.SetInt(PrefKeys.GhostHidden, value ? 0 : 1);
    }

    public static bool ColourSafe
    {
        get => Prefs.GetInt(PrefKeys.ColourSafe) == 1;
        set => Prefs.SetInt(PrefKeys.ColourSafe, value ? 1 : 0);
    }

    public static bool LargeText
    {
        get => Prefs.GetInt(PrefKeys.LargeText) == 1;
        set
        {
            Prefs.SetInt(PrefKeys.LargeText, value ? 1 : 0);
            Apply();
        }
    }

    /// <summary>The full-window tips cards between moments of play; off, the ad service shows none.</summary>
    public static bool TipsCards
    {
        get => Prefs.GetInt(PrefKeys.TipsCardsOff) != 1;
        set
        {
            Prefs.SetInt(PrefKeys.TipsCardsOff, value ? 0 : 1);
            Apply();
        }
    }

    /// <summary>Hands the stored volumes, text size, steering sensitivity and controls to the engine; the host
    /// opens its window with the stored quality and full screen.</summary>
    public static void Apply()
    {
        var services = Engine.Current.Services;
        services.Audio.Master = MasterVolume;
        services.Audio[AudioGroup.Engine] = EngineVolume;
        services.Audio[AudioGroup.Effects] = EffectsVolume;
        services.TextScale = LargeText ? LargeTextScale : 1f;
        services.Render.RenderScale = RenderScale;
        services.AdContext.CardsWanted = TipsCards;
        var input = Engine.Current.Input;
        input.HorizontalKeySensitivity = KeyboardSteering;
        input.HorizontalPadSensitivity = GamepadSteering;
        ControlBindings.Apply();
    }

    /// <summary>Runs an erase of the whole store (a first run's seeding, the end of the game) keeping the settings.</summary>
    public static void KeepThrough(Action erase)
    {
        var kept = new List<(string Key, string? Text, float? Number, int? Whole)>();
        foreach (string key in AllKeys())
        {
            if (!Prefs.HasKey(key))
                continue;
            if (key.StartsWith(PrefKeys.ControlPrefix, StringComparison.Ordinal))
                kept.Add((key, Prefs.GetString(key), null, null));
            else if (IsFloat(key))
                kept.Add((key, null, Prefs.GetFloat(key), null));
            else
                kept.Add((key, null, null, Prefs.GetInt(key)));
        }
        erase();
        foreach (var (key, text, number, whole) in kept)
        {
            if (text != null)
                Prefs.SetString(key, text);
            else if (number is { } f)
                Prefs.SetFloat(key, f);
            else
                Prefs.SetInt(key, whole!.Value);
        }
    }

    static IEnumerable<string> AllKeys()
    {
        foreach (string key in Keys)
            yield return key;
        for (int i = 0; i < (int)ControlAction.Count; i++)
            yield return PrefKeys.ControlOf((ControlAction)i);
        // The best times are records, not progress.
        foreach (string key in Engine.Current.Services.Prefs.Keys())
        {
            if (key.StartsWith(BestTimes.Prefix, StringComparison.Ordinal))
                yield return key;
        }
    }

    static bool IsFloat(string key) =>
        key is PrefKeys.MasterVolume or PrefKeys.EngineVolume or PrefKeys.EffectsVolume or PrefKeys.KeyboardSteering or PrefKeys.GamepadSteering;

    static float Volume(string key)
    {
        if (!Prefs.HasKey(key))
            return 1f;
        float v = Prefs.GetFloat(key);
        return float.IsNaN(v) ? 1f : Math.Clamp(v, 0f, 1f);
    }

    static void SetVolume(string key, float value)
    {
        Prefs.SetFloat(key, float.IsNaN(value) ? 1f : Math.Clamp(value, 0f, 1f));
        Apply();
    }

    static float Sensitivity(string key) => Prefs.HasKey(key) ? ClampSensitivity(Prefs.GetFloat(key)) : 1f;

    static float ClampSensitivity(float value) => float.IsNaN(value) ? 1f : Math.Clamp(value, MinSensitivity, MaxSensitivity);
}
