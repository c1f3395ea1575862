namespace Farlane.Content.Screens;

/// <summary>Registers the theme, the popup canvas with its dialogs, bodies and buttons, the boot screen, the rank widget, the menu, the armory and the developer's bundle screens.</summary>
public static class ScreensContent
{
    public static void Register()
    {
        FarlaneTheme.Apply();
        PopupTemplates.Register();
        BootScreenTemplate.Register();
        PlayerLevelWidget.Register();
        Menu.MenuScene.Register();
        Armory.ArmoryScreen.Register();
        Tutorial.TutorialOverlay.Register();
        PrivacyPolicyWindow.Register();
        Devtools.BundleDebugScreens.Register();
    }
}
