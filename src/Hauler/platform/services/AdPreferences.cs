namespace Hauler.Platform;

/// <summary>The ad service's own keys in the preference store; no game code reads them.</summary>
public sealed class AdPreferences(PreferenceStore store)
{
    public const string ConsentKey = "AdsConsent";
    public const string PrivacyConsentKey = "AdsPrivacyConsent";
    public const string TipIndexKey = "AdsTipIndex";

    public bool Consent
    {
        get => store.GetInt(ConsentKey) != 0;
        set => store.SetInt(ConsentKey, value ? 1 : 0);
    }

    public bool PrivacyConsent
    {
        get => store.GetInt(PrivacyConsentKey) != 0;
        set => store.SetInt(PrivacyConsentKey, value ? 1 : 0);
    }

    /// <summary>Which tip the next card shows, so a new run does not open on the same one.</summary>
    public int TipIndex
    {
        get => store.GetInt(TipIndexKey);
        set => store.SetInt(TipIndexKey, value);
    }
}
