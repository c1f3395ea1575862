/*
 * Checks how LoadNextMap compiles a map's shader variants before it hands over to the loader. Load
 * builds a table with one warm and two cold collections for one map and none for the other, runs
 * the frame loop until the loader object is gone and returns the events as one string. A hook on
 * the static ShaderVariantCollection.Compiler supplies the compile events, and the tests compare
 * the whole string, so order and frame both count.
 */
using Farlane.Data;
using Farlane.Engine;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Farlane.Missions;
using Farlane.Profile;
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Game.Missions;

public class MapLoadingTests
{
    /// <summary>
    /// Key of the map with collections in the table; it reaches the loader as the mission's
    /// mapGroupID.
    /// </summary>
    const int Desert = 3;

    /// <summary>
    /// Key of the map whose entry exists but has a null list.
    /// </summary>
    const int Base = 5;

    /// <summary>
    /// The two cold collections take steps 0 and 1, so the hand-over comes at 2; the warm one must
    /// cost no step.
    /// </summary>
    [Fact]
    public void A_loaded_map_warms_its_shaders_one_collection_a_frame_before_the_loader_is_told() => Isolated.Run(static () =>
        Assert.Equal("Farlane/Lit GLOSSY @0; Farlane/Unlit @1; handed over @2", Load(Desert)));

    [Fact]
    public void A_map_without_a_list_warms_nothing_and_is_handed_over_as_it_loads() => Isolated.Run(static () =>
        Assert.Equal("handed over @0", Load(Base)));

    /// <summary>
    /// The transition's load of a map of <paramref name="level"/>: what it compiled and when it told the loader, in
    /// steps after the map's scene came up. The desert has one collection already warm and two to do.
    /// </summary>
    static string Load(int level)
    {
        Headless.Boot();
        var ready = new ShaderVariantCollection("warmed before").Add(BuiltinShaders.Lit);
        // Warmed before the compiler hook is set, so this compile is not recorded; any later Lit
        // entry without a keyword would mean it was done twice.
        ready.WarmUp();
        var table = new DictionaryIntMapShaderCollection();
        table.Add(Desert, new LoadNextMap.MapShaderCollection
        {
            shaderVariants = [ready, new ShaderVariantCollection("glossy").Add(BuiltinShaders.Lit, "GLOSSY"), new ShaderVariantCollection("unlit").Add(BuiltinShaders.Unlit)],
        });
        table.Add(Base, new LoadNextMap.MapShaderCollection { shaderVariants = null });

        var events = new List<(string What, int Step)>();
        // Stays -1 until the map's scene is active, and then keeps the step at which that was
        // first seen.
        var loaded = -1;
        var step = 0;
        // Reads the step counter when called and not when set, so a compile gets the number of the
        // frame it ran in. Keywords follow the shader name after a space, as in "Farlane/Lit
        // GLOSSY".
        ShaderVariantCollection.Compiler = (shader, keywords) => events.Add(($"{shader.Name}{string.Concat(keywords.Select(k => " " + k))}", step));
        Scenes.Register("Dunes", static () => new SceneObject("dunes"));
        Global.levelToLoad = "Dunes";
        PlayerData.selectedMissionGameData = new GameMissionData(new Mission { mapGroupID = level }, MissionModes.Mission);
        var loader = new SceneObject("LoadNextMap").Add(new LoadNextMap { mapShaderCollections = table });

        // Thirty frames at most; a loader that stays alive leaves no "handed over" entry and the
        // comparison fails.
        for (; step < 30 && loader.IsAlive; step++)
        {
            Loop.Step();
            if (loaded < 0 && Scenes.Active.Name == "Dunes") loaded = step;
            if (!loader.IsAlive) events.Add(("handed over", step));
        }
        return string.Join("; ", events.Select(e => $"{e.What} @{e.Step - loaded}"));
    }
}
