using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Farlane.Engine.Storage;

namespace Farlane.Devtools;

/// <summary>
/// The developer menu's object and its switches. Game code reads a few of them: every localized string's size is
/// multiplied by <see cref="forceTextSize"/>, and the developer data download counts and flags its progress here.
/// </summary>
public sealed class DebugMenu : Component
{
    public enum DebugMode
    {
        Levels = 1,
        Ingame = 2,
        Menu = 3,
        Lang = 4,
        Backpack = 5,
        Tutorial = 6,
    }

    const string QteEnabledKey = "qteEnabled";

    public static int missionNr = 1, bossNr = 1, exterminationNr = 1, dailyHuntingNr = 1, wantedNr = 1, survivalNr = 1;
    public static int mapNo = 1;
    public static int width, height;
    public static int gunNo, upgradeLvl;
    public static bool firstRot;
    public static float smooth = 0.1f;
    public static bool initialized;
    public static int positive = 1;
    public static float forceTextSize = 1f;
    public static int downloadsLeft;
    public static bool isDownloadingTranslations, isDownloadingContent;
    public static float speedMult = 1f, animMult = 1f;
    public static int[] availableDino = [2, 3, 4, 5, 6, 7, 8, 12, 13, 14, 15, 16, 17, 18, 1];
    public static bool showTimeOptions, showZombieTimeOptions;
    public static int offerID = 2;
    public static bool qteEnabled = true;
    public static bool enableLogs = true;

    public DebugMode debugActive = DebugMode.Lang;
    public bool showDebugIngame, showDebugTabs;
    public float lastAnimMult = 1f;
    public float buttonHeightMod = 12f, buttonWidthMod = 12f;
    public int activeMenu;
    public bool qteOptionsEnabled, reloadModificators;
    public string reloadModificatorsStatus = "";

    public static bool isDownloading => isDownloadingContent || isDownloadingTranslations;

    /// <summary>Only the first menu lives; a later one removes itself.</summary>
    protected override void OnCreated()
    {
        if (initialized)
        {
            SceneObject.Destroy();
            return;
        }
        initialized = true;
        SceneObject.KeepAcrossScenes();
        width = Screen.PixelWidth;
        height = Screen.PixelHeight;
        qteEnabled = Prefs.Store.GetInt(QteEnabledKey, 1) == 1;
    }
}
