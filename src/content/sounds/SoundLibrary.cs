/*
 * Pairs sound names with a play mode, a target level and a recipe, and offers the results to the
 * resource system. The level constants are bases that entries shift by a few dB, and the small
 * factory methods turn an entry into a SoundDeclaration. Building the table renders no audio: it
 * holds delegates, and Register passes on the Build method of each declaration. A later load
 * through SoundClips asks for the same path, which leads to Build, the recipe and the mastering.
 * Register therefore has to run before sounds are requested by name.
 */
using Farlane.Engine;
using Farlane.Engine.Scene;

namespace Farlane.Content.Sounds;

/// <summary>
/// Every sound of the game by name. Each is a resource at <c>Sounds/NAME</c>, made on first request (load it with
/// <see cref="Resources.LoadAsync{T}"/> and it is made on a worker); one seed always gives the same samples.
/// </summary>
public static class SoundLibrary
{
    /// <summary>
    /// Joined directly to the name, so the trailing slash is needed. SoundClips.Make builds its
    /// path from this same constant; the seed and the clip cache use the bare name without it.
    /// </summary>
    public const string Folder = "Sounds/";

    /// <summary>
    /// These bases are dB below full scale, so nearer zero is louder: Shot - 3 puts shot_farm22 at
    /// -10, and Shot + 1 puts shot_antimateriel at -6. Changing a base moves all entries derived
    /// from it, here including underwater_shot and killcam_impact.
    /// </summary>
    const double Shot = -7;
    /// <summary>
    /// Reaches beyond weapon handling: underwater_bubbles and several qte cues are set from it too,
    /// such as qte_stinger at -17 + 4 = -13.
    /// </summary>
    const double Handling = -17;
    const double Voice = -12;
    /// <summary>
    /// Also the base for qte_heartbeat and the three impact sounds, so retuning footsteps through
    /// it shifts those as well.
    /// </summary>
    const double Footfall = -15;
    const double Menu = -20;
    const double Air = -25;
    const double Music = -17;
    /// <summary>
    /// Declared 3 dB above Air, so a distant call is set to stand out over the ambience loop
    /// beneath it.
    /// </summary>
    const double Far = -22;

    /// <summary>
    /// Order here does not affect the samples, because a seed depends on the name alone. Renaming
    /// an entry changes its seed, resource path and cache name together, so names must stay unique,
    /// including those the species spread builds from its keys. One recipe may serve two names:
    /// WaterSounds.Bubbles makes underwater_bubbles at -17 and far_underwater_3 at -22, from
    /// different seeds. Lambdas appear where a recipe needs extra arguments or is rendered from a
    /// stored object.
    /// </summary>
    public static readonly IReadOnlyList<SoundDeclaration> All =
    [
        OneShot("shot_farm22", Shot - 3, rng => GunSounds.Farm22.Render(rng)),
        OneShot("shot_hunting", Shot, rng => GunSounds.Hunting.Render(rng)),
        OneShot("shot_magnum", Shot, rng => GunSounds.Magnum.Render(rng)),
        OneShot("shot_tactical", Shot, rng => GunSounds.Tactical.Render(rng)),
        OneShot("shot_antimateriel", Shot + 1, rng => GunSounds.AntiMateriel.Render(rng)),
        OneShot("bolt_cycle", Handling, GunSounds.BoltCycle),
        OneShot("reload_out", Handling, GunSounds.MagazineOut),
        OneShot("reload_in", Handling, GunSounds.MagazineIn),
        OneShot("reload_full", Handling, GunSounds.Reload),
        OneShot("scope_in", Handling - 3, GunSounds.ScopeIn),
        OneShot("scope_out", Handling - 3, GunSounds.ScopeOut),
        OneShot("zoom_tick", Handling - 5, GunSounds.ZoomTick),
        OneShot("thermal_on", Handling - 2, GunSounds.ThermalOn),
        OneShot("thermal_off", Handling - 2, GunSounds.ThermalOff),
        Loop("thermal_hum", Handling - 8, GunSounds.ThermalHum),

        OneShot("roar_small", Voice - 2, CreatureVoice.Small.Roar),
        OneShot("roar_medium", Voice, CreatureVoice.Medium.Roar),
        OneShot("roar_large", Voice + 1, CreatureVoice.Large.Roar),
        .. SpeciesVoices.All.Select(kind => OneShot(SpeciesVoices.RoarPrefix + kind.Key, SpeciesVoices.LevelOf(kind.Value, Voice), kind.Value.Roar)),
        OneShot("step_small", Footfall - 4, CreatureVoice.Small.Step),
        OneShot("step_medium", Footfall, CreatureVoice.Medium.Step),
        OneShot("step_large", Footfall + 3, CreatureVoice.Large.Step),
        OneShot("hit_small", Voice - 2, CreatureVoice.Small.Hit),
        OneShot("hit_medium", Voice, CreatureVoice.Medium.Hit),
        OneShot("hit_large", Voice + 1, CreatureVoice.Large.Hit),
        OneShot("death_small", Voice - 2, CreatureVoice.Small.Death),
        OneShot("death_medium", Voice, CreatureVoice.Medium.Death),
        OneShot("death_large", Voice + 1, CreatureVoice.Large.Death),
        OneShot("zombie_moan", Voice - 2, ZombieSounds.Moan),
        OneShot("zombie_groan", Voice - 2, ZombieSounds.Groan),
        OneShot("zombie_hit", Voice, ZombieSounds.Hit),

        OneShot("underwater_shot", Shot - 4, WaterSounds.Shot),
        OneShot("underwater_bubbles", Handling, WaterSounds.Bubbles),
        OneShot("underwater_swimmer_call", Voice - 3, WaterSounds.SwimmerCall),

        OneShot("footstep_left", Footfall - 6, rng => MissionSounds.Footstep(rng, 1.0)),
        OneShot("footstep_right", Footfall - 6, rng => MissionSounds.Footstep(rng, 0.92)),

        OneShot("qte_start", Handling + 2, MissionSounds.QteStart),
        OneShot("qte_pitch", Handling, MissionSounds.QtePitch),
        OneShot("qte_stinger", Handling + 4, MissionSounds.QteStinger),
        OneShot("qte_lose", Handling + 2, MissionSounds.QteLose),
        OneShot("qte_heartbeat", Footfall, MomentSounds.Heartbeat),
        OneShot("qte_tap", Menu + 4, MomentSounds.Tap),
        OneShot("killcam_whoosh", Voice, MomentSounds.BulletWhoosh),
        OneShot("killcam_impact", Shot, MomentSounds.SlowImpact),
        OneShot("impact_dust", Footfall, MomentSounds.DustImpact),
        OneShot("impact_spark", Footfall, MomentSounds.MetalImpact),
        OneShot("impact_splash", Footfall, MomentSounds.WaterImpact),

        OneShot("ui_hover", Menu - 8, InterfaceSounds.Hover),
        OneShot("ui_click", Menu, InterfaceSounds.Click),
        OneShot("ui_back", Menu, InterfaceSounds.Back),
        OneShot("ui_popup_open", Menu - 2, InterfaceSounds.PopupOpen),
        OneShot("ui_popup_close", Menu - 2, InterfaceSounds.PopupClose),
        OneShot("ui_reward", Menu + 2, InterfaceSounds.Reward),
        OneShot("ui_coin", Menu, InterfaceSounds.Coin),
        OneShot("ui_error", Menu, InterfaceSounds.Error),
        OneShot("ui_level_up", Menu + 3, InterfaceSounds.LevelUp),

        Loop("ambience_harbour", Air, AmbienceSounds.Harbour),
        Loop("ambience_city", Air, AmbienceSounds.City),
        Loop("ambience_desert", Air, AmbienceSounds.Desert),
        Loop("ambience_temple", Air, AmbienceSounds.Temple),
        Loop("ambience_base", Air - 2, AmbienceSounds.Base),
        Loop("ambience_underwater", Air, AmbienceSounds.Underwater),

        OneShot("far_harbour_1", Far, MissionSounds.Gull),
        OneShot("far_harbour_2", Far, rng => MissionSounds.FarBell(rng, 392)),
        OneShot("far_harbour_3", Far, rng => MissionSounds.Bird(rng, 2400, 4)),
        OneShot("far_city_1", Far, rng => MissionSounds.Siren(rng, 620, 4)),
        OneShot("far_city_2", Far, rng => MissionSounds.Clang(rng, 310)),
        OneShot("far_city_3", Far, rng => MissionSounds.Gust(rng, 3)),
        OneShot("far_desert_1", Far, rng => MissionSounds.Gust(rng, 4)),
        OneShot("far_desert_2", Far, rng => MissionSounds.Bird(rng, 1500, 2)),
        OneShot("far_desert_3", Far, MissionSounds.Rockfall),
        OneShot("far_temple_1", Far, rng => MissionSounds.FarBell(rng, 523)),
        OneShot("far_temple_2", Far, rng => MissionSounds.Bird(rng, 3100, 5)),
        OneShot("far_temple_3", Far, MissionSounds.Rockfall),
        OneShot("far_base_1", Far, MissionSounds.Radio),
        OneShot("far_base_2", Far, rng => MissionSounds.Clang(rng, 220)),
        OneShot("far_base_3", Far, rng => MissionSounds.Siren(rng, 440, 3)),
        OneShot("far_underwater_1", Far, MissionSounds.Sonar),
        OneShot("far_underwater_2", Far, MissionSounds.DeepCall),
        OneShot("far_underwater_3", Far, WaterSounds.Bubbles),

        Loop("music_menu", Music, rng => MusicSounds.Menu.Render(rng, SoundUse.Loop)),
        Loop("music_calm", Music - 2, rng => MusicSounds.Calm.Render(rng, SoundUse.Loop)),
        Loop("music_combat", Music, rng => MusicSounds.Combat.Render(rng, SoundUse.Loop)),
        Loop("music_alert", Music - 1, rng => MusicSounds.Alert.Render(rng, SoundUse.Loop)),
        OneShot("music_win", Music, rng => MusicSounds.Win.Render(rng, SoundUse.OneShot, tail: 2.5)),
        OneShot("music_lose", Music, rng => MusicSounds.Lose.Render(rng, SoundUse.OneShot, tail: 3)),
    ];

    /// <summary>
    /// Adding an entry to the table is enough to have it registered. Callers look sounds up by
    /// string, so the compiler does not catch a name that no longer matches.
    /// </summary>
    public static void Register()
    {
        // Build is passed as a method, not called, so start-up does not pay for synthesis;
        // ui_click, for example, is registered as Sounds/ui_click.
        foreach (var sound in All) Resources.Register(Folder + sound.Name, sound.Build);
    }

    /// <summary>
    /// Chosen when the recipe returns Stereo; the compiler picks between the two overloads by the
    /// recipe's return type.
    /// </summary>
    static SoundDeclaration OneShot(string name, double levelDb, Func<Rng, Stereo> recipe) => new(name, SoundUse.OneShot, levelDb, recipe);

    /// <summary>
    /// Takes mono recipes. The wrapping lambda is needed because a delegate returning Signal cannot
    /// stand in for one returning Stereo; inside it, the returned Signal is converted implicitly,
    /// so mastering still receives a Stereo.
    /// </summary>
    static SoundDeclaration OneShot(string name, double levelDb, Func<Rng, Signal> recipe) => new(name, SoundUse.OneShot, levelDb, rng => recipe(rng));

    /// <summary>
    /// Sets the use that mastering sees, but does not tell the recipe. The music entries therefore
    /// pass SoundUse.Loop to Score.Render as well, and the two must agree: otherwise the score
    /// would add a tail instead of wrapping its last notes round to the start.
    /// </summary>
    static SoundDeclaration Loop(string name, double levelDb, Func<Rng, Stereo> recipe) => new(name, SoundUse.Loop, levelDb, recipe);
}
