namespace Farlane.Content.Mission;

/// <summary>The mission's own content: the loading screens, the boss intro's rig, the transition scene, the post-game screen and its hunter.</summary>
public static class MissionContent
{
    public static void Register()
    {
        LoaderScreens.Register();
        BossIntroRig.Register();
        BlankScene.Register();
        PostGameScreen.Register();
        PostGameHeroes.Register();
    }
}
