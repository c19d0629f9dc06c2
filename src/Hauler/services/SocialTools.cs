using System.Collections;
using Hauler.Platform;

namespace Hauler.Services;

/// <summary>
/// The share, rate and more-games buttons: a screenshot with a message and the game's store link handed to the
/// share sheet, the game's store page, and the maker's other games.
/// </summary>
public sealed class SocialTools : Behaviour
{
    public static SocialTools? Instance;

    public string shareTitle = "";
    public string shareMessage = "";
    public string appId = "";
    public string storePageAddress = AddressPolicy.StoreWebPage;
    public string moreGamesUrl = "";

    Action<ShareResult, string> logShareResult = null!;

    protected override void Awake()
    {
        Instance = this;
        logShareResult = LogShareResult;
    }

    public void ShareIt() => StartCoroutine(CaptureAndShare());

    public void RateThisGame()
    {
        if (StorePage() is { } page)
            Device.OpenUrl(page);
    }

    // Only a secure web page: scene data must not be able to open a local file or start a program.
    public void MoreGames()
    {
        if (moreGamesUrl.StartsWith("https://", StringComparison.OrdinalIgnoreCase))
            Device.OpenUrl(moreGamesUrl);
        else
            Debug.Log("SocialTools: the more-games address is not an https address; nothing was opened.");
    }

    public void LogShareResult(ShareResult result, string app) => Debug.Log("Share result: " + result + ", selected app: " + app);

    IEnumerator CaptureAndShare()
    {
        yield return Wait.EndOfFrame;
        var image = new ScreenImage(Screen.Width, Screen.Height);
        image.ReadPixels();
        if (WriteScreenshot(image) is not { } path)
            yield break;
        var request = new ShareRequest([new ShareFile(path)], shareTitle, shareMessage + "\n", StorePage() ?? "");
        Device.ShareSheet.Share(request, logShareResult);
    }

    /// <summary>Writes the picture into the cache folder, replacing the last one (and whatever else is put under its
    /// name: a link there is replaced, never written through); null when it could not.</summary>
    string? WriteScreenshot(ScreenImage image)
    {
        try
        {
            string path = Path.Combine(Device.TemporaryCachePath, ScreenshotName.Of(shareTitle));
            AtomicFile.Write(path, image.EncodeToPng());
            return path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.Log($"SocialTools: nothing was shared, the screenshot could not be written ({e.Message}).");
            return null;
        }
    }

    // An id that is not a plain package id could change what the store address asks for.
    string? StorePage()
    {
        if (appId.Length == 0 || AddressPolicy.IsPackageId(appId))
            return storePageAddress + appId;
        Debug.Log("SocialTools: the app id is not a plain package id; the store page was left out.");
        return null;
    }
}
