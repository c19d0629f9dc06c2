/*
 * Awake sets up the ads, then Start runs two independent coroutines: one fades the splash image,
 * the other waits and loads the home scene.
 */
using System.Collections;
using Hauler.Platform;
using Hauler.Shared;

namespace Hauler.Screens;

/// <summary>The opening screen: records consent, starts the ads, fades the logo out and opens the home menu.</summary>
public sealed class SplashScreen : Behaviour
{
    public const float HomeMenuDelay = 2.5f;

    public Image splashImage = null!;

    protected override void Awake()
    {
        // Both consent calls come before Initialize, so the choices are already set when the
        // service starts.
        var ads = Ads.Service;
        ads.SetConsent(true);
        ads.SetConsumerPrivacyConsent(true);
        ads.Initialize();
    }

    protected override void Start()
    {
        StartCoroutine(FadeSplash());
        StartCoroutine(LoadHomeMenu());
    }

    IEnumerator FadeSplash()
    {
        float alpha = 1f;
        splashImage.Color = new Color(1f, 1f, 1f, alpha);
        yield return null;
        while (true)
        {
            // Half the opacity per second whatever the frame rate: about 2 seconds in all, which
            // ends within HomeMenuDelay.
            alpha -= 0.5f * Time.DeltaTime;
            if (alpha < 0f)
                yield break;
            splashImage.Color = new Color(1f, 1f, 1f, alpha);
            yield return null;
        }
    }

    IEnumerator LoadHomeMenu()
    {
        yield return Wait.Seconds(HomeMenuDelay);
        SceneManager.LoadScene(SceneIds.Home);
    }
}
