/*
 * Pins the general helpers of the game: texts for times and sizes, angle limits, child search,
 * spawning, purchase records, stored objects and terrain lookup. The pure functions are checked
 * with tables of inputs and results. Tests that need scene objects, templates, preferences or
 * colliders run inside Isolated.Run and call Headless.Boot before they build any of these. The
 * spawn tests register a template under a path first, because the helpers find it by that path.
 */
using System.Numerics;
using Farlane.Core;
using Farlane.Data;
using Farlane.Hit;
using Farlane.Engine.Physics;
using Farlane.Engine.Scene;
using Farlane.Engine.Storage;
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Game.Core;

public class GlobalHelperTests
{
    /// <summary>
    /// Fractions are cut, not rounded, so 59.999 stays at 59s. For example 5999.99 becomes 5999,
    /// which is 3600 + 39 * 60 + 59. From a day up only days and hours remain, and a negative span
    /// reads as 0s.
    /// </summary>
    [Theory]
    [InlineData(59.999f, "59s")]
    [InlineData(60f, "1m 0s")]
    [InlineData(3725.5f, "1h 2m 5s")]
    [InlineData(5999.99f, "1h 39m 59s")]
    [InlineData(86400f, "1d 0h")]
    [InlineData(90000f, "1d 1h")]
    [InlineData(-5f, "0s")]
    public void Durations_read_in_their_two_or_three_largest_units(float seconds, string expected) =>
        Assert.Equal(expected, GlobalHelper.FormatTime(seconds));

    /// <summary>
    /// The hour field appears at 3600 seconds: 3700 is 3600 + 60 + 40, giving 01:01:40, while 65
    /// keeps just minutes and seconds.
    /// </summary>
    [Theory]
    [InlineData(0f, "00:00")]
    [InlineData(65f, "01:05")]
    [InlineData(3700f, "01:01:40")]
    [InlineData(36000f, "10:00:00")]
    public void Clock_texts_show_hours_only_from_an_hour_up(float seconds, string expected) =>
        Assert.Equal(expected, GlobalHelper.FormatSeconds(seconds));

    [Fact]
    public void Sizes_angles_and_spans_follow_their_rules()
    {
        // True counts in steps of 1000 and writes kB; false counts in steps of 1024 and writes KB,
        // so 1536 / 1024 gives 1.50. Below the first step the count is printed whole, with a space
        // before the unit.
        Assert.Equal("999 B", GlobalHelper.HumanReadableByteCount(999, true));
        Assert.Equal("1.00kB", GlobalHelper.HumanReadableByteCount(1000, true));
        Assert.Equal("1.50KB", GlobalHelper.HumanReadableByteCount(1536, false));
        Assert.Equal(-40f, GlobalHelper.ClampAngle(-400, -90, 90));
        // Only one turn is added before the limits apply: -800 + 360 is -440, which these wide
        // limits let through. An angle several turns out is therefore not brought fully into the
        // usual range.
        Assert.Equal(-440f, GlobalHelper.ClampAngle(-800, -1000, 1000));
        var now = new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        // A hundred years is about 3.16 billion seconds, more than an int can hold, so the result
        // stops at the largest int instead of wrapping to a negative number.
        Assert.Equal(int.MaxValue, GlobalHelper.GetSecondsBetweenDates(now, now.AddYears(100)));
        Assert.Equal(90, GlobalHelper.GetSecondsBetweenDates(now, now.AddSeconds(90)));
        // The value 5 lies halfway through 0 to 10, and halfway through 5 to 10 is 7.5.
        Assert.Equal(7.5f, GlobalHelper.ConvertRange(0, 10, 5, 10, 5));
    }

    /// <summary>A start yaw inside the limits a turn more or less is that heading; past them, it stops at the nearer limit round the circle.</summary>
    [Theory]
    [InlineData(10f, -45f, 30f, 10f)]
    [InlineData(350f, -45f, 30f, -10f)]
    [InlineData(-400f, -45f, 30f, -40f)]
    [InlineData(80f, -45f, 30f, 30f)]
    [InlineData(160f, -45f, 30f, 30f)]
    [InlineData(200f, -45f, 30f, -45f)]
    [InlineData(-100f, -45f, 30f, -45f)]
    [InlineData(-250f, -45f, 30f, 30f)]
    [InlineData(100f, 120f, 240f, 120f)]
    [InlineData(-60f, 120f, 240f, 240f)]
    [InlineData(200f, -360f, 360f, 200f)]
    [InlineData(400f, -360f, 360f, 40f)]
    public void A_heading_past_its_yaw_limits_stops_at_the_nearer_one(float angle, float min, float max, float expected) =>
        Assert.Equal(expected, GlobalHelper.ClampHeading(angle, min, max), 3);

    [Fact]
    public void The_first_match_by_name_is_found_depth_first() => Isolated.Run(() =>
    {
        Headless.Boot();
        var root = new SceneObject("root");
        var branch = new SceneObject("branch", root.Transform);
        var deep = new SceneObject("target", branch.Transform);
        // This one sits nearer the root but comes after the branch among the children. The search
        // finishes the branch first, so the deeper object wins; a breadth-first search would
        // return this one.
        new SceneObject("target", root.Transform);
        Assert.Same(deep.Transform, GlobalHelper.FindChildrenRecursive(root.Transform, "target"));
        Assert.Null(GlobalHelper.FindChildrenRecursive(root.Transform, "none"));
        var made = GlobalHelper.SpawnScriptInstance<CoroutineManager>(PersistentAnchor.Get());
        // The new object takes its name from the component type.
        Assert.Equal("CoroutineManager", made.Name);
    });

    /// <summary>
    /// The bundle library's spawns match the game's but for two: a template spawned at a spawn point is not put under
    /// it, and the plain spawn at a position leaves the instance where the template puts it.
    /// </summary>
    [Fact]
    public void The_bundle_library_spawns_as_the_game_does_but_never_under_the_spawn_point() => Isolated.Run(static () =>
    {
        Headless.Boot();
        // The template is a factory registered under a path, so the spawns below can be asked for
        // it either by the returned template or by that path.
        var template = Templates.Register("Test/crate", static () => { var o = new SceneObject("crate"); o.Add(new PopupBody()); return o; });
        var point = new SceneObject("point").Transform;
        // The point is moved off the origin so that a copy left at its template's own place cannot
        // pass for one put at the point.
        point.Position = new Vector3(4f, 0f, 2f);
        var at = new Vector3(1f, 2f, 3f);

        // The game's own spawn puts the copy under the point; this is the behaviour the bundle
        // library is contrasted with.
        Assert.Same(point, GlobalHelper.Spawn<PopupBody>(template, point)!.Transform.Parent);
        foreach (var spawned in (PopupBody?[])[Zelvo.AssetBundles.AssetBundleHelper.Spawn<PopupBody>(template, point), Zelvo.AssetBundles.AssetBundleHelper.Spawn<PopupBody>("Test/crate", point)])
        {
            Assert.Null(spawned!.Transform.Parent);
            Assert.Equal(point.Position, spawned.Transform.Position);
        }
        Assert.Equal(at, Zelvo.AssetBundles.AssetBundleHelper.Spawn<PopupBody>("Test/crate", at)!.Transform.Position);
        Assert.Equal(Vector3.Zero, Zelvo.AssetBundles.AssetBundleHelper.Spawn("Test/crate", at)!.Transform.Position);
        Assert.Equal(at, Zelvo.AssetBundles.AssetBundleHelper.SpawnLocal<PopupBody>(template, point, at)!.Transform.LocalPosition);
        Assert.Same(point, Zelvo.AssetBundles.AssetBundleHelper.SpawnScriptInstance<CoroutineManager>(point).Transform.Parent);
        // A path with no registered template gives null, not an exception, so callers have to
        // check the result.
        Assert.Null(Zelvo.AssetBundles.AssetBundleHelper.Spawn("Test/nothing", at));
    });

    [Fact]
    public void A_first_purchase_is_one_not_yet_recorded() => Isolated.Run(() =>
    {
        Headless.Boot();
        Assert.True(GlobalHelper.IsFirstBuy(3));
        // Bought numbers are kept as one text, each followed by a semicolon. Here 1 and 3 are
        // recorded, so 3 is no longer a first purchase while 2 still is.
        Prefs.Store.SetString(Constants.bounty1Prefs, "1;3;");
        Assert.False(GlobalHelper.IsFirstBuy(3));
        Assert.True(GlobalHelper.IsFirstBuy(2));
    });

    [Fact]
    public void Stored_text_reads_back_only_as_the_type_asked_and_damage_reads_as_none() => Isolated.Run(() =>
    {
        // The limit of 10 differs from the two items held, so the check on Size below proves that
        // the limit itself is stored and not worked out from the content.
        var results = new LimitedConcurrentQueue<bool>(10);
        results.Enqueue(true);
        results.Enqueue(false);
        var text = GlobalHelper.ObjectToStr(results);
        var back = GlobalHelper.StrToObject<LimitedConcurrentQueue<bool>>(text)!;
        Assert.Equal(10, back.Size);
        Assert.Equal([true, false], back);

        var energy = GlobalHelper.ObjectToStr(new Dictionary<int, int> { [1] = 5 });
        Assert.Equal(5, GlobalHelper.StrToObject<Dictionary<int, int>>(energy)![1]);

        // Both texts are well formed, but each was written from the other type. Reading returns
        // null instead of throwing or giving a half-filled object.
        Assert.Null(GlobalHelper.StrToObject<LimitedConcurrentQueue<bool>>(energy));
        Assert.Null(GlobalHelper.StrToObject<Dictionary<int, int>>(text));
        // Text that cannot be read as the asked type also comes back as null, so a caller can
        // treat damaged storage as if nothing had been stored.
        Assert.Null(GlobalHelper.StrToObject<Dictionary<int, int>>("not base64!"));
        Assert.Null(GlobalHelper.StrToObject<Dictionary<int, int>>("AAEAAAD/////AQAAAAAAAAAMAgAAAA=="));
        Assert.Null(GlobalHelper.StrToObject<Dictionary<int, int>>(""));
    });

    /// <summary>
    /// The template spawned below does not carry this component, which lets the typed spawn fail to
    /// find it.
    /// </summary>
    sealed class Marker : Component;

    [Fact]
    public void The_spawn_helper_names_and_places_its_copies() => Isolated.Run(() =>
    {
        Headless.Boot();
        // The template's offset of 1 and the parent's offset of 10 tell the two placements apart:
        // keeping the world position gives x = 1, and keeping the local one gives 10 + 1 = 11.
        Templates.Register("Popup", () => { var o = new SceneObject("popup"); o.Transform.LocalPosition = new(1, 0, 0); return o; });
        var parent = new SceneObject("parent");
        parent.Transform.LocalPosition = new(10, 0, 0);
        Assert.Null(CreationHelper.Spawn("", "x", parent.Transform, false));
        var kept = CreationHelper.Spawn("Popup", "kept", parent.Transform, true)!;
        Assert.Equal(1f, kept.Transform.Position.X, 4);
        var local = CreationHelper.Spawn("Popup", "", parent.Transform, false)!;
        Assert.Equal(11f, local.Transform.Position.X, 4);
        // An empty name leaves the copy with the template's name.
        Assert.Equal("popup", local.Name);
        Assert.Equal("kept", kept.Name);
        // A null result does not mean that nothing was made: the component is missing, but the
        // copy has been spawned and, without a parent, stays among the scene's roots.
        Assert.Null(CreationHelper.Spawn<Marker>("Popup", "bare", null, false));
        Assert.Contains(Scenes.Active.RootObjects, o => o.Name == "bare");
    });

    /// <summary>
    /// Any, BodyShot and the raw number 9 give empty text, neither null nor an exception, so the
    /// result can be shown or tested for length directly.
    /// </summary>
    [Theory]
    [InlineData(HitBoxType.HeadShot, "Head Shot")]
    [InlineData(HitBoxType.BrainShot, "Brain Shot")]
    [InlineData(HitBoxType.HeartShot, "Heart Shot")]
    [InlineData(HitBoxType.LungShot, "Lung Shot")]
    [InlineData(HitBoxType.Any, "")]
    [InlineData(HitBoxType.BodyShot, "")]
    [InlineData((HitBoxType)9, "")]
    public void Only_the_head_and_the_organs_have_a_shot_name(HitBoxType shot, string name) =>
        Assert.Equal(name, GlobalHelper.HitBoxTypeToString(shot));

    [Fact]
    public void The_floor_is_the_terrain_below_and_nothing_else_stops_the_ray() => Isolated.Run(() =>
    {
        Headless.Boot();
        // Terrain with its top at height 0 and, over it, a roof of another layer from 5 to 6.
        var ground = new SceneObject("ground") { Layer = Constants.terrainLayer }.AddComponent<BoxCollider>();
        ground.Size = new Vector3(100f, 2f, 100f);
        ground.Center = new Vector3(0f, -1f, 0f);
        var roof = new SceneObject("roof").AddComponent<BoxCollider>();
        roof.Size = new Vector3(100f, 1f, 100f);
        roof.Center = new Vector3(0f, 5.5f, 0f);

        // The start at height 50 lies above the roof, so the ray has to pass through the roof's
        // layer to reach the ground at 0.
        var below = GlobalHelper.PositionOnTerrain(new Vector3(3f, 50f, 4f));
        Assert.Equal(new Vector3(3f, 0f, 4f), below.Point);
        Assert.Same(ground, below.Collider);
        // The ground reaches only 50 units from the centre, so at x = 500 the ray meets nothing.
        // The point then comes back unchanged, and the null collider is what tells a miss from a
        // hit.
        var beside = GlobalHelper.PositionOnTerrain(new Vector3(500f, 50f, 0f));
        Assert.Equal(new Vector3(500f, 50f, 0f), beside.Point);
        Assert.Null(beside.Collider);

        // A point sunk into the ground still finds its surface, from 10 or 100 above.
        Assert.Equal(new Vector3(3f, 0.1f, 4f), GlobalHelper.TerrainFloor(new Vector3(3f, -5f, 4f)));
        // Starting 10 above -50 would still be below the surface, so the start 100 above is the
        // one that finds it. The second argument is the height kept over the ground; left out, it
        // is 0.1.
        Assert.Equal(new Vector3(3f, 2f, 4f), GlobalHelper.TerrainFloor(new Vector3(3f, -50f, 4f), 2f));
    });
}
