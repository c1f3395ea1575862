using System.Collections;
using Farlane.Data;
using Farlane.Engine.Scene;
using Farlane.Profile;

namespace Farlane.Missions;

/// <summary>
/// The one object of the transition scene "Blank": it loads the scene the game asked for, tells the loading screen
/// that it has loaded, and goes. It outlives "Blank" so that it sees its own load through.
/// </summary>
public sealed class LoadNextMap : Component
{
    protected override void OnStart() => StartRoutine(LoadNext());

    IEnumerator LoadNext()
    {
        SceneObject.KeepAcrossScenes();
        var load = Scenes.LoadAsync(Global.levelToLoad);
        while (!load.IsDone) yield return null;
        if (BaseLoader.instance.IsAlive) BaseLoader.instance!.MapLoaded();
        SceneObject.Destroy();
    }
}
