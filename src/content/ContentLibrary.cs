namespace Farlane.Content;

/// <summary>
/// Everything the game can ask for by name: text files, templates, scenes, sounds. Registering only records how to
/// make each thing; nothing is built until it is first asked for.
/// </summary>
public static class ContentLibrary
{
    /// <summary>The game's own folder in the user's cache, where made sounds are kept between starts.</summary>
    public const string CacheFolderName = "farlane";

    static bool registered;

    public static void Register()
    {
        if (registered) return;
        registered = true;
        Engine.Storage.ContentCache.Folder = Engine.Storage.ContentCache.UserFolder(CacheFolderName);
        TextResources.Register();
        Fonts.ScriptFaces.Register();
        Services.ServiceTemplates.Register();
        Maps.MapScenes.Register();
        Screens.ScreensContent.Register();
        Guns.GunTemplates.Register();
        Guns.WeaponTemplates.Register();
        Creatures.CreatureTemplates.Register();
        Player.PlayerTemplates.Register();
        Killcam.KillCamTemplates.Register();
        Enemies.EnemyTemplates.Register();
        Spawns.SpawnerTemplates.Register();
        Startup.BootScene.Register();
        Sounds.SoundLibrary.Register();
        Sounds.SoundTemplates.Register();
        Hud.HudTemplates.Register();
        Mission.MissionContent.Register();
        Shaders.CameraEffectShaders.Register();
        Devtools.TestScenes.Register();
        Devtools.ShootingScenes.Register();
        // Our enemies carry no blob beneath them: the sun's shadow map draws theirs.
        Farlane.AudioFx.GameQuality.SetShadows(Farlane.AudioFx.GameQuality.Shadows.Realtime);
    }
}
