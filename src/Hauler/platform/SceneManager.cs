namespace Hauler.Platform;

/// <summary>Scene loading for game code; a load takes effect after the current frame.</summary>
public static class SceneManager
{
    public static void LoadScene(int buildIndex) => Engine.Current.LoadScene(buildIndex);
    public static void LoadScene(string name) => Engine.Current.LoadScene(name);
    public static string ActiveSceneName => Engine.Current.Scene.Name;
    public static int ActiveSceneIndex => Engine.Current.Scene.BuildIndex;
}
