using Farlane.Core;
using Farlane.Profile;
using Farlane.Tests.Support;
using Xunit;
using Zelvo.GenericPopups;

namespace Farlane.Tests.Game.Profile;

public class OptionsPopupTests
{
    [Fact]
    public void The_sliders_show_the_saved_volumes_change_them_live_and_mark_the_profile_only_on_closing() => Isolated.Run(static () =>
    {
        Headless.Boot(withContent: true);
        PlayerPrefsController.LoadPrefsLocal(setLoaded: false);
        PlayerData.soundVolume = 70f;
        PlayerData.musicVolume = 20f;
        var popup = (MenuOptionsPopup)PopupManager.Instance.NewPopup(PopupType.MenuOptions)!.Finish();
        Assert.Equal(70f, popup.soundSlider!.slider!.Value);
        Assert.Equal(20f, popup.musicSlider!.slider!.Value);
        Assert.Equal(100f, popup.musicSlider.slider.Max);

        PlayerPrefsController.prefsDirty = false;
        popup.musicSlider.slider.Set(40f);
        Assert.Equal(40f, PlayerData.musicVolume);
        Assert.False(PlayerPrefsController.prefsDirty);    // dragging writes nothing

        popup.Close();
        Headless.Steps(1);
        Assert.True(PlayerPrefsController.prefsDirty);
    });

    [Fact]
    public void The_menu_options_close_with_their_cross() => Isolated.Run(static () =>
    {
        Headless.Boot(withContent: true);
        PlayerPrefsController.LoadPrefsLocal(setLoaded: false);
        var popup = PopupManager.Instance.NewPopup(PopupType.MenuOptions)!.SetVisibleUnderPopup(true).SetCloseableViaButtons(true).Finish();
        Headless.Steps(30);
        var cross = popup.cancelButton!;
        Assert.True(cross.SceneObject.ActiveInHierarchy, "the options popup shows no way to close it");
        cross.Click();
        Headless.Steps(30);
        Assert.False(PopupManager.Instance.HasActivePopups());
    });
}
