using Farlane.Engine.Scene;
using Farlane.Hit;
using Farlane.Missions;

namespace Farlane.Content.Mission;

/// <summary>
/// What every map scene carries besides its map: the mission's start, flow and rules, and the registry that shots
/// test against. The same rig serves all six maps.
/// </summary>
public static class MissionRig
{
    public const string Name = "Mission";

    public static void Build()
    {
        var mission = new SceneObject(Name);
        var game = mission.Add(new GameController());
        var progress = mission.Add(new MissionProgressController());
        mission.Add(new MissionInitializer { inGameController = game, progressController = progress });
        // The rules can be played without the screens; then play ends with no post-game screen to count it.
        if (Templates.Find(PostGameScreen.TemplateName) is { } screen) game.postGame = screen.Instantiate().Require<PostGameController>();
        new SceneObject("Mesh registry").Add(new MeshRegistry());
    }
}
