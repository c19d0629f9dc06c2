using Hauler.Platform;
using Hauler.Shared;
using Hauler.State;

namespace Hauler.Services;

/// <summary>The promotion screen: open the promoted app's store page and come back, or come back at once.</summary>
public sealed class GamePromotion : Behaviour
{
    public const string StoreAppLink = "market://details?id=";

    public string promotedAppId = "";
    public string promotionLink = "";
    public string returnScene = "";

    protected override void Start()
    {
        promotionLink = StoreAppLink + promotedAppId;
        returnScene = Prefs.GetString(PrefKeys.SavedSceneBeforePromotion);
    }

    // The store opens beside the game; the player comes back to the remembered scene without waiting for it.
    public void OpenPromotion()
    {
        Device.OpenUrl(promotionLink);
        ClosePromotion();
    }

    // No remembered scene, or a name the game does not know (a damaged store), goes to the home menu.
    public void ClosePromotion()
    {
        if (SceneManager.HasScene(returnScene))
            SceneManager.LoadScene(returnScene);
        else
            SceneManager.LoadScene(SceneIds.Home);
    }
}
