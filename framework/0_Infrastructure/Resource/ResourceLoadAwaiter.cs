using System.Runtime.CompilerServices;
using Engine.Resources;

namespace TavrixFrameworkV3;

/// <summary>
/// Lets a pending resource load be awaited: the code after the await runs, on the main thread, in the frame
/// in which the load completes. The result is read from the load itself.
/// </summary>
public class ResourceLoadAwaiter : INotifyCompletion
{
    public ResourceRequest resourceRequest;
    /// <summary>What runs once the load completes; null until the await registers it.</summary>
    public Action? Continuation;

    public ResourceLoadAwaiter(ResourceRequest resourceRequest)
    {
        this.resourceRequest = resourceRequest;
        resourceRequest.Completed += OnRequestCompleted;
    }

    public bool IsCompleted => resourceRequest.IsDone;

    public void OnCompleted(Action continuation)
    {
        // A continuation handed over after the load completed would otherwise never run.
        if (resourceRequest.IsDone) continuation();
        else Continuation = continuation;
    }

    public void GetResult() { }

    private void OnRequestCompleted(ResourceRequest request)
    {
        var next = Continuation;
        Continuation = null;
        next?.Invoke();
    }
}
