namespace Hauler.Platform;

/// <summary>The ad service's own keys in the preference store; no game code reads them.</summary>
public sealed class AdPreferences
{
    public bool Consent { get; set; }
    public bool PrivacyConsent { get; set; }
    public int TipIndex { get; set; }
}
