/*
 * Plays interface and scope sounds, and moves a hunt's music between tracks. Main tracks go
 * through SafePlayMainMusic, which starts one directly or hands over to a cross-fade;
 * currentMainSoundElement, nextMainSoundElement and mainMusicFade describe that hand-over and must
 * change together. The calm track and the menu track have fades of their own and are not recorded
 * as main tracks. Win and lose tracks also queue a wait for their end, which PlayMenuMusic and
 * TryPlayIngameMusic cancel. Weapon, scene and option events drive the scope loop and the mixer
 * volumes while the component is enabled.
 */
using System.Collections;
using Farlane.Core;
using Farlane.Engine;
using Farlane.Engine.Audio;
using Farlane.Engine.Maths;
using Farlane.Engine.Routines;
using Farlane.Engine.Scene;
using Farlane.Missions;
using Farlane.Profile;
using Farlane.Weapons;

namespace Farlane.AudioFx;

/// <summary>
/// The game's sounds by name and its music: the menu track, the calm and combat tracks of a hunt with cross-fades
/// between the main tracks, the win and lose tracks, the scope loop while the scope is up.
/// </summary>
public sealed class SoundManager : PersistentSingleton<SoundManager>
{
    public enum typeSource
    {
        sound = 0,
        music = 1,
    }

    /// <summary>How far an enemy sound carries and how it falls away.</summary>
    public sealed class Sound3DSetup
    {
        public float maxDistance = 500f;
        public Curve rollOffCurve = Curve.Linear(0f, 1f, 1f, 0f);

        /// <summary>The curve runs over the distance as a share of <see cref="maxDistance"/>.</summary>
        public void ApplyTo(AudioSource? source)
        {
            if (source is null) return;
            source.MaxDistance = maxDistance;
            source.RollOff = RollOff.Custom;
            // The callback keeps the curve held at this moment, so assigning another rollOffCurve
            // later does not reach this source until ApplyTo runs again. With the defaults, a
            // source 250 away has a share of 0.5 and is heard at half level.
            var curve = rollOffCurve;
            source.CustomRollOff = share => curve.Evaluate(share);
        }
    }

    public sealed class SoundElement
    {
        public AudioClip? element;
        public float volume = 1f;
    }

    /// <summary>
    /// A rate, not a time: the fade adds 0.5 per second to t, so running from 0 to 1 takes 2
    /// seconds. The two constants below are in seconds.
    /// </summary>
    const float MenuFadeSpeed = 0.5f;
    const float IdleFadeSeconds = 1.5f;
    const float TopBarResetSeconds = 2f;

    /// <summary>
    /// SoundInGameManager subscribes its Mute here, so raising this makes its three sources re-read
    /// the music and sound options.
    /// </summary>
    public static EventExtensions.EventDelegate? muteSound;

    /// <summary>The manager, or none where the game runs without its sounds, as tools and tests that load no content do.</summary>
    public static SoundManager? Current => Templates.Exists(ServiceName.Of<SoundManager>()) || Scenes.FindFirst<SoundManager>() is not null ? Instance : null;

    public SoundInGameManager? soundInGameManager;
    /// <summary>
    /// EnemySounds indexes these by its set-up numbers; the death set-up also serves its hit and
    /// shake players.
    /// </summary>
    public Sound3DSetup[]? stepSoundSetups, roarSoundSetups, deathSoundSetups;
    public SoundPlayer? Flashbang, buttonClick, buttonSwitch, topBarChange, achievementClaim, gunStatsUpgradeAnim, gunUpgradeAnim,
        gunSelect, addItem, switchGun, changeGameMode, changeMap, changePage, popupVerticalMove, stoneMotion, specialOfferPopup,
        scope, LevelUp, CrystalBullet, Zooming, infravisionRecharge;
    public WalkSoundPlayer? walk;
    public SoundPlayer? menuMusic, idleGamePlaySound, combatGamePlaySound, winGamePlaySound, loseGamePlaySound;
    public SoundElement? lvlUp1Sound, lvlUp2Sound, zoomSound, winSound, loseSound;
    public SoundElement[] menuMusics = [];
    public AudioSource? audioSource;
    /// <summary>
    /// The main track now heard; during a fade it is the outgoing one, and EndFade moves the
    /// incoming one here.
    /// </summary>
    public SoundPlayer? currentMainSoundElement;
    /// <summary>
    /// The incoming track of a running fade, null otherwise.
    /// </summary>
    public SoundPlayer? nextMainSoundElement;
    /// <summary>
    /// Non-null means a fade is running. IsPlayingSound and StartSoundFade decide by it, so whoever
    /// stops the fade must also clear or replace it.
    /// </summary>
    public Routine? mainMusicFade;
    /// <summary>
    /// Counts top-bar changes still in progress that share one sound: it starts when the count
    /// leaves 0 and stops when the last change ends.
    /// </summary>
    int _topBarSoundCounter;
    readonly Lock _lock = new();
    public int mainMusicFadeTime = 2;
    /// <summary>
    /// Waits for the end of a win or lose track. A finished wait removes itself; StopQueued cancels
    /// the rest.
    /// </summary>
    public readonly List<Routine> queuedDelayedSounds = [];
    public Routine? resetC;

    /// <summary>
    /// Setting the count replaces the running reset timer, so the two seconds run from the latest
    /// change. Negative values become 0, and at 0 no timer is started.
    /// </summary>
    public int topBarChangeSoundLoopCnt
    {
        get => _topBarSoundCounter;
        set
        {
            StopRoutine(resetC);
            resetC = null;
            _topBarSoundCounter = Math.Max(0, value);
            if (_topBarSoundCounter >= 1) resetC = StartRoutine(ResetTopBarCounter());
        }
    }

    protected override void OnCreated()
    {
        var single = Instance;
        // A second manager destroys itself here and returns before it is moved under the
        // persistent anchor.
        if (single is not null && single != this) { SceneObject.Destroy(); return; }
        Transform.SetParent(PersistentAnchor.Get());
        // In play the manager hangs under the player, to be heard there; hiding the player must not silence the
        // music and the interface, nor stop the fades and waits that run here.
        SceneObject.StaysActiveUnderHiddenParent = true;
    }

    /// <summary>
    /// These events are static and outlive the component, so each subscription needs its
    /// counterpart in OnDisabled. ApplyVolumes is called once directly because slider changes made
    /// before subscribing were not heard.
    /// </summary>
    protected override void OnEnabled()
    {
        Weapon.onScopeEnabled += ScopeEnabled;
        Weapon.onScopeDisabledStart += ScopeDisable;
        // A shot ends the scope loop too, without waiting for the scope to be lowered.
        Weapon.PostShoot += ScopeDisable;
        Scenes.Loaded += OnLevelWasLoadedNew;
        Options.MusicVolumeChangedEvent += ApplyVolumes;
        Options.SoundVolumeChangedEvent += ApplyVolumes;
        ApplyVolumes();
        scope?.Stop();
    }

    protected override void OnDisabled()
    {
        Weapon.onScopeEnabled -= ScopeEnabled;
        Weapon.onScopeDisabledStart -= ScopeDisable;
        Weapon.PostShoot -= ScopeDisable;
        Scenes.Loaded -= OnLevelWasLoadedNew;
        Options.MusicVolumeChangedEvent -= ApplyVolumes;
        Options.SoundVolumeChangedEvent -= ApplyVolumes;
    }

    /// <summary>The profile's volume sliders and the temporary mute, on both mixers.</summary>
    public static void ApplyVolumes()
    {
        // Without a loaded profile there are no slider values to read, so the mixers stay as they
        // are until the next call.
        if (PlayerPrefsController.prefsContainer is null) return;
        SoundMixer.ApplyVolumes(PlayerData.musicVolume, PlayerData.soundVolume, Options.mute);
    }

    public void Init()
    {
        // This sets SoundInGameManager.instance, through which PlayMenuMusic later stops the map's
        // far sounds.
        soundInGameManager?.Init();
        // The synthesised clips are whole once made, so the first scope sound starts without a load.
    }

    public void PlayMenuMusic()
    {
        // A faded-out menu track goes on playing at volume 0, so IsPlaying alone would leave the
        // menu silent. The fade is stopped first, or it would pull the restarted track down again.
        if (menuMusic is not null && !(menuMusic.IsPlaying() && menuMusic.source is { Volume: > 0f }))
        {
            StopRoutine(FadeMusicMenuIE);
            menuMusic.Play();
        }
        StopMissionMusic();
        if (SoundInGameManager.instance.IsAlive) SoundInGameManager.instance!.StopMapGeneral();
    }

    /// <summary>Back in the menu nothing of the hunt plays on: no main track, no calm track, no waits.</summary>
    void StopMissionMusic()
    {
        StopQueued();
        StopRoutine(mainMusicFade);
        // Stopping the routine does not clear the field, and a leftover handle would make the next
        // main track look like an interruption of a running fade.
        mainMusicFade = null;
        StopRoutine(FadeInGameMusicIE);
        foreach (var track in new[] { idleGamePlaySound, combatGamePlaySound, winGamePlaySound, loseGamePlaySound })
            track?.Stop();
        currentMainSoundElement = null;
        nextMainSoundElement = null;
    }

    public void FadeMusicMenu()
    {
        scope?.Stop();
        if (menuMusic?.source is { Volume: not 0f }) StartRoutine(FadeMusicMenuIE);
    }

    public void TryPlayIngameMusic()
    {
        // Waits left from an earlier win or lose track must not complete during this hunt.
        StopQueued();
        if (!GameStatusHolder.ingameCombatEnabled) FadeInGameMusic();
        else if (combatGamePlaySound is not null) SafePlayMainMusic(combatGamePlaySound);
    }

    public void FadeInGameMusic() => StartRoutine(FadeInGameMusicIE);

    public void PlayIngameIdleMusic() => FadeInGameMusic();

    public void PlayIngameCombatMusic()
    {
        if (combatGamePlaySound is not null) SafePlayMainMusic(combatGamePlaySound);
    }

    public void PlayIngameWinMusic() => PlayEndMusic(winGamePlaySound);

    public void PlayIngameLoseMusic() => PlayEndMusic(loseGamePlaySound);

    void PlayEndMusic(SoundPlayer? track)
    {
        if (track is null) return;
        SafePlayMainMusic(track);
        // The routine needs its own handle to leave the queue, but that exists only once
        // StartRoutine has returned. The lambda therefore reads the variable later; WaitForClipEnd
        // yields at least one frame, so by then the handle is set and queued.
        Routine? wait = null;
        wait = StartRoutine(LeavesTheQueue(WaitForClipEnd(track, PlayMenuMusic2, queuedDelayedSounds.Count), () => wait));
        queuedDelayedSounds.Add(wait);
    }

    /// <summary>A wait that has seen its track end takes itself off the queue.</summary>
    IEnumerator LeavesTheQueue(IEnumerator body, Func<Routine?> self)
    {
        yield return body;
        if (self() is { } own) queuedDelayedSounds.Remove(own);
    }

    /// <summary>
    /// A track that is already the target is left alone, so repeated calls do not restart it.
    /// Otherwise it cross-fades with a playing main track, or starts at once when there is none.
    /// </summary>
    public void SafePlayMainMusic(SoundPlayer player)
    {
        if (IsPlayingSound(player)) return;
        if (currentMainSoundElement is not null && currentMainSoundElement.IsPlaying()) StartSoundFade(player);
        else
        {
            currentMainSoundElement = player;
            player.Play();
        }
    }

    public bool IsPlayingSound(SoundPlayer player)
    {
        if (currentMainSoundElement is null || !currentMainSoundElement.IsPlaying()) return false;
        // During a fade the incoming track is the one that counts. While A fades into B, asking
        // for B gives true and changes nothing, while asking for A gives false and so fades back
        // to A.
        return mainMusicFade is not null ? nextMainSoundElement == player : currentMainSoundElement == player;
    }

    public void StartSoundFade(SoundPlayer player)
    {
        if (mainMusicFade is not null)
        {
            StopRoutine(mainMusicFade);
            mainMusicFade = StartRoutine(InterruptedFade(player));
        }
        else
        {
            // Must be set before the routine starts, because CrossFade takes its incoming track
            // from this field.
            nextMainSoundElement = player;
            mainMusicFade = StartRoutine(CrossFade());
        }
    }

    public IEnumerator WaitForClipEnd(SoundPlayer sound, Action onComplete, int index)
    {
        // Skips the starting frame, so a track not yet reported as playing is not taken for
        // finished. A track stopped early also counts as ended.
        yield return null;
        while (sound.IsPlaying()) yield return null;
        onComplete();
    }

    public void PlayMenuMusic2()
    {
        // Does nothing: the end of a win or lose track leaves the menu's music to the way back.
    }

    public Sound3DSetup? GetStepSoundSetup(int no) => Pick(stepSoundSetups, no);

    public Sound3DSetup? GetRoarSoundSetup(int no) => Pick(roarSoundSetups, no);

    public Sound3DSetup? GetDeathSoundSetup(int no) => Pick(deathSoundSetups, no);

    public void PlayFlashbang() => Flashbang?.Play();
    public void PlayButtonClick() => buttonClick?.Play();
    public void PlayButtonSwitch() => buttonSwitch?.Play();
    public void PlayAchievementClaim() => achievementClaim?.Play();
    public void PlayGunStatsUpgradeAnim() => gunStatsUpgradeAnim?.Play();
    public void PlayGunUpgradeAnim() => gunUpgradeAnim?.Play();
    public void PlayGunSelection() => gunSelect?.Play();
    public void PlayInfravisionRecharge() => infravisionRecharge?.Play();
    public void PlaySwitchGun() => switchGun?.Play();
    public void PlayGameModeChangeSound() => changeGameMode?.Play();
    public void PlayChangeMap() => changeMap?.Play();
    public void PlayChangePage() => changePage?.Play();
    public void PlayVerticalMove() => popupVerticalMove?.Play();
    public void PlayStoneMotion() => stoneMotion?.Play();
    public void PlaySpecialOfferPopup() => specialOfferPopup?.Play();
    public void PlayAddItem(float delay) => addItem?.Play(delay);
    /// <summary>
    /// Starts the audio source directly, as PlayLevelUp does, instead of going through
    /// SoundPlayer.Play.
    /// </summary>
    public void PlayCrystalBullet() => CrystalBullet?.source?.Play();
    public void PlayLevelUp() => LevelUp?.source?.Play();
    public void PlayLvlUp1Sound() => PlayElement(lvlUp1Sound);
    public void PlayLvlUp2Sound() => PlayElement(lvlUp2Sound);
    public void PlayZoomSound() => PlayElement(zoomSound);
    public void PlayWinSound() => PlayElement(winSound);
    public void PlayLoseSound() => PlayElement(loseSound);
    public void PlayGunStarHitSound()
    {
        // Plays nothing: no sound is made for a gun's star.
    }

    /// <summary>The player's footsteps follow the sound option like every other effect.</summary>
    public void PlayWalk()
    {
        // Leaves running footsteps alone, so calling this repeatedly while walking does not
        // restart them.
        if (walk is null || walk.IsPlaying() || !Options.soundOn) return;
        walk.Play();
    }

    public void PlayMusicClip(int i)
    {
        // An index outside menuMusics is ignored. The clip goes on audioSource, which PlayElement
        // also uses for its one-shots.
        if (audioSource is null || i < 0 || i >= menuMusics.Length) return;
        audioSource.Clip = menuMusics[i].element;
        audioSource.Volume = menuMusics[i].volume;
        audioSource.Play();
    }

    public void PlayTopBarChangeSound()
    {
        if (GameStatusHolder.gameStatus == GameStatus.Ingame) return;
        lock (_lock)
        {
            // Two overlapping changes take the count from 0 to 1, which starts the sound, then to
            // 2, which only renews the timer. Two calls of TopBarChangeSoundEnded bring it back to
            // 0 and stop the sound.
            if (_topBarSoundCounter == 0) topBarChange?.Play();
            topBarChangeSoundLoopCnt = _topBarSoundCounter + 1;
        }
    }

    public void TopBarChangeSoundEnded()
    {
        lock (_lock)
        {
            topBarChangeSoundLoopCnt = _topBarSoundCounter - 1;
            if (_topBarSoundCounter <= 0) EndTopBar();
        }
    }

    public void TopBarChangeSoundForceEnd()
    {
        if (_topBarSoundCounter > 0) EndTopBar();
    }

    void EndTopBar()
    {
        StopRoutine(resetC);
        resetC = null;
        _topBarSoundCounter = 0;
        topBarChange?.Stop();
    }

    void ScopeEnabled() => scope?.Play();

    void ScopeDisable() => scope?.Stop();

    /// <summary>
    /// The manager outlives the scene, so a loop begun with the scope up would otherwise carry on
    /// into the next one.
    /// </summary>
    void OnLevelWasLoadedNew(LoadedScene scene) => scope?.Stop();

    void PlayElement(SoundElement? sound)
    {
        if (audioSource is not null && sound?.element is { } clip) audioSource.PlayOneShot(clip, sound.volume);
    }

    void StopQueued()
    {
        foreach (var wait in queuedDelayedSounds) StopRoutine(wait);
        // A stopped wait never reaches the step that removes it from the list, so the list is
        // emptied here.
        queuedDelayedSounds.Clear();
    }

    IEnumerator CrossFade()
    {
        var incoming = nextMainSoundElement!;
        // Starts at normal pitch and zero volume, so nothing is heard before the loop raises it.
        incoming.Play(1f, 0f);
        for (var t = 0f; t < 1f;)
        {
            yield return null;
            currentMainSoundElement?.ChangeVolume(1f - t);
            incoming.ChangeVolume(t);
            // With the default 2 seconds and frames of 0.02 s, t grows by 0.01, so the fade lasts
            // about 100 frames.
            t += Time.Delta / mainMusicFadeTime;
        }
        EndFade(incoming);
    }

    IEnumerator InterruptedFade(SoundPlayer player)
    {
        // If C interrupts a fade from A to B, A stops, B becomes the outgoing track and C the
        // incoming one. Stopping comes before the play below, so C may be A itself, starting again
        // from silence.
        currentMainSoundElement?.Stop();
        currentMainSoundElement = nextMainSoundElement;
        nextMainSoundElement = player;
        var startVolume = currentMainSoundElement?.maxVolume ?? 0f;
        player.Play(1f, 0f);
        for (var t = 0f; t < 1f;)
        {
            yield return null;
            currentMainSoundElement?.ChangeVolumeWithMaxVolume(1f - t, startVolume);
            player.ChangeVolume(t);
            t += Time.Delta / mainMusicFadeTime;
        }
        EndFade(player);
    }

    void EndFade(SoundPlayer incoming)
    {
        // The outgoing track must be stopped before the field is overwritten, since no other field
        // still refers to it.
        currentMainSoundElement?.Stop();
        mainMusicFade = null;
        currentMainSoundElement = incoming;
        nextMainSoundElement = null;
    }

    IEnumerator FadeInGameMusicIE()
    {
        if (idleGamePlaySound?.source is not { } source) yield break;
        // Silenced before it continues, so the track is not heard at its old level for a moment.
        source.Volume = 0f;
        idleGamePlaySound.Continue();
        for (var t = 0f; t < 1f; t += Time.Delta / IdleFadeSeconds)
        {
            source.Volume = SoundPlayer.Lerp(0f, idleGamePlaySound.maxVolume, t);
            yield return null;
        }
        source.Volume = idleGamePlaySound.maxVolume;
    }

    IEnumerator FadeMusicMenuIE()
    {
        if (menuMusic?.source is not { } source) yield break;
        for (var t = 0f; t < 1f; t += Time.Delta * MenuFadeSpeed)
        {
            source.Volume = SoundPlayer.Lerp(menuMusic.maxVolume, 0f, t);
            yield return null;
        }
        // The loop ends with its last step still short of full silence. Exact zero matters:
        // FadeMusicMenu skips a track at 0, and PlayMenuMusic restarts one that is not above 0.
        source.Volume = 0f;
    }

    IEnumerator ResetTopBarCounter()
    {
        for (var waited = 0f; waited < TopBarResetSeconds; waited += Time.Delta) yield return null;
        // Clears the count when ends were not reported within two seconds, so the next change
        // starts the sound again. It does not stop the sound itself.
        if (_topBarSoundCounter > 0) _topBarSoundCounter = 0;
    }

    /// <summary>
    /// A missing list or a number outside it gives null, on which EnemySounds leaves its players'
    /// own distance settings in place.
    /// </summary>
    static Sound3DSetup? Pick(Sound3DSetup[]? setups, int no) => setups is not null && no >= 0 && no < setups.Length ? setups[no] : null;
}
