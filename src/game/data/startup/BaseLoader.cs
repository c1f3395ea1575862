using System.Collections;
using Farlane.Core;
using Farlane.Engine;
using Farlane.Engine.Scene;
using Farlane.HudMenus;
using Farlane.Profile;

namespace Farlane.Data;

/// <summary>
/// The base of the full-screen loading screens that cover a scene change. A loading screen plays its in-animation,
/// which ends in <see cref="InAnimEnded"/>; that loads the transition scene "Blank", whose object loads the real
/// target and calls <see cref="MapLoaded"/>; the out-animation ends in <see cref="OutAnimEnded"/>.
/// </summary>
public abstract class BaseLoader : Component
{
    public const string BlankScene = "Blank";

    /// <summary>The loading screen alive now; set by whoever creates one.</summary>
    public static BaseLoader? instance;

    /// <summary>The load of "Blank" that this loader started, none before.</summary>
    public SceneLoad? operation;

    /// <summary>The loader's scene has been loaded.</summary>
    public abstract void MapLoaded();

    /// <summary>The mission scene's start is complete: the main target's template and its id.</summary>
    public abstract void OnLevelInitialized(Template? template, int index);

    /// <summary>
    /// Clears <see cref="instance"/> only when it is this loader: a loader that dies after its successor took over
    /// must not leave the game without a current loader.
    /// </summary>
    protected override void OnDestroyed()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    /// <summary>Called by the end event of the in-animation.</summary>
    public virtual void InAnimEnded() => LoadBlank();

    /// <summary>Called by the end event of the out-animation: the screen beneath takes clicks again.</summary>
    public virtual void OutAnimEnded()
    {
        MenuControl.InputSuppressedByLoader = false;
        DestroyLoader();
    }

    public virtual void LoadBlank() => StartRoutine(StartLoadingBlankLevel());

    /// <summary>
    /// While the screen covers a mission's load, its map and enemies are readied on worker threads, and the line of
    /// later preparations waits until the player is back in the menu, so that neither the load nor the hunt shares the
    /// cores with it.
    /// </summary>
    protected static void PrepareAhead(bool isMenu)
    {
        Preparations.LineHeld = !isMenu;
        if (isMenu) return;
        Scenes.PrepareAhead(Global.levelToLoad);
        if (PlayerData.selectedMissionGameData is { } mission) Enemies.MissionEnemyBundles.PrepareAhead(mission);
    }

    public void DestroyLoader() => SceneObject.Destroy();

    /// <summary>
    /// The loading screen of kind <typeparamref name="T"/>, made from <paramref name="template"/>: the one on screen when
    /// it is of that kind, else a new one, made current. Either way it is kept across the scene change it covers.
    /// </summary>
    protected static T Shown<T>(string template) where T : BaseLoader
    {
        if (instance is not T loader || !loader.IsAlive)
        {
            var screen = Templates.Instantiate(template);
            screen.SetActive(true);
            loader = screen.Require<T>();
            instance = loader;
        }
        loader.SceneObject.KeepAcrossScenes();
        return loader;
    }

    /// <summary>
    /// Loads "Blank" once no profile save is being written, waiting at most <see cref="Constants.saveWaitTime"/> of
    /// game time; with no save running it loads in the frame in which it starts.
    /// </summary>
    public IEnumerator StartLoadingBlankLevel()
    {
        var timer = Constants.saveWaitTime;
        while (PlayerPrefsController.saveInProgress && timer > 0f)
        {
            yield return null;
            timer -= TimeManager.Instance?.GetDeltaTime(TimeManager.Timelines.Global) ?? Time.Delta;
        }
        operation = Scenes.LoadAsync(BlankScene);
    }
}
