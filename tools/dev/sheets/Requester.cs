/*
 * Tracks the running requests and wraps the caller's callbacks so that clean-up comes first.
 * StartRequest checks the network, creates the object and starts the transfer; its end comes back
 * through OnRequestCompleted or OnRequestFailed, which both call RemoveRequest before the caller
 * hears the result. A callback can therefore start another request without the ended one being
 * counted.
 */
using Farlane.Engine;
using Farlane.Engine.Scene;

namespace Zelvo.GoogleDriveAccess.Internal;

/// <summary>Starts the tool's requests, each on a numbered object of its own under this one, and removes each when it ends.</summary>
public sealed class Requester : ToolSingleton<Requester>
{
    public const string NoNet = "No net";

    public readonly List<Request> activeRequests = [];
    public uint lastId;

    public int ActiveRequestCount => activeRequests.Count;

    public void StartRequest(string url, OnComplete? onComplete, OnFailure? onFailure, OnProgressChange? onProgressChange) =>
        StartRequest<Request>(url, onComplete, onFailure, onProgressChange);

    public void StartRequest<T>(string url, OnComplete? onComplete, OnFailure? onFailure, OnProgressChange? onProgressChange) where T : Request, new()
    {
        // Without a network the failure is reported before this method returns, and no object or
        // list entry is made.
        if (Network.Reachability == NetworkReachability.NotReachable)
        {
            onFailure?.Invoke(NoNet);
            return;
        }
        var o = new SceneObject(typeof(T).FullName + lastId.ToString(System.Globalization.CultureInfo.InvariantCulture), Transform);
        // Wraps to 0 after the largest uint rather than throwing; the number only serves the
        // object's name.
        unchecked { lastId++; }
        var request = o.Add(new T());
        // Listed before Get starts the transfer, so an early end finds the entry to remove.
        activeRequests.Add(request);
        request.Get(url, result => OnRequestCompleted(request, onComplete, result), error => OnRequestFailed(request, onFailure, error), onProgressChange);
    }

    public void OnRequestCompleted(Request request, OnComplete? onComplete, string result)
    {
        RemoveRequest(request);
        onComplete?.Invoke(result);
    }

    public void OnRequestFailed(Request request, OnFailure? onFailure, string error)
    {
        RemoveRequest(request);
        onFailure?.Invoke(error);
    }

    public void RemoveRequest(Request request)
    {
        activeRequests.Remove(request);
        if (request.IsAlive) request.SceneObject.Destroy();
    }
}
