namespace Hauler.Platform;

/// <summary>The system's share dialog; it reports the result and the chosen target's identifier once done.</summary>
public interface IShareSheet
{
    void Share(ShareRequest request, Action<ShareResult, string>? finished);
}
