using Farlane.Engine.Scene;

namespace Farlane.Online;

/// <summary>
/// The front end to the online games service. No service is attached on the desktop, so the requests go nowhere;
/// the player counts as signed in only once the service has said so, which keeps statistics waiting for upload
/// until there is somewhere to send them.
/// </summary>
public sealed class GooglePlayManager : Component
{
    static bool signedIn;

    public static void Init() { }

    /// <summary>The service's answer to a sign-in.</summary>
    public static void SignInCallback(bool success) => signedIn = success;

    public static void UnlockAchievmentCallback(bool unlocked) { }
    public static void SignIn(bool isSilence) { }
    public static void SignOut() => signedIn = false;
    public static bool IsSignedIn() => signedIn;
    public static void ShowAchievments() { }
    public static void UnlockAchievement(string id) { }
    public static void ShowLeaderboards() { }
    public static void SubmitScore(string id, long value) { }
    public static void IncrementAchievement(string id, int steps) { }
    public static void ResetLoginFlag() { }
}
