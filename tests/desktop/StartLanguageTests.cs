/*
 * Boots a headless game inside Isolated.Run, stores a language through StartLanguage.Store, then
 * checks it through the text StringManager returns and the value left under its preference key.
 */
using Farlane.Data;
using Farlane.Desktop;
using Farlane.Engine.Scene;
using Farlane.Engine.Storage;
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Desktop;

public class StartLanguageTests
{
    [Fact]
    public void The_language_given_at_start_is_stored_and_one_whose_texts_do_not_ship_falls_back_to_english() => Isolated.Run(() =>
    {
        Headless.Boot();
        Resources.RegisterText("Raw/language_characters", "short_name\tunique_characters\nen\tHelo\ndk\tHej\n");
        Resources.RegisterText("Raw/Translations - en", "string_id\tstring\nhello\tHello\n");
        Resources.RegisterText("Raw/Translations - dk", "string_id\tstring\nhello\tHej\n");

        StartLanguage.Store("dk");
        Assert.Equal("Hej", StringManager.Get("hello"));
        Assert.Equal("dk", Prefs.Store.GetString(StringManager.PrefsKey));

        // No table is registered for ko, so after Init the text comes from the en table, and the
        // stored preference itself must now read en.
        StartLanguage.Store("ko");
        StringManager.Init();
        Assert.Equal("Hello", StringManager.Get("hello"));
        Assert.Equal("en", Prefs.Store.GetString(StringManager.PrefsKey));
    });

    [Fact]
    public void A_new_start_of_the_tutorial_keeps_the_language_chosen() => Isolated.Run(() =>
    {
        Headless.Boot(withContent: true);
        StartLanguage.Store("dk");
        // An unrelated key acts as a witness: it must be gone after the restart, which shows the
        // language outlived a real clearing of the preferences.
        Prefs.Store.SetString("someone_elses", "x");
        Farlane.Profile.PlayerPrefsController.LoadPrefs();
        Farlane.HudMenus.TutorialManager.RestartTutorial();
        Assert.Equal("dk", Prefs.Store.GetString(StringManager.PrefsKey));
        Assert.False(Prefs.Store.HasKey("someone_elses"));
    });
}
