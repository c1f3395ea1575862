using System.Collections;
using Farlane.Engine;

namespace Zelvo.GoogleDriveAccess.Internal;

/// <summary>A GET that waits for the service account's token and carries it as a bearer header.</summary>
public sealed class AuthorizedRequest : Request
{
    public const double AuthTimeout = 10.0;
    public const double AuthCheckInterval = 2.0;
    public const string TimedOutAuthing = "Timed out authing";

    public override WebRequest GetWWW(string url) =>
        WebRequest.Get(url, new Dictionary<string, string> { ["Authorization"] = "Bearer " + AuthManager.Instance?.AccessToken?.Token }, TransferTimeoutSeconds);

    public override IEnumerator GetCoro(string url, OnComplete? onComplete, OnFailure? onFailure, OnProgressChange? onProgressChange)
    {
        yield return null;
        getCoro = RoutineHandle.Start(this, WaitForAuth(onFailure), () => ContinueRequesting(url, onComplete, onFailure, onProgressChange));
    }

    public IEnumerator WaitForAuth(OnFailure? onFailure)
    {
        var auth = AuthManager.Instance;
        var timeSpentAuthing = 0.0;
        if (auth is null) { Give(onFailure); yield break; }
        if (auth.IsTokenValid()) yield break;
        if (auth.IsReadyToRequest()) auth.RequestAuth();
        var start = Time.RealNow;
        while (true)
        {
            while (Time.RealNow < start + AuthCheckInterval) yield return null;
            timeSpentAuthing += AuthCheckInterval;
            if (timeSpentAuthing > AuthTimeout) { Give(onFailure); yield break; }
            if (auth.IsTokenValid()) yield break;
            if (auth.IsReadyToRequest()) auth.RequestAuth();
            start = Time.RealNow;
        }
    }

    void Give(OnFailure? onFailure)
    {
        onFailure?.Invoke(TimedOutAuthing);
        Stop();
    }

    public void ContinueRequesting(string url, OnComplete? onComplete, OnFailure? onFailure, OnProgressChange? onProgressChange) =>
        getCoro = RoutineHandle.Start(this, Fetch(url, onComplete, onFailure, onProgressChange), null);
}
