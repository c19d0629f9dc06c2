using System.Collections;
using Hauler.Platform;

namespace Hauler.Services;

/// <summary>
/// The share, rate and more-games buttons: a screenshot with a message and the game's store link handed to the
/// share sheet, the game's store page, and the maker's other games. A page the system cannot open (no browser)
/// brings up a notice that says so and offers to copy its address.
/// </summary>
public sealed class SocialTools : Behaviour
{
    public static SocialTools? Instance { get => InstanceOf<SocialTools>(); private set => SetInstance(value); }

    public string shareTitle = "";
    public string shareMessage = "";
    public string appId = "";
    public string storePageAddress = AddressPolicy.StoreWebPage;
    public string moreGamesUrl = "";

    /// <summary>Shown when a page could not be opened, with its address and the way to copy it.</summary>
    public GameObject? addressNotice;
    public Text addressText = null!;
    public Text addressStateText = null!;

    /// <summary>How long after asking an opener may still report that it found no browser.</summary>
    public float watchSeconds = 6f;

    public const string CopyOffer = "COPY IT AND OPEN IT IN YOUR BROWSER.";
    public const string Copied = "COPIED TO THE CLIPBOARD.";

    Action<ShareResult, string> logShareResult = null!;
    OpenAttempt? watched;
    float watchUntil;

    protected override void Awake()
    {
        Instance = this;
        logShareResult = LogShareResult;
    }

    public void ShareIt() => StartCoroutine(CaptureAndShare());

    public void RateThisGame()
    {
        if (StorePage() is { } page)
            Watch(Device.OpenUrl(page));
    }

    // Only a secure web page: scene data must not be able to open a local file or start a program.
    public void MoreGames()
    {
        if (moreGamesUrl.StartsWith("https://", StringComparison.OrdinalIgnoreCase))
            Watch(Device.OpenUrl(moreGamesUrl));
        else
            Debug.Log("SocialTools: the more-games address is not an https address; nothing was opened.");
    }

    /// <summary>Puts the address of the page that did not open on the clipboard.</summary>
    public void CopyAddress()
    {
        Device.CopyText(addressText.Value);
        addressStateText.Value = Copied;
    }

    public void CloseAddressNotice() => addressNotice?.SetActive(false);

    protected override void Update()
    {
        if (watched == null)
            return;
        if (watched.Failed)
        {
            ShowAddress(watched.Address);
            watched = null;
        }
        else if (Time.GameTime > watchUntil)
        {
            watched = null;
        }
    }

    void Watch(OpenAttempt attempt)
    {
        watched = attempt;
        watchUntil = Time.GameTime + watchSeconds;
        Update();
    }

    void ShowAddress(string address)
    {
        if (addressNotice == null)
            return;
        addressText.Value = address;
        addressStateText.Value = CopyOffer;
        addressNotice.SetActive(true);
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
