using Farlane.Core;
using Farlane.Online;
using Zelvo.GenericPopups;

namespace Farlane.Profile;

/// <summary>
/// What every options popup shares: two sliders on the profile's sound and music volumes. They change the volume
/// live; the profile is only marked for saving when the popup goes away, so dragging writes nothing.
/// </summary>
public abstract class VolumePopup : Popup
{
    public const float MinVolume = 0f;
    public const float MaxVolume = 100f;

    public UISlider? soundSlider;
    public UISlider? musicSlider;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        soundSlider?.SetOnChangeEvent(OnSoundChanged);
        musicSlider?.SetOnChangeEvent(OnMusicChanged);
        UpdatePopup();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        soundSlider?.RemoveListener(OnSoundChanged);
        musicSlider?.RemoveListener(OnMusicChanged);
        // A key left waiting for when the popup went would take the next press in the hunt.
        Engine.Input.KeyBindings.StopListening();
        if (!AppStateEventDispatcher.isQuiting) PlayerData.Save();
    }

    public void UpdatePopup()
    {
        Show(soundSlider, PlayerData.soundVolume);
        Show(musicSlider, PlayerData.musicVolume);
    }

    /// <summary>The mix follows the slider as it moves, not only once the popup has closed.</summary>
    public void OnSoundChanged(float value)
    {
        PlayerData.soundVolume = value;
        EventExtensions.Fire(Options.SoundVolumeChangedEvent);
    }

    public void OnMusicChanged(float value)
    {
        PlayerData.musicVolume = value;
        EventExtensions.Fire(Options.MusicVolumeChangedEvent);
    }

    static void Show(UISlider? slider, float volume)
    {
        if (slider is null) return;
        slider.SetMinMax(MinVolume, MaxVolume);
        slider.SetSliderValue(volume);
    }
}
