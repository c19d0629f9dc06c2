namespace Hauler.Platform.Headless;

/// <summary>Keeps every request and answers at once with <see cref="Result"/> and <see cref="Target"/>.</summary>
internal sealed class RecordingShareSheet : IShareSheet
{
    public List<ShareRequest> Requests { get; } = new();
    public ShareResult Result { get; set; } = ShareResult.Shared;
    public string Target { get; set; } = "headless";

    public void Share(ShareRequest request, Action<ShareResult, string>? finished)
    {
        Requests.Add(request);
        finished?.Invoke(Result, Target);
    }
}
