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
    public void The_menu_options_and_the_pause_set_the_aims_sensitivity_which_a_hunt_takes_at_once_and_closing_saves() => Isolated.Run(static () =>
    {
        Headless.Boot(withContent: true);
        PlayerPrefsController.LoadPrefsLocal(setLoaded: false);
        PlayerData.sensitivity = 30f;
        Farlane.Weapons.SensitivitySlider.minSensitivity = 20;
        Farlane.Weapons.SensitivitySlider.maxSensitivity = 120;
        var look = new Farlane.Engine.Scene.SceneObject("player").AddComponent<Farlane.Weapons.FPSController>();
        look.Init();
        foreach (var (type, page, refreshed) in new[] { (PopupType.MenuOptions, Farlane.Data.Global.MenuPages.Main, false), (PopupType.IngameOptions, Farlane.Data.Global.MenuPages.Ingame, true) })
        {
            Farlane.Data.Global.ActivePage = page;
            look.sensitivityX = 0f;
            var popup = PopupManager.Instance.NewPopup(type)!.Finish();
            var slider = popup.SceneObject.GetComponentInChildren<Farlane.Weapons.SensitivitySlider>()!;
            Assert.Equal((0f, 100f, 30f), (slider.slider!.Min, slider.slider.Max, slider.slider.Value));
            Assert.Equal("30", slider.sliderValueLabel!.display!.Content);

            slider.slider.Set(80f);
            Assert.Equal(80f, PlayerData.sensitivity);
            Assert.Equal("80", slider.sliderValueLabel.display.Content);
            // The slider's 100 is half the device's range: 80 gives 20 + 100 × 0.4.
            Assert.Equal(refreshed ? 60f : 0f, look.sensitivityX, 3);

            PlayerPrefsController.prefsDirty = false;
            popup.ForceClose();
            Headless.Steps(1);
            Assert.True(PlayerPrefsController.prefsDirty, $"closing the {type} popup saves the sensitivity");
            PlayerData.sensitivity = 30f;
        }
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
