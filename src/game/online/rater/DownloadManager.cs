using System.Collections;
using Farlane.Engine;
using Farlane.Engine.Routines;
using Farlane.Engine.Scene;
using Farlane.Online;

namespace Zelvo.Rater.Controller;

/// <summary>Fetches the rater's remote configuration on an object of its own that lives until the answer.</summary>
public sealed class DownloadManager : Component
{
    public const string Tag = "[DownloadManager] ";
    public const string ObjectName = "DownloadManagerInstance";
    public const string NoInternet = "No internet";
    public const string TimedOut = "Timed out";

    /// <summary>How long the answer may take, in seconds of play.</summary>
    public const float Budget = 5;

    /// <summary>
    /// Sends the request that <paramref name="request"/> makes and hands its text on; without a connection nothing is
    /// made, since a request starts on its way as soon as it exists.
    /// </summary>
    public static void GetText(Func<WebRequest> request, Action<string> onSuccess, Action<string> onFailure)
    {
        if (!Device.IsConnected())
        {
            onFailure(NoInternet);
            return;
        }
        Send(request(), onSuccess, onFailure);
    }

    static void Send(WebRequest request, Action<string> onSuccess, Action<string> onFailure)
    {
        var obj = new SceneObject(ObjectName);
        obj.KeepAcrossScenes();
        var manager = obj.AddComponent<DownloadManager>();
        manager.StartRoutine(manager.Download(request, onSuccess, onFailure));
    }

    IEnumerator Download(WebRequest request, Action<string> onSuccess, Action<string> onFailure)
    {
        yield return null;
        var deadline = Time.Now + Budget;
        while (!request.IsDone && Time.Now <= deadline) yield return Wait.Seconds(0.1f);
        if (!request.IsDone)
        {
            request.Abort();
            onFailure(TimedOut);
        }
        else if (request.Error is null) onSuccess(request.Text);
        else onFailure(request.Error);
        SceneObject.Destroy();
    }
}
