/*
 * Forwards each static call to whichever store Current holds at that moment, keeping no values of
 * its own.
 */
namespace Hauler.Platform;

/// <summary>The preference store game code talks to; in memory until a host opens the file-backed one.</summary>
public static class Prefs
{
    /// <summary>
    /// One store for the whole process, not one per thread. It starts as a fresh store, so it isn't
    /// null before a host assigns one; replacing it redirects later calls and copies nothing
    /// across.
    /// </summary>
    public static PreferenceStore Current { get; set; } = new();

    public static int GetInt(string key) => Current.GetInt(key);
    public static float GetFloat(string key) => Current.GetFloat(key);
    public static string GetString(string key) => Current.GetString(key);
    public static void SetInt(string key, int value) => Current.SetInt(key, value);
    public static void SetFloat(string key, float value) => Current.SetFloat(key, value);
    public static void SetString(string key, string value) => Current.SetString(key, value);
    public static bool HasKey(string key) => Current.HasKey(key);
    public static void DeleteKey(string key) => Current.DeleteKey(key);
    public static void DeleteAll() => Current.DeleteAll();
    public static void Flush() => Current.Flush();
}
