/*
 * Checks what an enemy's renderers show as its state changes: the outline under the crosshair, the
 * thermal skin, the marked kill organ and the cast shadow. The tests spawn bodies, call the focus,
 * thermal, Init or visibility methods directly, and then read the shader, the overrides or the
 * shadow flag. Bodies of one kind come from a shared template, so several checks compare a changed
 * body with an untouched one to show that the change stayed on its own material.
 */
using System.Numerics;
using Farlane.AudioFx;
using Farlane.Content.Creatures;
using Farlane.Content.Shaders;
using Farlane.Engine.Scene;
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Game.Enemies;

public class OutlineTests
{
    [Fact]
    public void The_enemy_under_the_crosshair_wears_the_outlined_skin_on_its_own_material_unless_its_outline_is_locked() => Isolated.Run(() =>
    {
        EnemyRig.Boot();
        // The enemy swaps between these two shaders, so the holder is in place before the bodies
        // spawn and are focused.
        SceneShaders.Instance = new SceneObject("shaders").Add(new SceneShaders
        {
            baseDinoShader = ThermalShaders.Body,
            baseOutlinedDinoShader = ThermalShaders.OutlinedBody,
        });
        var focused = EnemyRig.Spawn("Enemy4", 4, new Vector3(0, 0, 30));
        var other = EnemyRig.Spawn("Enemy4", 4, new Vector3(10, 0, 30));
        var skin = focused.properties!._renderer!;
        var otherSkin = other.properties!._renderer!;
        Assert.NotSame(skin.Material, otherSkin.Material);
        // The mask value differs from spawn to spawn, here 5 and then 7, which is possible only
        // because each body has its own material.
        Assert.Equal(5f, skin.Material!.GetFloat(Farlane.Enemies.EnemyProperties.MaskProperty));
        Assert.Equal(7f, otherSkin.Material!.GetFloat(Farlane.Enemies.EnemyProperties.MaskProperty));

        focused.OnFocused();
        Assert.Same(ThermalShaders.OutlinedBody, skin.Material.Shader);
        Assert.Same(ThermalShaders.Body, otherSkin.Material.Shader);
        // Hide is the template's material. Had the outline been set on it and not on the body's
        // own copy, other bodies using it would have been outlined too.
        Assert.Same(ThermalShaders.Body, CreatureTemplates.Hide.Shader);

        // Thermal vision keeps the outline on the thermal copy and drops it again with the crosshair.
        focused.properties.InfraOn();
        Assert.Same(focused.properties.infravisionMat, skin.Material);
        Assert.Same(ThermalShaders.OutlinedBody, skin.Material.Shader);
        focused.OnFocusLost();
        Assert.Same(ThermalShaders.Body, skin.Material.Shader);
        focused.properties.InfraOff();
        Assert.Same(focused.properties.normalMat, skin.Material);

        // Locked (a QTE or a kill-cam), focus marks the enemy but draws no outline, and thermal leaves the skin as it is.
        focused.LockOutline();
        focused.OnFocused();
        Assert.True(focused.properties.detected);
        Assert.Same(ThermalShaders.Body, skin.Material!.Shader);
        focused.properties.InfraOn();
        Assert.Same(focused.properties.normalMat, skin.Material);
        // Thermal vision still shows the organs while the outline is locked; what the lock holds
        // back is the change of the skin's material.
        Assert.True(focused.properties.organs[Farlane.Enemies.EnemyProperties.HeartOrgan]!.Visible);
    });

    [Fact]
    public void The_target_shows_the_organ_its_hunt_asks_for_in_the_marks_colours_and_a_body_of_a_later_hunt_loses_them() => Isolated.Run(() =>
    {
        EnemyRig.Boot();
        var record = new Farlane.Missions.Mission();
        record.LoadBaseData(Farlane.Tests.Game.Table.Row("id,map_group_id,target_enemy_id,enemy_id,route_id,enemy_spawn_point,lock_head_hunting_id,aim_mission,mod_fake_zombie_hp,mod_fake_zombie_hp_rec_dmg,time_bonus_time",
            "1,1,4,4,0,0,0,1,0,0,40"), Farlane.Missions.MissionModes.Mission);
        // The kill type is set before the target spawns, since the organs are marked when the body
        // is initialised.
        record.killType = Farlane.Hit.HitBoxType.HeartShot;
        var start = new SceneObject("start").Add(new Farlane.Missions.MissionInitializer { thisMission = new Farlane.Missions.GameMissionData(record, Farlane.Missions.MissionModes.Mission) });
        var target = EnemyRig.Spawn("Enemy4", 4, new Vector3(0, 0, 30));
        var organs = target.properties!.organs;
        // An organ counts as marked only with both colours overridden to the kill-organ values; a
        // missing override reads as unmarked.
        static bool Marked(Farlane.Engine.Rendering.MeshRenderer organ) =>
            organ.Overrides.TryGetVector(Farlane.Enemies.EnemyProperties.RimColor, out var rim) && rim == Farlane.Enemies.EnemyProperties.KillOrganRim.ToVector4()
            && organ.Overrides.TryGetVector(Farlane.Enemies.EnemyProperties.InnerRimColor, out var inner) && inner == Farlane.Enemies.EnemyProperties.KillOrganInner.ToVector4();
        // The heart is the second organ in the array and the brain the first, as the brain hunt
        // below shows.
        Assert.Equal([false, true, false], organs.Select(static o => Marked(o!)));

        // The hunt's target id is 4, so this Enemy3 body is not the target and its organs stay
        // plain.
        var other = EnemyRig.Spawn("Enemy3", 3, new Vector3(10, 0, 30));
        Assert.All(other.properties!.organs, static o => Assert.False(Marked(o!)));
        // Each life's organs carry its spawn number, as its skin does.
        Assert.All(other.properties.organs, o => Assert.Equal(other.properties._renderer!.Material!.GetFloat(Farlane.Enemies.EnemyProperties.MaskProperty),
            o!.Overrides.TryGetVector(Farlane.Enemies.EnemyProperties.MaskProperty, out var mask) ? mask.X : -1f));

        // The same body in a hunt that asks for the brain marks the brain instead.
        start.thisMission!.killType = Farlane.Hit.HitBoxType.BrainShot;
        // Calling Init again gives the same body a new life. The heart's mark has to be taken off
        // as well as the brain's put on.
        target.properties.Init(9);
        Assert.Equal([true, false, false], organs.Select(static o => Marked(o!)));
        start.thisMission.killType = Farlane.Hit.HitBoxType.HeadShot;
        // A head shot asks for no organ, so this life must clear the brain's mark and set none.
        target.properties.Init(11);
        Assert.All(organs, static o => Assert.False(Marked(o!)));
    });

    [Fact]
    public void A_body_out_of_every_cameras_view_casts_no_shadow_until_it_is_seen_again() => Isolated.Run(() =>
    {
        EnemyRig.Boot();
        // Quality, and whether the body casts after it is seen, lost from view and seen again.
        (GameQuality.Shadows quality, bool[] casts)[] cases =
        [
            (GameQuality.Shadows.Realtime, [true, false, true]),
            (GameQuality.Shadows.None, [false, false, false]),
        ];
        foreach (var (quality, casts) in cases)
        {
            GameQuality.shadows = quality;
            var enemy = EnemyRig.Spawn("Enemy4", 4, new Vector3(0, 0, 30));
            var skin = enemy.properties!._renderer!;
            // Shadows are asked for in both cases, yet with quality None the body must not cast
            // even when it is seen.
            enemy.EnableShadows();
            var seen = new List<bool>();
            foreach (var inView in new[] { true, false, true })
            {
                skin.SetSeen(inView);
                seen.Add(skin.CastShadows);
            }
            Assert.Equal(casts, seen);
        }
    });
}
