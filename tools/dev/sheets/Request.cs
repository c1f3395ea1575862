using System.Collections;
using Farlane.Engine;
using Farlane.Engine.Scene;

namespace Zelvo.GoogleDriveAccess.Internal;

public delegate void OnComplete(string result);
public delegate void OnFailure(string reason);
public delegate void OnProgressChange(float progress);

/// <summary>
/// One GET of the download tool, carried by an object of its own. Progress is the share of the body received, 0..1,
/// ending at exactly 1; every transfer has a time-out, so none keeps the tool waiting for ever.
/// </summary>
public class Request : Component
{
    /// <summary>Long enough for the largest sheet; a transfer that stalls fails with the engine's time-out text.</summary>
    public const double TransferTimeoutSeconds = 60;

    public RoutineHandle? getCoro;

    public void Get(string url, OnComplete? onComplete, OnFailure? onFailure, OnProgressChange? onProgressChange)
    {
        Stop();
        getCoro = RoutineHandle.Start(this, GetCoro(url, onComplete, onFailure, onProgressChange), null);
    }

    public virtual WebRequest GetWWW(string url) => WebRequest.Get(url, null, TransferTimeoutSeconds);

    public virtual IEnumerator GetCoro(string url, OnComplete? onComplete, OnFailure? onFailure, OnProgressChange? onProgressChange) =>
        Fetch(url, onComplete, onFailure, onProgressChange);

    /// <summary>The plain fetch: progress every step while the transfer runs, then 1, then the body or the error.</summary>
    protected IEnumerator Fetch(string url, OnComplete? onComplete, OnFailure? onFailure, OnProgressChange? onProgressChange)
    {
        var www = GetWWW(url);
        while (!www.IsDone)
        {
            onProgressChange?.Invoke(www.Progress);
            yield return null;
        }
        onProgressChange?.Invoke(1f);
        if (string.IsNullOrEmpty(www.Error)) onComplete?.Invoke(www.Text);
        else onFailure?.Invoke(www.Error);
        Finish();
    }

    public virtual void Finish()
    {
        if (getCoro is null) return;
        var handle = getCoro;
        getCoro = null;
        handle.Finish();
    }

    public virtual void Stop()
    {
        if (getCoro is null) return;
        var handle = getCoro;
        getCoro = null;
        handle.Stop();
    }

    public static string GetTag() => "[Request] ";
}
