using Farlane.Data;
using Farlane.Engine;
using Farlane.Engine.Input;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Farlane.Engine.Storage;
using Farlane.Engine.Ui.Immediate;

namespace Farlane.Devtools;

/// <summary>
/// The developer menu's object and its switches. Game code reads a few of them: every localized string's size is
/// multiplied by <see cref="forceTextSize"/>, and the developer data download counts and flags its progress here.
/// Only a game started with --developer makes it; F1 opens its panel, which opens each test scene, the frame-rate
/// window, in the camp the dialogs that no screen opens yet, and the way back to the camp.
/// </summary>
public sealed class DebugMenu : GuiBehaviour
{
    public const string ObjectName = "DebugMenu";
    public const string PanelTitle = "Developer";
    public const string CampButton = "Back to camp";
    public const string FrameRateButton = "Frame rate";
    public const string BundlesButton = "Bundles and content update";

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

    static DebugMenu? live;

    /// <summary>The panel is up: its buttons want the pointer, so the hunt's mouse stops aiming until it closes.</summary>
    public static bool PanelShown => live is { showDebugTabs: true };

    /// <summary>Makes the one developer menu of a game started with --developer; none otherwise.</summary>
    public static void CreateForDeveloper()
    {
        if (!App.DeveloperMode || initialized) return;
        new SceneObject(ObjectName).Add(new DebugMenu());
    }

    public override void OnUpdate()
    {
        if (Controls.GetKeyDown(Key.F1)) showDebugTabs = !showDebugTabs;
    }

    protected override void OnGui()
    {
        if (!showDebugTabs) return;
        var scenes = DeveloperScenes.All;
        var dialogs = HudMenus.MenuActions.instance is null ? 0 : DeveloperDialogs.All.Length;
        var height = 90 + (scenes.Count + 3 + dialogs) * (GuiLayout.RowHeight + GuiLayout.Gap);
        Gui.Window(0, new GuiRect(20, 60, 420, height), Panel, PanelTitle);
    }

    void Panel(int id)
    {
        GuiLayout.BeginArea(new GuiRect(10, 50, 400, 2000));
        foreach (var (label, scene) in DeveloperScenes.All)
            if (GuiLayout.Button(label)) Open(scene);
        if (GuiLayout.Button(FrameRateButton))
        {
            showDebugTabs = false;
            HUDFPSGUI.Toggle();
        }
        if (GuiLayout.Button(BundlesButton))
        {
            showDebugTabs = false;
            Zelvo.AssetBundles.DebugAssetBundles.Toggle();
        }
        if (HudMenus.MenuActions.instance is { } camp)
            foreach (var (label, open) in DeveloperDialogs.All)
                if (GuiLayout.Button(label))
                {
                    showDebugTabs = false;
                    open(camp);
                }
        if (GuiLayout.Button(CampButton)) Open(Global.MenuSceneName);
        GuiLayout.EndArea();
        Gui.DragWindow();
    }

    void Open(string scene)
    {
        showDebugTabs = false;
        Scenes.LoadAsync(scene);
    }

    /// <summary>Only the first menu lives; a later one removes itself.</summary>
    protected override void OnCreated()
    {
        if (initialized)
        {
            SceneObject.Destroy();
            return;
        }
        initialized = true;
        live = this;
        SceneObject.KeepAcrossScenes();
        width = Screen.PixelWidth;
        height = Screen.PixelHeight;
        qteEnabled = Prefs.Store.GetInt(QteEnabledKey, 1) == 1;
    }
}
