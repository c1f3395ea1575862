namespace Farlane.Content.Mission;

/// <summary>The mission's own content: the loading screens and the transition scene.</summary>
public static class MissionContent
{
    public static void Register()
    {
        LoaderScreens.Register();
        BlankScene.Register();
    }
}
