/*
 * Registers the menu scene and builds it on demand: first the camp and the rifle on its crate,
 * then the panes and the top bar, and last the control object that is handed all of them.
 * Registration also covers the stage and extermination panes and the crate stage, and has to run
 * before the menu scene is loaded by name.
 */
using Farlane.Data;
using Farlane.Engine.Scene;
using Farlane.HudMenus;
using Farlane.Weapons;

namespace Farlane.Content.Screens.Menu;

/// <summary>
/// The menu scene: the camp with the equipped rifle, and over it each pane and the top bar on a root canvas of
/// its own, driven by the one pane stack.
/// </summary>
public static class MenuScene
{
    public const string ControllerName = "MenuControl";
    public const string RifleName = "camp rifle";

    public static void Register()
    {
        StagePaneScreen.Register();
        Extermination.ExterminationPaneScreen.Register();
        Crates.CrateStage.Register();
        Scenes.Register(Global.MenuSceneName, Build);
    }

    static void Build()
    {
        var camera = MenuCamp.Build(null);
        var rifle = new SceneObject(RifleName);
        rifle.Transform.Position = MenuCamp.RifleAt;
        rifle.Add(new CampRifle());

        MenuBackground.Build();
        // Made ahead of the main pane, which takes both the actions and the crate openers as
        // arguments.
        var actions = new SceneObject("MenuActions").Add(new MenuActions());
        var boxes = Crates.CrateOpeners.Build();
        var topBar = TopBarScreen.Build();
        var main = MainPaneScreen.Build(actions, boxes);
        var stage = StagePaneScreen.Build();
        var survival = Survival.SurvivalPaneScreen.Build();
        var extermination = Extermination.ExterminationPaneScreen.Build();
        var shop = Shop.ShopPaneScreen.Build();
        // Comes from a template found by name, unlike the other panes, so that template must be
        // registered by now.
        var armory = Templates.Instantiate(WeaponUpgradesPane.TemplateName).Require<WeaponUpgradesPane>();
        // Comes after the panes because it receives the finished objects, along with the camp's
        // camera.
        new SceneObject(ControllerName).Add(new MenuControl
        {
            mainPane = main,
            weaponUpgradesPane = armory,
            stagePane = stage,
            survivalStagePane = survival,
            exterminationStagePane = extermination,
            shopPane = shop,
            menuActions = actions,
            topBar = topBar,
            mainCam = camera,
        });
        if (Farlane.Engine.App.DeveloperMode)
        {
            var debug = new SceneObject("pane debug");
            debug.Add(new Farlane.Devtools.StagePaneDebug());
            debug.Add(new Farlane.Devtools.SurvivalStageDebug());
            debug.Add(new Farlane.Devtools.ExterminationDebugMenu());
        }
    }
}
