namespace Quirra.Platform.Services.Headless;

/// <summary>A share sheet that keeps every request and accepts those with something in them.</summary>
public sealed class RecordingShareSheet : IShareSheet
{
    private readonly List<ShareRequest> requests = [];

    public IReadOnlyList<ShareRequest> Requests => requests;

    public bool Share(ShareRequest request)
    {
        requests.Add(request);
        return request.HasContent;
    }
}
