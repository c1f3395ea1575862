using Farlane.Engine;
using Zelvo.PlayFabPhotonPlugin;

namespace Farlane.Online;

public sealed partial class PlayFabConnection
{
    /// <summary>The new account's name: this prefix and a number from 1 to 9999.</summary>
    public const string RandomNamePrefix = "Hunter ";

    const int RandomNameMax = 9999;
    const float RandomNameDelay = 0.5f;

    /// <summary>An account creation is on its way; another must not start beside it.</summary>
    bool creatingAccount;

    public void Login() => Login(null, null);

    /// <summary>
    /// Logs in with the account id saved on the device. With none saved the caller hears <see cref="ErrorType.NoAccountSaved"/>
    /// while an account is made behind it, so the caller's next try finds it.
    /// </summary>
    public void Login(EmptyResult? OnComplete, Error? onFail) =>
        PlayFabAuthentication.LoginWithCustomID(() =>
        {
            AfterLogin();
            OnComplete?.Invoke();
        }, (error, message) =>
        {
            if (error == ErrorType.NoAccountSaved) CreateAccount();
            onFail?.Invoke(error, message);
        });

    public bool IsLogged() => PlayFabAuthentication.LoggedIn;

    /// <summary>The player's backend name, or empty text.</summary>
    public static string GetPlayerName() => PlayFabAuthentication.Name;

    public static void ChangeName(string name, EmptyResult? onSuccess, Error? onError) => PlayFabAuthentication.SetDisplayName(name, onSuccess, onError);

    /// <summary>
    /// Makes one account. A second login asked while the first creation is still on its way finds no saved id either;
    /// starting another creation then would make a second account and save its id over the first one's.
    /// </summary>
    void CreateAccount()
    {
        if (creatingAccount) return;
        creatingAccount = true;
        PlayFabAuthentication.CreateAccount(_ =>
        {
            creatingAccount = false;
            if (PlayFabAuthentication.LoggedIn)
            {
                AfterLogin();
                Invoke(GiveRandomName, RandomNameDelay);
            }
            else Login(GiveRandomName, null);
        }, (_, _) => creatingAccount = false);
    }

    void AfterLogin()
    {
        SyncTime();
        GetPrizeLeaderboardData(null, null);
    }

    void GiveRandomName() =>
        ChangeName(RandomNamePrefix + Rng.Shared.Range(1, RandomNameMax + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), null, null);
}
