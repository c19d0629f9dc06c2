namespace Hauler.Platform;

/// <summary>Scene loading for game code; a load takes effect after the current frame.</summary>
public static class SceneManager
{
    public static void LoadScene(int buildIndex) => Engine.Current.LoadScene(buildIndex);
    public static void LoadScene(string name) => Engine.Current.LoadScene(name);
    /// <summary>Whether a scene of that name is registered, so a name from stored data can be checked before loading it.</summary>
    public static bool HasScene(string name) => Engine.Current.HasScene(name);

    public static string ActiveSceneName => Engine.Current.Scene.Name;
    public static int ActiveSceneIndex => Engine.Current.Scene.BuildIndex;
}
