/*
 * Checks that desktop settings, key bindings and the render quality load from the stored file,
 * reject unusable values and outlast a restart. DesktopSettings and KeyBindings are static, so the
 * tests rely on each Isolated.Run starting with fresh state. A test that needs stored values must
 * have them in the folder before WindowlessHost.Boot is given that folder.
 */
using Farlane.Dev;
using Farlane.Engine;
using Farlane.Engine.Input;
using Farlane.Engine.Rendering;
using Farlane.Engine.Settings;
using Farlane.Engine.Storage;
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Engine.Settings;

public class DesktopSettingsTests
{
    /// <summary>The folder the two runs of the restart test share; no other test reads it.</summary>
    const string RestartFolder = "FARLANE_SETTINGS_RESTART_FOLDER";

    [Fact]
    public void A_stored_value_outside_its_range_is_set_aside_and_the_default_holds() => Isolated.Run(static () =>
    {
        var folder = Directory.CreateTempSubdirectory("farlane-settings-").FullName;
        var file = ValueStore.OpenAt(Path.Combine(folder, DesktopSettings.FileName));
        file.SetInt("width", 0);
        file.SetInt("height", -5);
        file.SetInt("fullscreen", 7);
        file.SetString("invert_look", "lots");
        // The one plain setting here with a usable value: it must stay stored, which shows that
        // the clean-up removes bad entries and not the whole file.
        file.SetInt("on_screen_buttons", 0);
        // No key has this number, so R must fall back to its own key.
        file.SetInt("key_R", 9999);
        file.SetInt("key_E", (int)Key.G);
        file.SetInt("key_Digit1", (int)Key.G);   // a hand-edited file: two controls on one key, the first keeps it
        // The values have to be on disk before the boot below reads them.
        Assert.True(file.Save());
        WindowlessHost.Boot(1, folder, withContent: false);

        (Setting Setting, int Value, bool Kept)[] cases =
        [
            (DesktopSettings.Width, 1280, false),
            (DesktopSettings.Height, 720, false),
            (DesktopSettings.Fullscreen, 0, false),
            (DesktopSettings.InvertLook, 0, false),
            (DesktopSettings.OnScreenButtons, 0, true),
        ];
        foreach (var (setting, value, kept) in cases)
        {
            Assert.True(setting.Value == value, $"\"{setting.Key}\" reads {setting.Value}, not {value}");
            // Checked apart from the value, because a rejected entry left in the file would still
            // read as the default.
            Assert.True(setting.IsStored == kept, $"\"{setting.Key}\" {(kept ? "was lost" : "stayed in the file")}");
        }
        Assert.Equal(Key.R, KeyBindings.KeyOf(Key.R));
        Assert.Equal(Key.G, KeyBindings.KeyOf(Key.E));
        // G already belongs to E, so this control returns to its own key.
        Assert.Equal(Key.Digit1, KeyBindings.KeyOf(Key.Digit1));

        // A fresh store reads the disk itself, which shows that the removals were written although
        // the test never saved after the boot.
        var reread = ValueStore.OpenAt(Path.Combine(folder, DesktopSettings.FileName));
        foreach (var gone in (string[])["width", "height", "fullscreen", "invert_look", "key_R"])
            Assert.False(reread.HasKey(gone), $"\"{gone}\" is still in the file");
        Directory.Delete(folder, recursive: true);
    });

    [Fact]
    public void The_settings_and_the_keys_are_written_as_chosen_and_hold_after_a_restart()
    {
        var folder = Directory.CreateTempSubdirectory("farlane-settings-").FullName;
        // The lambdas below are static and cannot capture the folder, so its path travels in an
        // environment variable.
        Environment.SetEnvironmentVariable(RestartFolder, folder);
        try
        {
            // The first run ends without any save of its own, as a game that is killed does.
            Isolated.Run(static () =>
            {
                WindowlessHost.Boot(1, Environment.GetEnvironmentVariable(RestartFolder), withContent: false);
                DesktopSettings.InvertLook.On = true;
                DesktopSettings.OnScreenButtons.On = false;
                DesktopSettings.Fullscreen.On = true;
                DesktopSettings.ChooseQuality(RenderQuality.High);
                KeyBindings.Bind(Key.R, Key.F);
            });
            Isolated.Run(static () =>
            {
                WindowlessHost.Boot(1, Environment.GetEnvironmentVariable(RestartFolder), withContent: false);
                Assert.True(DesktopSettings.InvertLook.On);
                Assert.False(DesktopSettings.OnScreenButtons.On);
                Assert.True(DesktopSettings.Fullscreen.On);
                // Without a stored choice a software rasteriser gets Low, so High here can only
                // come from the first run.
                Assert.Equal(RenderQuality.High, DesktopSettings.QualityFor(softwareRasteriser: true));
                Assert.Equal(Key.F, KeyBindings.KeyOf(Key.R));
            });
        }
        finally
        {
            // Setting null removes the variable, so later tests in this process do not see a
            // folder that is gone.
            Environment.SetEnvironmentVariable(RestartFolder, null);
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Until_the_player_chooses_the_quality_follows_the_graphics_and_then_the_choice_holds() => Isolated.Run(static () =>
    {
        Headless.Boot();
        Assert.Equal((RenderQuality.Low, RenderQuality.High), (DesktopSettings.QualityFor(softwareRasteriser: true), DesktopSettings.QualityFor(softwareRasteriser: false)));
        DesktopSettings.ChooseQuality(RenderQuality.Low);
        // The second half is the telling one: hardware graphics gave High before the choice, while
        // software gives Low either way.
        Assert.Equal((RenderQuality.Low, RenderQuality.Low), (DesktopSettings.QualityFor(softwareRasteriser: true), DesktopSettings.QualityFor(softwareRasteriser: false)));
        // The choice also reaches the renderer's current quality at once, with no restart.
        Assert.Equal(RenderQuality.Low, RenderSettings.Quality);
    });
}
