using Hauler.Platform;
using Hauler.Shared;
using Hauler.State;

namespace Hauler.Services;

/// <summary>
/// Counts the openings of its scene across runs and on the one that reaches <see cref="scenesBeforePromotion"/>
/// goes to the promotion screen of the home menu, remembering the scene to come back to.
/// </summary>
public sealed class PromotionTrigger : Behaviour
{
    public int scenesBeforePromotion;
    public int openCount;

    /// <summary>
    /// Whether the home menu now opening is the one <see cref="GoPromote"/> asked for: it remembered a scene and
    /// the count started again from 0, which only that leaves behind. Read before this opening is counted.
    /// </summary>
    public static bool PromotionRequested() =>
        Prefs.GetInt(PrefKeys.OpenSceneCountBeforePromotion) == 0 && Prefs.GetString(PrefKeys.SavedSceneBeforePromotion).Length > 0;

    protected override void Awake()
    {
        // A damaged count reads as the nearest count there can be, and one at the limit stays there.
        int count = Math.Clamp(Prefs.GetInt(PrefKeys.OpenSceneCountBeforePromotion), 0, int.MaxValue - 1) + 1;
        openCount = count;
        Prefs.SetInt(PrefKeys.OpenSceneCountBeforePromotion, count);
        // Equality only: a stored count already past the threshold never brings the promotion again.
        if (scenesBeforePromotion == openCount)
        {
            GoPromote();
            Prefs.SetInt(PrefKeys.OpenSceneCountBeforePromotion, 0);
        }
    }

    public void GoPromote()
    {
        Prefs.SetString(PrefKeys.SavedSceneBeforePromotion, SceneManager.ActiveSceneName);
        LoadPromotionScene();
    }

    internal void LoadPromotionScene() => SceneManager.LoadScene(SceneIds.Home);
}
