using Farlane.Data;
using Farlane.Engine.Scene;
using Farlane.Missions;

namespace Farlane.Content.Mission;

/// <summary>The empty scene that every change of map passes through; its one object loads the next scene.</summary>
public static class BlankScene
{
    public static void Register() => Scenes.Register(BaseLoader.BlankScene,
        static () => new SceneObject("LoadNextMap").Add(new LoadNextMap { mapShaderCollections = MapShaderWarmUp.Table() }));
}
