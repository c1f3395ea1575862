using Farlane.Content.Mission;
using Farlane.Content.Screens;
using Farlane.Data;
using Farlane.Engine.Scene;
using Farlane.Missions;
using Farlane.Profile;

namespace Farlane.Content.Startup;

/// <summary>
/// The scene the game starts in: the start-up object behind the boot screen that shows how far it has come, the
/// loading screen that carries a new player on into the first mission, and the play time timer, which stays for the
/// whole run.
/// </summary>
public static class BootScene
{
    public const string Name = "Boot";
    public const string LoaderName = "MainLoader";

    public static void Register() => Scenes.Register(Name, Build);

    static void Build()
    {
        var loader = new SceneObject(LoaderName).AddComponent<MainLoader>();
        loader.mapLoader = CoveredLoader();
        loader.firstRunCollection = MapShaderWarmUp.FirstRun();
        var screen = Templates.Instantiate(BootScreen.TemplateName);
        BootLoadingScreen.Attach(screen, loader);
        Templates.Instantiate(PlaytimeTimer.TemplateName);
    }

    /// <summary>
    /// The loading screen that takes a new player on into the first mission. It waits covered beneath the boot screen,
    /// so that the map is hidden while it builds once the boot screen has gone.
    /// </summary>
    static MapLoader CoveredLoader()
    {
        var mapLoader = Templates.Instantiate(MapLoader.TemplateName).Require<MapLoader>();
        mapLoader.loaderCanvas!.Alpha = 1f;
        BaseLoader.instance = mapLoader;
        return mapLoader;
    }
}
