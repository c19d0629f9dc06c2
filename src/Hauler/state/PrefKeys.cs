/*
 * Names the entries of the preference store and holds the first-run amounts, so that the code
 * reading and writing them shares one spelling. Balance seeds the store through these names and
 * tests Progress to tell a fresh store from one that only lost its first-run mark; PlayerSettings
 * and ControlBindings reach their values through the constants and ControlOf. The control keys are
 * built once from the ControlAction members, then serve both ControlOf and the descriptive table.
 * A value is found by its key's exact text, so changing a name here leaves what was stored under
 * the old one unread.
 */
using Hauler.Shared;

namespace Hauler.State;

/// <summary>
/// Every key the game keeps in the preference store. The game never passes a default when it reads, so an
/// absent key reads as 0, 0.0 or "". The ad service keeps keys of its own beside these.
/// </summary>
public static class PrefKeys
{
    /// <summary>
    /// Seeding writes this mark last. Should it stop after the balance is stored but before the
    /// mark, the next run finds Balance, takes the store for one with progress and fills in only
    /// what is missing instead of clearing it.
    /// </summary>
    public const string FirstTimePlay = "FirstTimePlay";
    public const string Balance = "Balance";
    /// <summary>
    /// When seeding finds progress it tests whether this key is present, not its value: a tank
    /// stored as 0 stays empty, and only an absent key gets SeedTruckFuel.
    /// </summary>
    public const string TruckFuel = "TruckFuel";
    public const string TruckDamage = "TruckDamage";
    /// <summary>
    /// Counts as progress by being present at all, so even a stored 0 keeps the store from being
    /// cleared at seeding.
    /// </summary>
    public const string BackTypeNow = "BackTypeNow";
    public const string HasBuyFixed = "HasBuyFixed";
    public const string HasBuyDump = "HasBuyDump";
    public const string WoodsLoadStatus = "WoodsLoadStatus";
    public const string SandLoadStatus = "SandLoadStatus";
    public const string ChilliLoadStatus = "ChilliLoadStatus";
    public const string BackColor = "BackColor";
    public const string GlassColor = "GlassColor";
    public const string HeadColor = "HeadColor";
    public const string RimsColor = "RimsColor";
    public const string OriginalBackColor = "OriginalBackColor";
    public const string OriginalGlassColor = "OriginalGlassColor";
    public const string OriginalHeadColor = "OriginalHeadColor";
    public const string OriginalRimsColor = "OriginalRimsColor";
    public const string MissionNumbNow = "MissionNumbNow";
    /// <summary>
    /// PlayerSettings.KeepThrough does not save this key, so first-run seeding carries it over
    /// itself. It asks HasKey first, because a chosen 0 reads the same as an absent key.
    /// </summary>
    public const string Steering = "Steering";
    public const string Resolution = "Resolution";
    public const string Loaded = "Loaded";
    /// <summary>
    /// The stored text starts with a small letter, unlike the constant's name; the text is what
    /// must stay the same.
    /// </summary>
    public const string OpenSceneCountBeforePromotion = "openSceneCountBeforePromotion";
    public const string SavedSceneBeforePromotion = "savedSceneBeforePromotion";
    /// <summary>
    /// Named for hiding so that an absent key, which reads 0, means shown. GhostHidden, Windowed
    /// and TipsCardsOff are turned round in the same way, and PlayerSettings inverts them on
    /// reading and writing.
    /// </summary>
    public const string MinimapHidden = "MinimapHidden";
    /// <summary>
    /// An absent volume would read 0, which is silence, so PlayerSettings checks HasKey and gives 1
    /// instead. Its IsFloat matches this name as a constant pattern; a new float setting must be
    /// added there as well as to its key list, or KeepThrough would read it as an int.
    /// </summary>
    public const string MasterVolume = "MasterVolume";
    public const string EngineVolume = "EngineVolume";
    public const string EffectsVolume = "EffectsVolume";
    public const string Quality = "Quality";
    public const string RenderScale = "RenderScale";
    public const string Windowed = "Windowed";
    /// <summary>
    /// Clamped on reading as well as on writing: a stored 3 plays as 2, and a stored 0 as 0.5,
    /// unlike an absent key.
    /// </summary>
    public const string KeyboardSteering = "KeyboardSteering";
    public const string GamepadSteering = "GamepadSteering";
    public const string ColourSafe = "ColourSafe";
    public const string LargeText = "LargeText";
    public const string GhostHidden = "GhostHidden";
    public const string JobsOpen = "JobsOpen";
    public const string JobNow = "JobNow";
    public const string LastJob = "LastJob";
    /// <summary>
    /// The Stat totals are neither settings nor best times, so an erase run through
    /// PlayerSettings.KeepThrough removes them.
    /// </summary>
    public const string StatDeliveries = "StatDeliveries";
    public const string StatEarned = "StatEarned";
    public const string StatMetres = "StatMetres";
    public const string StatFuelBought = "StatFuelBought";
    public const string TipsCardsOff = "TipsCardsOff";

    /// <summary>The start of the keys that hold each action's controls: "ControlAccelerate", "ControlHorn"…</summary>
    public const string ControlPrefix = "Control";

    /// <summary>The keys only play writes: a store holding any of them is not a fresh one.</summary>
    public static readonly IReadOnlyList<string> Progress =
    [
        Balance, TruckFuel, BackTypeNow, HasBuyFixed, HasBuyDump, BackColor, GlassColor, HeadColor, RimsColor,
        OriginalBackColor, OriginalGlassColor, OriginalHeadColor, OriginalRimsColor, MissionNumbNow,
    ];

    /// <summary>Money right after the first-run seeding.</summary>
    public const int SeedBalance = 700;

    /// <summary>Fuel right after the first-run seeding: a full tank.</summary>
    public const float SeedTruckFuel = 1f;

    // Before the table, which lists these keys too: static fields are set in the order they are written.
    static readonly string[] ControlKeyNames = BuildControlKeyNames();

    /// <summary>
    /// Where a meaning says "absent: 1", the reader supplies that 1; PrefKey.Absent still gives the
    /// type's zero. The spread at the end runs ControlKeys to its end while this field is being
    /// set.
    /// </summary>
    public static readonly IReadOnlyList<PrefKey> All =
    [
        new(FirstTimePlay, PrefType.Int, "0 until the first-run seeding has run, then 1"),
        new(Balance, PrefType.Int, "money in whole dollars; 700 after seeding"),
        new(TruckFuel, PrefType.Float, "fuel as a fraction of a full tank; 1 after seeding"),
        new(TruckDamage, PrefType.Float, "damage of the truck: 0 intact, 1 wrecked (100 %), no upper bound; absent: 0"),
        new(BackTypeNow, PrefType.Int, "back on the truck: 0 none, 1 fixed, 2 dump"),
        new(HasBuyFixed, PrefType.Int, "1 once the fixed back is bought"),
        new(HasBuyDump, PrefType.Int, "1 once the dump back is bought"),
        new(WoodsLoadStatus, PrefType.Int, "non-zero: the truck is created with the wood logs shown"),
        new(SandLoadStatus, PrefType.Int, "non-zero: the truck is created with the sand shown"),
        new(ChilliLoadStatus, PrefType.Int, "non-zero: the truck is created with the chilli boxes shown"),
        new(BackColor, PrefType.Int, "colour index 0 to 8 of the back body"),
        new(GlassColor, PrefType.Int, "colour index of the windows"),
        new(HeadColor, PrefType.Int, "colour index of the cab"),
        new(RimsColor, PrefType.Int, "colour index of the wheel rims"),
        new(OriginalBackColor, PrefType.Int, "back colour on entering the paint shop, restored on cancel"),
        new(OriginalGlassColor, PrefType.Int, "window colour on entering the paint shop"),
        new(OriginalHeadColor, PrefType.Int, "cab colour on entering the paint shop"),
        new(OriginalRimsColor, PrefType.Int, "rims colour on entering the paint shop"),
        new(MissionNumbNow, PrefType.Int, "index of the current mission, from 0"),
        new(Steering, PrefType.Int, "steering method: 0 buttons, 1 on-screen wheel, 2 (any other value) tilt"),
        new(Resolution, PrefType.Int, "screen height at driving start: 0 or 720 → 1280×720, 506 → 900×506, 1080 → 1920×1080"),
        new(Loaded, PrefType.Int, "driving scene reload bookkeeping: 3 = this start is the reload; 0 or 7 = reload"),
        new(OpenSceneCountBeforePromotion, PrefType.Int, "promotion trigger creations since the promotion last opened"),
        new(SavedSceneBeforePromotion, PrefType.String, "scene that was active when the promotion opened"),
        new(MinimapHidden, PrefType.Int, "1 while the player has the driving screen's minimap hidden"),
        new(MasterVolume, PrefType.Float, "volume of every sound, 0 to 1; absent: 1"),
        new(EngineVolume, PrefType.Float, "volume of the engine and its gear changes, 0 to 1; absent: 1"),
        new(EffectsVolume, PrefType.Float, "volume of the horn, crashes and other sounds, 0 to 1; absent: 1"),
        new(Quality, PrefType.Int, "drawing quality: 0 automatic (low on a software renderer), 1 low, 2 high"),
        new(RenderScale, PrefType.Int, "the 3D scene's render scale: 0 automatic (fits the frame on a software renderer), 1 100 %, 2 85 %, 3 70 %"),
        new(Windowed, PrefType.Int, "1: play in a window rather than full screen"),
        new(KeyboardSteering, PrefType.Float, "how fast the keys turn the wheels, 0.5 to 2; absent: 1"),
        new(GamepadSteering, PrefType.Float, "how far a small push of the stick steers, 0.5 to 2; absent: 1"),
        new(ColourSafe, PrefType.Int, "1: the colour-blind-safe interface (shapes and patterns, a safe palette)"),
        new(LargeText, PrefType.Int, "1: every text of the interface drawn large"),
        new(GhostHidden, PrefType.Int, "1 while the player has the ghost of their best run turned off"),
        new(JobsOpen, PrefType.Int, "1 once the last mission's reward is taken: the endless jobs are open"),
        new(JobNow, PrefType.Int, "the endless job under way, from 1; 0: none chosen yet"),
        new(LastJob, PrefType.Int, "the endless job last delivered, from 1, which the job board does not offer next"),
        new(StatDeliveries, PrefType.Int, "deliveries paid, over every drive"),
        new(StatEarned, PrefType.Int, "dollars earned by deliveries, over every drive"),
        new(StatMetres, PrefType.Float, "metres the truck has driven, over every drive"),
        new(StatFuelBought, PrefType.Float, "fuel bought at the gas station, in tanks"),
        new(TipsCardsOff, PrefType.Int, "1: the player turned the tips cards off (interstitials and rewarded videos)"),
        .. ControlKeys(),
    ];

    /// <summary>The key holding an action's controls.</summary>
    public static string ControlOf(ControlAction action) => ControlKeyNames[(int)action];

    /// <summary>
    /// The array index is the action's number and the text comes from the member's name. Reordering
    /// ControlAction therefore keeps stored controls, while renaming a member loses that action's
    /// and it plays the defaults.
    /// </summary>
    static string[] BuildControlKeyNames()
    {
        var names = new string[(int)ControlAction.Count];
        // Count is the number of actions rather than an action, so it gets no key.
        for (int i = 0; i < names.Length; i++)
            names[i] = ControlPrefix + (ControlAction)i;
        return names;
    }

    static IEnumerable<PrefKey> ControlKeys()
    {
        for (int i = 0; i < (int)ControlAction.Count; i++)
            yield return new(ControlKeyNames[i], PrefType.String, $"{Controls.Label((ControlAction)i).ToLowerInvariant()}: key, second key and gamepad button (\"Up W RightTrigger\"); absent: the defaults");
    }
}
