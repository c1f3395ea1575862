using Farlane.Engine;
using Farlane.Engine.Scene;
using Farlane.Online;
using Zelvo.PlayFabPhotonPlugin;

namespace Farlane.Devtools;

/// <summary>
/// The backend demo of a test scene: logs in with the saved custom id, makes an account when none is saved, and
/// asks the backend's time. It talks to the embedded backend only, under that backend's own title, and does nothing
/// while none is in place, so it never makes an account anywhere else. A session the game set up already is used as
/// it stands.
/// </summary>
public sealed class Demo : Component
{
    public const string NoBackendLine = "No embedded backend in place: the demo stays offline";

    /// <summary>The real time, in seconds since start-up, of the time reply.</summary>
    public double startTime;

    /// <summary>The backend's time of the last reply, or none before one.</summary>
    public DateTime? serverTime;

    /// <summary>The last line the demo built; its log hook writes nothing.</summary>
    public string LastLine { get; private set; } = "";

    /// <summary>The backend's time now, in UTC: the reply's time moved on by the real seconds since; the device's UTC time before a reply.</summary>
    public DateTime ServerTime => serverTime is { } synced ? synced.AddSeconds(Time.RealNow - startTime) : Host.Clock.UtcNow();

    protected override void OnStart()
    {
        if (BackendClient.Server is not { } server)
        {
            Log(NoBackendLine);
            return;
        }
        if (!PlayFabAuthentication.Initialized) PlayFabAuthentication.Init(server.TitleId, "", 0);
        Log("Login");
        PlayFabAuthentication.LoginWithCustomID(LoggedIn, LoginFailed);
    }

    void LoggedIn()
    {
        Log("Logged in");
        if (PlayFabAuthentication.LoggedIn) PlayFabAuthentication.GetTime(TimeReceived, Failed);
    }

    void LoginFailed(ErrorType errorType, string msg)
    {
        Log("Login failed: " + errorType + " " + msg);
        if (errorType == ErrorType.NoAccountSaved) PlayFabAuthentication.CreateAccount(_ => LoggedIn(), Failed);
    }

    void TimeReceived(DateTime time)
    {
        serverTime = time;
        startTime = Time.RealNow;
        Log("Server time " + time.ToString("u", System.Globalization.CultureInfo.InvariantCulture));
    }

    void Failed(ErrorType errorType, string msg) => Log("Failed: " + errorType + " " + msg);

    void Log(string line) => LastLine = line;
}
