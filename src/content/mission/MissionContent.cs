namespace Farlane.Content.Mission;

/// <summary>The mission's own content: the loading screens, the boss intro's rig, the transition scene and the post-game screen.</summary>
public static class MissionContent
{
    public static void Register()
    {
        LoaderScreens.Register();
        BossIntroRig.Register();
        BlankScene.Register();
        PostGameScreen.Register();
    }
}
