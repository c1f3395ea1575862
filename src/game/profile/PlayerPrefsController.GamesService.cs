using Farlane.Core;
using Farlane.Data;
using Farlane.Online;
using Zelvo.Ads;

namespace Farlane.Profile;

/// <summary>
/// The answers of the online games service and its cloud snapshots. The desktop has neither, so nothing calls these;
/// they keep the local profile the one that counts whatever the service says.
/// </summary>
public sealed partial class PlayerPrefsController
{
    const string UnknownError = "Unknown error";

    /// <summary>The next sign-in is to be tried without asking the player.</summary>
    public static bool firstSilent = true;

    public static void AuthenticationSucceeded(string message)
    {
        MainLoader.PlayGameServicesEnd = true;
        DistributedPrefs.SetInt(MainLoader.CanAutoLogGpsKey, 1);
        Global.googleDrive = false;
        if (!Global.prefsLoaded) LoadPrefsLocal(true);
        firstSilent = true;
        GooglePlayManager.ResetLoginFlag();
    }

    public static void AuthenticationFailed(string error)
    {
        Global.googleDrive = false;
        DistributedPrefs.SetInt(MainLoader.CanAutoLogGpsKey, 0);
        if (error == UnknownError && firstSilent)
        {
            firstSilent = false;
            GooglePlayManager.SignIn(false);
            return;
        }
        MainLoader.PlayGameServicesEnd = true;
        if (!Global.prefsLoaded) LoadPrefsLocal(true);
    }

    public static void LoadSnapshotFailed(string error) => LoadPrefsLocal(true);

    public static void SaveSnapshotFailed(string error) => saveInProgress = false;

    public static void SaveSnapshotSucceeded() => saveInProgress = false;

    public static void UseLocalPrefs()
    {
        LoadPrefsLocal(true);
        QuickSavePrefs();
    }

    public static void UseDrivePrefs()
    {
        DistributedPrefs.DeleteKey(shortPrefsName);
        DistributedPrefs.DeleteKey(fullPrefsName);
        loadDataType = LoadDataType.data;
    }

    public static void SaveLocal()
    {
        Stamp();
        saveText = ProfileJson.Write(Prefs);
        DistributedPrefs.SetString(fullPrefsName, saveText);
    }

    /// <summary>Readies the record for a cloud snapshot; there is no cloud to send it to.</summary>
    public static void SaveSnapshots()
    {
        Stamp();
        saveText = ProfileJson.Write(Prefs);
        saveInProgress = true;
    }

    public static void DeleteSnapShots()
    {
    }

    public static void ClearGPS()
    {
    }

    static void Stamp()
    {
        Prefs.timestamp = PlayFabConnection.Instance.ServerTime.ToEpochTime();
        Prefs.AdsAvailable = AdManager.Instance.AdsEnabled;
    }
}
