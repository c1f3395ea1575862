using Farlane.Core;
using Farlane.Engine.Audio;
using Farlane.Engine.Scene;
using Farlane.Enemies;

namespace Farlane.AudioFx;

/// <summary>
/// The enemies' clips by kind and size, and the caps: only the map's nearest enemies roar and step, so a herd far
/// off does not drown the one in the scope. It also carries how deep the scope ducks the mixers.
/// </summary>
public sealed class SoundEnemyManager : PersistentSingleton<SoundEnemyManager>
{
    public enum soundGroup
    {
        small = 0,
        medium = 1,
        large = 2,
        underwater = 3,
        zombies = 4,
    }

    /// <summary>The manager, or none where the game runs without its sounds, as tools and tests that load no content do.</summary>
    public static SoundEnemyManager? Current => Templates.Exists(ServiceName.Of<SoundEnemyManager>()) || Scenes.FindFirst<SoundEnemyManager>() is not null ? Instance : null;

    const float FirstRefreshSeconds = 1f;
    const float RefreshSeconds = 3f;

    public List<SoundTypeGeneral> SoundGeneral = [], SoundHit = [], SoundStep = [], SoundDeath = [], SoundQTEAttack = [];
    public float musicMute, bqSoundsMute, enemiesMute;
    public List<NavPointEnemyController> Enemy = [];
    public int MaxStepMap1, MaxStepMap2, MaxStepMap3, MaxStepMap4, MaxStepMap5, MaxStepMapUnderwater;
    public int MaxGeneralMap1, MaxGeneralMap2, MaxGeneralMap3, MaxGeneralMap4, MaxGeneralMap5, MaxGeneralMapUnderwater;

    protected override void OnStart() => InvokeRepeating(UpdateCacheEnemy, FirstRefreshSeconds, RefreshSeconds);

    public static List<AudioClip> getAllSoundGeneral(soundGroup groupSound) => Clips(Current?.SoundGeneral, groupSound);
    public static List<AudioClip> getAllSoundHit(soundGroup groupSound) => Clips(Current?.SoundHit, groupSound);
    public static List<AudioClip> getAllSoundStep(soundGroup groupSound) => Clips(Current?.SoundStep, groupSound);
    public static List<AudioClip> getAllSoundDeath(soundGroup groupSound) => Clips(Current?.SoundDeath, groupSound);
    public static List<AudioClip> getAllSoundQTEAttack(soundGroup groupSound) => Clips(Current?.SoundQTEAttack, groupSound);

    public bool playGeneral(SceneObject idEnemyPlayer) => AmongNearest(idEnemyPlayer, MaxGeneral());

    public bool playStep(SceneObject idEnemyPlayer) => AmongNearest(idEnemyPlayer, MaxStep());

    public int MaxGeneral() => Scenes.Active.Name switch
    {
        "Map1Harbor" => MaxGeneralMap1,
        "Map2City" => MaxGeneralMap2,
        "Map3Desert" => MaxGeneralMap3,
        "Map4Temple" => MaxGeneralMap4,
        "Map5Base" => MaxGeneralMap5,
        "MapUnderwater" => MaxGeneralMapUnderwater,
        _ => 0,
    };

    public int MaxStep() => Scenes.Active.Name switch
    {
        "Map1Harbor" => MaxStepMap1,
        "Map2City" => MaxStepMap2,
        "Map3Desert" => MaxStepMap3,
        "Map4Temple" => MaxStepMap4,
        "Map5Base" => MaxStepMap5,
        "MapUnderwater" => MaxStepMapUnderwater,
        _ => 0,
    };

    /// <summary>The map's enemies, nearest first; equal distances keep the spawner's order.</summary>
    public void UpdateCacheEnemy()
    {
        if (!SpawnController.instance.IsAlive || SpawnController.instance!.enemiesOnMap is not { Count: > 0 } onMap) return;
        var sorted = new List<NavPointEnemyController>(onMap.Count);
        foreach (var enemy in onMap)
            if (enemy.IsAlive) sorted.Add(enemy);
        Enemy = [.. sorted.OrderBy(static enemy => enemy.GetDistanceToPlayer())];
    }

    public void Init() { }

    public void newSoundGeneral() => SoundGeneral.Add(new());
    public void newSoundHit() => SoundHit.Add(new());
    public void newSoundStep() => SoundStep.Add(new());
    public void newSoundDeath() => SoundDeath.Add(new());
    public void newSoundQTEAttack() => SoundQTEAttack.Add(new());
    public void delSoundGeneral(int i) => SoundGeneral.RemoveAt(i);
    public void delSoundHit(int i) => SoundHit.RemoveAt(i);
    public void delSoundStep(int i) => SoundStep.RemoveAt(i);
    public void delSoundDeath(int i) => SoundDeath.RemoveAt(i);
    public void delSoundQTEAttack(int i) => SoundQTEAttack.RemoveAt(i);

    bool AmongNearest(SceneObject id, int cap)
    {
        var count = Math.Min(cap, Enemy.Count);
        for (var i = 0; i < count; i++)
            if (Enemy[i].IsAlive && Enemy[i].SceneObject == id) return true;
        return false;
    }

    /// <summary>Zombies keep the clips set on their own players, so their lists stay empty.</summary>
    static List<AudioClip> Clips(List<SoundTypeGeneral>? entries, soundGroup group)
    {
        var clips = new List<AudioClip>();
        if (entries is null || group == soundGroup.zombies) return clips;
        foreach (var entry in entries)
            if (entry.sound is { } clip && entry.Serves(group)) clips.Add(clip);
        return clips;
    }
}
