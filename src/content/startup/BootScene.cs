using Farlane.Content.Screens;
using Farlane.Data;
using Farlane.Engine.Scene;
using Farlane.Profile;

namespace Farlane.Content.Startup;

/// <summary>
/// The scene the game starts in: the start-up object behind the boot screen that shows how far it has come, and the
/// play time timer, which stays for the whole run.
/// </summary>
public static class BootScene
{
    public const string Name = "Boot";
    public const string LoaderName = "MainLoader";

    public static void Register() => Scenes.Register(Name, Build);

    static void Build()
    {
        var loader = new SceneObject(LoaderName).AddComponent<MainLoader>();
        var screen = Templates.Instantiate(BootScreen.TemplateName);
        BootLoadingScreen.Attach(screen, loader);
        Templates.Instantiate(PlaytimeTimer.TemplateName);
    }
}
