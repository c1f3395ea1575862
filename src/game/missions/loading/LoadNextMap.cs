using System.Collections;
using Farlane.Ads;
using Farlane.Data;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Farlane.Profile;

namespace Farlane.Missions;

/// <summary>
/// The one object of the transition scene "Blank": it loads the scene the game asked for, warms up that map's shaders
/// one collection a frame, tells the loading screen that it has loaded, and goes. It outlives "Blank" so that it sees
/// its own load through.
/// </summary>
public sealed class LoadNextMap : Component
{
    /// <summary>The shader variant collections of one map.</summary>
    public sealed class MapShaderCollection
    {
        public List<ShaderVariantCollection>? shaderVariants = [];
    }

    /// <summary>Per level id; a level without an entry, or with no list, warms nothing.</summary>
    public DictionaryIntMapShaderCollection mapShaderCollections = new();

    protected override void OnStart() => StartRoutine(LoadNext());

    IEnumerator LoadNext()
    {
        SceneObject.KeepAcrossScenes();
        InstantVideo.CanShowPromo(false);
        var load = Scenes.LoadAsync(Global.levelToLoad);
        while (!load.IsDone) yield return null;
        // A menu load goes by the last mission chosen, whose collections are warm by then.
        var level = PlayerData.selectedMissionGameData?.levelID ?? 0;
        if (mapShaderCollections.TryGetValue(level, out var map) && map?.shaderVariants is { } collections)
            foreach (var collection in collections)
            {
                if (collection.IsWarmedUp) continue;
                collection.WarmUp();
                yield return null;
            }
        if (BaseLoader.instance.IsAlive) BaseLoader.instance!.MapLoaded();
        SceneObject.Destroy();
    }
}
