/*
 * Passes the sound switches and the don't-ask flag straight through to stored preferences, so only
 * the mute flag lives here and it is lost when the process ends. The music and sound switches save
 * the profile, then fire the sound manager's event. Mute saves nothing and fires the two volume
 * events, which VolumePopup also fires as its sliders move.
 */
using Farlane.Core;

namespace Farlane.Profile;

/// <summary>The sound switches, kept in the profile, and a temporary global mute that is not saved.</summary>
public static class Options
{
    const string DontAskKey = "dontAskMe1";

    /// <summary>
    /// Writing this field directly skips the volume events, so change it through Mute when
    /// listeners must follow.
    /// </summary>
    public static bool mute;
    public static EventExtensions.EventDelegate? MusicVolumeChangedEvent;
    public static EventExtensions.EventDelegate? SoundVolumeChangedEvent;

    public static bool musicOn
    {
        get => PlayerPrefsController.Prefs.musicEnabled;
        set
        {
            // Set before the event fires, so a handler that reads musicOn gets the new value.
            PlayerPrefsController.Prefs.musicEnabled = value;
            PlayerData.Save();
            EventExtensions.Fire(AudioFx.SoundManager.muteSound);
        }
    }

    public static bool soundOn
    {
        get => PlayerPrefsController.Prefs.soundEnabled;
        set
        {
            PlayerPrefsController.Prefs.soundEnabled = value;
            PlayerData.Save();
            EventExtensions.Fire(AudioFx.SoundManager.muteSound);
        }
    }

    public static bool dontaskOn
    {
        get => DistributedPrefs.Local.GetInt(DontAskKey, 0) != 0;
        set
        {
            DistributedPrefs.Local.SetInt(DontAskKey, value ? 1 : 0);
            DistributedPrefs.Local.Save();
        }
    }

    /// <summary>Fires both volume events even when the value stays the same.</summary>
    public static bool Mute
    {
        get => mute;
        set
        {
            mute = value;
            EventExtensions.Fire(MusicVolumeChangedEvent);
            EventExtensions.Fire(SoundVolumeChangedEvent);
        }
    }
}
