using Farlane.Engine.Scene;

namespace Farlane.Online;

/// <summary>
/// The front end to the online games service. No service is attached on the desktop, so every operation does
/// nothing and the player counts as signed in.
/// </summary>
public sealed class GooglePlayManager : Component
{
    public static void Init() { }
    public static void SignInCallback(bool success) { }
    public static void UnlockAchievmentCallback(bool unlocked) { }
    public static void SignIn(bool isSilence) { }
    public static void SignOut() { }
    public static bool IsSignedIn() => true;
    public static void ShowAchievments() { }
    public static void UnlockAchievement(string id) { }
    public static void ShowLeaderboards() { }
    public static void SubmitScore(string id, long value) { }
    public static void IncrementAchievement(string id, int steps) { }
    public static void ResetLoginFlag() { }
}
