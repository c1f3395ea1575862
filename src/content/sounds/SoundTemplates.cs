/*
 * Builds the two scene objects that carry the game's sound: one for the general sound manager and
 * one for the enemy sound manager. Register hands over a factory for each, and each factory makes
 * a root object, fills its manager and returns the root. Small helpers hang a child object with
 * its own audio source under the general root for each player, music track or group of sources.
 * Clips are requested by name from SoundClips and put in place through callbacks or by handing
 * over the player or source, so a finished root may still be waiting for some of them. In the
 * general factory the mixer groups must be filled before any player is built, because players take
 * their group as they are made.
 */
using Farlane.AudioFx;
using Farlane.Core;
using Farlane.Engine.Audio;
using Farlane.Engine.Maths;
using Farlane.Engine.Scene;

namespace Farlane.Content.Sounds;

/// <summary>
/// The sound manager with its named sounds, music, mixers, mission ambience and QTE set, and the enemy sound manager
/// with its clips by size and its caps per map. Every clip is handed over when the library has made it.
/// </summary>
public static class SoundTemplates
{
    /// <summary>How many of the nearest enemies step and roar on each map, and how deep the scope ducks, in dB.</summary>
    const int StepCap = 4, GeneralCap = 3, UnderwaterStepCap = 2, UnderwaterGeneralCap = 2;
    const float MusicDuck = 10f, BackgroundDuck = 12f, EnemiesDuck = 4f;

    /// <summary>Enemy voices carry this far, in metres, fading along the curves below.</summary>
    const float StepReach = 120f, RoarReach = 600f, DeathReach = 400f;

    /// <summary>
    /// Each factory is registered under the same service name that it then gives its root object.
    /// </summary>
    public static void Register()
    {
        Templates.Register(ServiceName.Of<SoundManager>(), MakeManager);
        Templates.Register(ServiceName.Of<SoundEnemyManager>(), MakeEnemyManager);
    }

    static SceneObject MakeManager()
    {
        var root = new SceneObject(ServiceName.Of<SoundManager>());
        var groups = new SceneObject("MixerGroups", root.Transform).Add(new SoundMixerGroup());
        // Has to run before the next line: groups.sfxNormal and the other groups are read straight
        // away and passed by value into the players, so a group filled in later would not reach
        // them.
        SoundMixers.Fill(groups);
        var ui = groups.sfxNormal;
        // The initialiser does the building as well as the assigning: each helper call adds its
        // child to the root in the order written. Players that name the same clip, such as the
        // three on "ui_level_up", still get a source each.
        var manager = new SoundManager
        {
            audioSource = root.Add(new AudioSource { Group = ui }),
            Flashbang = Player(root, "Flashbang", "killcam_impact", groups.sfxNormal, SoundPlayer.MixerType.scope),
            buttonClick = Player(root, "ButtonClick", "ui_click", ui),
            buttonSwitch = Player(root, "ButtonSwitch", "ui_hover", ui),
            topBarChange = Player(root, "TopBarChange", "ui_coin", ui),
            achievementClaim = Player(root, "AchievementClaim", "ui_reward", ui),
            gunStatsUpgradeAnim = Player(root, "GunStatsUpgrade", "ui_level_up", ui),
            gunUpgradeAnim = Player(root, "GunUpgrade", "ui_level_up", ui),
            gunSelect = Player(root, "GunSelect", "bolt_cycle", ui),
            addItem = Player(root, "AddItem", "ui_coin", ui),
            switchGun = Player(root, "SwitchGun", "reload_in", ui),
            changeGameMode = Player(root, "ChangeGameMode", "ui_popup_open", ui),
            changeMap = Player(root, "ChangeMap", "ui_popup_open", ui),
            changePage = Player(root, "ChangePage", "ui_hover", ui),
            popupVerticalMove = Player(root, "PopupVerticalMove", "ui_popup_close", ui),
            stoneMotion = Player(root, "StoneMotion", "ui_back", ui),
            specialOfferPopup = Player(root, "SpecialOffer", "ui_reward", ui),
            scope = Player(root, "Scope", "scope_in", groups.sfxNormal, SoundPlayer.MixerType.scope),
            LevelUp = Player(root, "LevelUp", "ui_level_up", ui),
            CrystalBullet = Player(root, "CrystalBullet", "killcam_whoosh", groups.weaponNormal, SoundPlayer.MixerType.Weapon),
            Zooming = Player(root, "Zooming", "zoom_tick", groups.sfxNormal, SoundPlayer.MixerType.scope, loop: true),
            infravisionRecharge = Player(root, "InfravisionRecharge", "thermal_on", groups.sfxNormal, SoundPlayer.MixerType.scope),
            walk = Walk(root, groups.sfxNormal),
            menuMusic = Music(root, "MenuMusic", "music_menu", groups.musicNormal, loop: true),
            idleGamePlaySound = Music(root, "CalmMusic", "music_calm", groups.musicNormal, loop: true, volume: 0.8f),
            combatGamePlaySound = Music(root, "CombatMusic", "music_combat", groups.musicNormal, loop: true),
            winGamePlaySound = Music(root, "WinMusic", "music_win", groups.musicNormal, loop: false),
            loseGamePlaySound = Music(root, "LoseMusic", "music_lose", groups.musicNormal, loop: false),
            soundInGameManager = Ambience(root),
            stepSoundSetups = [Setup(StepReach), Setup(StepReach * 0.6f), Setup(StepReach * 1.6f)],
            roarSoundSetups = [Setup(RoarReach), Setup(RoarReach * 0.6f), Setup(RoarReach * 1.5f)],
            deathSoundSetups = [Setup(DeathReach), Setup(DeathReach * 0.6f), Setup(DeathReach * 1.5f)],
        };
        root.Add(manager);
        // The QTE and kill-cam sets get holders of their own under the root; the manager keeps no
        // field for them.
        Qte(root);
        KillCam(root);
        return root;
    }

    static SceneObject MakeEnemyManager()
    {
        var root = new SceneObject(ServiceName.Of<SoundEnemyManager>());
        // The five numbered maps share caps of 4 steps and 3 general sounds, while the underwater
        // map has 2 of each.
        var manager = new SoundEnemyManager
        {
            musicMute = MusicDuck, bqSoundsMute = BackgroundDuck, enemiesMute = EnemiesDuck,
            MaxStepMap1 = StepCap, MaxStepMap2 = StepCap, MaxStepMap3 = StepCap, MaxStepMap4 = StepCap, MaxStepMap5 = StepCap,
            MaxStepMapUnderwater = UnderwaterStepCap,
            MaxGeneralMap1 = GeneralCap, MaxGeneralMap2 = GeneralCap, MaxGeneralMap3 = GeneralCap, MaxGeneralMap4 = GeneralCap,
            MaxGeneralMap5 = GeneralCap, MaxGeneralMapUnderwater = UnderwaterGeneralCap,
        };
        // Three sizes times three lists gives nine entries, with clip names built from the size:
        // "medium" asks for "hit_medium", "step_medium" and "death_medium".
        foreach (var size in (ReadOnlySpan<string>)["small", "medium", "large"])
        {
            Entry(manager.SoundHit, "hit_" + size, size);
            Entry(manager.SoundStep, "step_" + size, size);
            Entry(manager.SoundDeath, "death_" + size, size);
        }
        // The underwater entries reuse one call for general, death and QTE attack, and no step
        // entry is made for this size.
        Entry(manager.SoundGeneral, "underwater_swimmer_call", "underwater");
        Entry(manager.SoundHit, "underwater_bubbles", "underwater");
        Entry(manager.SoundDeath, "underwater_swimmer_call", "underwater");
        Entry(manager.SoundQTEAttack, "underwater_swimmer_call", "underwater");
        root.Add(manager);
        return root;
    }

    /// <summary>An entry whose clip arrives when made; until then it is skipped.</summary>
    static void Entry(List<SoundTypeGeneral> list, string clip, string size)
    {
        // The size text must match one of the four words exactly. "medium" sets only the medium
        // flag; an unknown word would leave all four false without an error.
        var entry = new SoundTypeGeneral
        {
            small = size == "small", medium = size == "medium", large = size == "large", underwater = size == "underwater",
        };
        // Added before the clip is requested, so the list's order follows the calls here and not
        // the order in which clips are finished.
        list.Add(entry);
        SoundClips.Load(clip, made => entry.sound = made);
    }

    static SoundPlayer Player(SceneObject root, string name, string clip, MixerGroup? group,
        SoundPlayer.MixerType mixer = SoundPlayer.MixerType.none, bool loop = false, float volume = 1f)
    {
        var holder = new SceneObject(name, root.Transform);
        // The one volume goes to the source as its starting level and to the player as maxVolume,
        // so the calm music gets 0.8 in both.
        var source = holder.Add(new AudioSource { Group = group, Loop = loop, Volume = volume });
        var player = holder.Add(new SoundPlayer { source = source, maxVolume = volume, mixer = mixer, typeSound = SoundManager.typeSource.sound });
        SoundClips.OnPlayer(player, clip);
        return player;
    }

    static SoundPlayer Music(SceneObject root, string name, string clip, MixerGroup? group, bool loop, float volume = 1f)
    {
        var player = Player(root, name, clip, group, SoundPlayer.MixerType.Music, loop, volume);
        // Player marks everything it makes as a sound, so the type is overwritten here for music.
        player.typeSound = SoundManager.typeSource.music;
        return player;
    }

    static WalkSoundPlayer Walk(SceneObject root, MixerGroup? group)
    {
        var holder = new SceneObject("Walk", root.Transform);
        // The inner Add runs first, so the audio source is on the holder before the walk player
        // that refers to it. Both feet share this source, and their clips arrive separately.
        var walk = holder.Add(new WalkSoundPlayer { source = holder.Add(new AudioSource { Group = group, Volume = 0.6f }) });
        SoundClips.Load("footstep_left", clip => walk.clip1 = clip);
        SoundClips.Load("footstep_right", clip => walk.clip2 = clip);
        return walk;
    }

    /// <summary>The calm and alert tracks of a hunt and the map's far sounds.</summary>
    static SoundInGameManager Ambience(SceneObject root)
    {
        var holder = new SceneObject("MissionAmbience", root.Transform);
        var calm = holder.Add(new AudioSource { Loop = true, Volume = 0.5f });
        // Starts at volume 0 beside the calm track's 0.5, so the alert track is silent until
        // something raises it.
        var alert = holder.Add(new AudioSource { Loop = true, Volume = 0f });
        var far = holder.Add(new AudioSource { Volume = 0.7f });
        SoundClips.OnSource(calm, "music_calm");
        SoundClips.OnSource(alert, "music_alert");
        var ambience = holder.Add(new SoundInGameManager { audio1 = calm, audio2 = alert, mapGeneral = far, speed = 2f, minTimeRandom = 6, maxTimeRandom = 15 });
        // These lines fix which map name feeds which field. The name becomes part of the clip
        // names, so "harbour" asks for "far_harbour_1" and onwards.
        MapClips(clips => ambience.map1 = clips, "harbour");
        MapClips(clips => ambience.map2 = clips, "city");
        MapClips(clips => ambience.map3 = clips, "desert");
        MapClips(clips => ambience.map4 = clips, "temple");
        MapClips(clips => ambience.map5 = clips, "base");
        MapClips(clips => ambience.mapudenrwater = clips, "underwater");
        return ambience;
    }

    /// <summary>
    /// Gathers one map's far sounds and hands them over as a whole array, so the ambience never
    /// receives one with gaps. If a clip never arrives, apply is not called and that map's field is
    /// left as it was.
    /// </summary>
    static void MapClips(Action<AudioClip[]> apply, string map)
    {
        var clips = new AudioClip[AmbienceSounds.FarSoundsPerMap];
        var made = 0;
        for (var i = 0; i < clips.Length; i++)
        {
            // A for loop's variable is shared by all its callbacks. Without this copy, one that
            // ran after the loop would see i equal to the array's length and write out of range.
            var index = i;
            SoundClips.Load($"far_{map}_{i + 1}", clip =>
            {
                clips[index] = clip;
                // Clips may finish in any order: each lands in its own slot, and the one that
                // brings the count up to the length triggers the hand-over.
                if (++made == clips.Length) apply(clips);
            });
        }
    }

    static void Qte(SceneObject root)
    {
        var holder = new SceneObject("QteSounds", root.Transform);
        // Six named sources and two left without a clip. The manager added below is given no
        // reference to them and shares only the holder, so treat the order and the empty places as
        // part of the setup.
        var names = (ReadOnlySpan<string?>)["qte_start", "qte_heartbeat", "qte_pitch", "qte_tap", "qte_stinger", "qte_lose", null, null];
        foreach (var name in names)
        {
            // Only the heartbeat loops; a null name compares as false and gives a plain source.
            var source = holder.Add(new AudioSource { Loop = name == "qte_heartbeat" });
            if (name is not null) SoundClips.OnSource(source, name);
        }
        var qte = holder.Add(new SoundQTEManager());
        // The attack clips go onto the manager's own fields and not onto a source, so it has to
        // exist before these requests are made.
        SoundClips.Load("roar_large", clip => qte.attack_large = clip);
        SoundClips.Load("roar_medium", clip => qte.attack_medum = clip);
        SoundClips.Load("roar_small", clip => qte.attack_small = clip);
        SoundClips.Load("zombie_moan", clip => qte.attack_zoombi = clip);
    }

    /// <summary>The kill-cam's start and rising sounds, and a third source that takes the rifle's own shot once the rifle is set up.</summary>
    static void KillCam(SceneObject root)
    {
        var holder = new SceneObject("KillCamSounds", root.Transform);
        // The same pattern as the QTE set, with separate sources even where the clip is the same;
        // the null makes the third, empty one.
        foreach (var name in (ReadOnlySpan<string?>)["qte_start", "qte_pitch", null])
        {
            var source = holder.Add(new AudioSource());
            if (name is not null) SoundClips.OnSource(source, name);
        }
        holder.Add(new Farlane.KillcamQte.SoundKillCamManager());
    }

    /// <summary>
    /// Makes a fresh setup and curve for each call. The curve's distances are fractions of the
    /// reach: at 600 m the level is 0.85 at 30 m, 0.4 at 120 m, 0.12 at 300 m and 0 at 600 m. The
    /// manager's three setups per sound scale the reach, so steps carry about 120, 72 and 192 m.
    /// </summary>
    static SoundManager.Sound3DSetup Setup(float reach) => new()
    {
        maxDistance = reach,
        // Near sounds hold their level, then fall away fast and fade out to the edge of hearing.
        rollOffCurve = Curve.Smooth(CurveWrap.Clamp, (0f, 1f), (0.05f, 0.85f), (0.2f, 0.4f), (0.5f, 0.12f), (1f, 0f)),
    };
}
