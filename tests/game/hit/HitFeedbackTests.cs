/*
 * Checks what a player sees after a shot: the text of a hit label, the pooling and screen size of
 * labels, the return of a blood burst, and the trace a miss leaves. Each test runs through
 * Isolated.Run and boots Headless first, because the code reads static state such as
 * StringManager.strings, MissionInitializer.instance and BulletHelper.lastRay. Tests that need
 * prefabs boot with content and call Mission, then work on what its GamePrefabHolder holds while
 * they step frames.
 */
using System.Numerics;
using Farlane.Content.Hud;
using Farlane.Data;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Farlane.Hit;
using Farlane.Missions;
using Farlane.Tests.Support;
using Farlane.Weapons;
using Xunit;

namespace Farlane.Tests.Game.Hit;

public class HitFeedbackTests
{
    [Fact]
    public void The_label_names_the_zone_and_pays_the_bonus_only_in_modes_that_pay() => Isolated.Run(static () =>
    {
        Headless.Boot();
        // Each id stands as its own text, so the string that comes back tells which entry was
        // looked up.
        foreach (var id in new[] { "hit_cloud_bodyshot", "hit_cloud_headshot", "hit_cloud_lungshot" })
            StringManager.strings[id] = new StringData { text = id };
        StringManager.strings["hit_cloud_headshot_reward"] = new StringData { text = "head {0} {1}" };
        StringManager.strings["hit_cloud_lungshot_reward"] = new StringData { text = "lung {0} {1}" };
        var green = Constants.greenTextColorHash;
        (MissionModes Mode, HitBoxType Zone, string Text)[] rows =
        [
            (MissionModes.Mission, HitBoxType.BodyShot, "hit_cloud_bodyshot"),
            (MissionModes.Boss, HitBoxType.HeadShot, $"head {green} 40"),
            (MissionModes.Wanted, HitBoxType.LungShot, $"lung {green} 40"),
            (MissionModes.Survival, HitBoxType.HeadShot, $"head {green} 40"),
            (MissionModes.DailyHunting, HitBoxType.HeadShot, "hit_cloud_headshot"),
            (MissionModes.Extermination, HitBoxType.BodyShot, "hit_cloud_bodyshot"),
        ];
        foreach (var (mode, zone, text) in rows) Assert.Equal(text, HitInfoCloud.TextFor(mode, zone, 40));

        (MissionModes Mode, HitBoxType Zone, string Message)[] refusals =
        [
            (MissionModes.Mission, HitBoxType.Any, "GoldReward not implementing state Any"),
            (MissionModes.DailyHunting, HitBoxType.Any, "HitOnly not implementing state Any"),
            (MissionModes.None, HitBoxType.HeadShot, "HitCloud Show not implementing state None"),
        ];
        // The message tells which stage refused: for the zone Any the mode decides whether the
        // paying or the plain branch reports it, while None is refused as a mode although HeadShot
        // is a valid zone.
        foreach (var (mode, zone, message) in refusals)
            Assert.Equal(message, Assert.Throws<NotImplementedException>(() => HitInfoCloud.TextFor(mode, zone, 40)).Message);
    });

    /// <summary>
    /// Call it after a boot with content. One camera fills all three roles of the CameraHolder, and
    /// the mission instance is in place before the prefab holder is instantiated.
    /// </summary>
    static (GamePrefabHolder Holder, Camera Eye) Mission()
    {
        var eye = new SceneObject("player camera").Add(new Camera { FieldOfView = 60f });
        eye.SceneObject.Add(new CameraHolder { fpsCloseDistanceCamera = eye, guiCamera = eye, gunViewCamera = eye }).Init();
        MissionInitializer.instance = new SceneObject("mission").Add(new MissionInitializer { thisMission = new GameMissionData(new Farlane.Missions.Mission(), MissionModes.Mission) });
        var holder = Templates.Instantiate(HudTemplates.PrefabHolder).Require<GamePrefabHolder>();
        return (holder, eye);
    }

    [Fact]
    public void Hits_faster_than_labels_come_back_grow_the_pool_and_the_post_game_takes_every_label_back() => Isolated.Run(static () =>
    {
        Headless.Boot(withContent: true);
        var (holder, _) = Mission();
        Headless.Steps(2);
        var pool = holder.hitCloudPool!;
        var ready = pool.pooledObjects.Count;
        var shown = new List<HitInfoCloud>();
        // Three pops more than the pool holds, with nothing given back in between, force it to
        // make labels on demand.
        for (var i = 0; i < ready + 3; i++)
        {
            var label = pool.Pop();
            label.Show(new Vector3(0f, 0f, 20f), HitBoxType.BodyShot, 0);
            shown.Add(label);
        }
        Assert.Empty(pool.pooledObjects);
        // A label handed out twice would collapse in the set and leave fewer than ready + 3.
        Assert.Equal(ready + 3, new HashSet<HitInfoCloud>(shown).Count);
        Headless.Steps(60);                                        // a second later, well within their three
        Assert.All(shown, l => Assert.True(l.SceneObject.ActiveSelf));
        new SceneObject("play flow").Add(new GameController()).GoToPostGame();
        Assert.All(shown, l => Assert.False(l.SceneObject.ActiveSelf));
        Assert.Equal(ready + 3, pool.pooledObjects.Count);
    });

    [Fact]
    public void A_label_looks_the_same_size_on_screen_at_10_m_and_at_100_m() => Isolated.Run(static () =>
    {
        Headless.Boot(withContent: true);
        var (holder, eye) = Mission();
        // Height in pixels of one unit along the label's own up axis, so it includes whatever
        // scale the label has after two frames. A label of fixed scale would shrink to about a
        // tenth between 10 m and 100 m.
        float ScreenHeight(float metres)
        {
            var label = holder.hitCloudPool!.Pop();
            label.Show(new Vector3(0f, -2f, metres), HitBoxType.BodyShot, 0);
            Headless.Steps(2);
            var middle = label.Transform.Position;
            var up = label.Transform.TransformPoint(Vector3.UnitY);
            return eye.WorldToScreenPoint(up).Y - eye.WorldToScreenPoint(middle).Y;
        }
        var near = ScreenHeight(10f);
        var far = ScreenHeight(100f);
        // Without this floor, two labels of zero height would satisfy the comparison that follows.
        Assert.True(near > 10f, $"{near} pixels");
        Assert.Equal(near, far, near * 0.01f);
    });

    [Fact]
    public void A_blood_burst_goes_back_to_its_pool_once_it_has_played() => Isolated.Run(static () =>
    {
        Headless.Boot(withContent: true);
        var (holder, _) = Mission();
        Headless.Steps(3);
        var blood = holder.GetBloodParticles();
        blood.SceneObject.SetActive(true);
        blood.Play();
        holder.ReturnBloodParticles(blood);
        // Sixty steps make a second. The cast drops a fraction of a step, which the two extra
        // steps make up for: 0.75 s gives 45 + 2 = 47.
        Headless.Steps((int)(blood.Duration * 60f) + 2);
        Assert.False(blood.SceneObject.ActiveSelf);
        Assert.Contains(blood, holder.bloodPool!.pooledObjects);
    });
    /// <summary>
    /// A miss shows what it strikes through the game's own path: dust off a plain wall, sparks off a made thing, a
    /// splash where it falls into water before the floor beneath, and nothing when it flies off into the sky or has
    /// struck a creature. The trace stands at the strike, and only the struck kind throws anything.
    /// </summary>
    [Fact]
    public void A_miss_shows_the_trace_of_what_it_strikes_and_nothing_when_it_strikes_nothing() => Isolated.Run(static () =>
    {
        Headless.Boot(withContent: true);
        var (holder, _) = Mission();
        // No kind means no ShotSurface on the box, and dust is still expected from it.
        Box("wall", new Vector3(-20f, 0f, 40f), new Vector3(4f, 4f, 1f), 0, null, trigger: false);
        Box("container", new Vector3(20f, 0f, 40f), new Vector3(4f, 4f, 1f), 0, ImpactKind.Spark, trigger: false);
        Box("floor", new Vector3(0f, -6f, 40f), new Vector3(10f, 1f, 10f), 17, null, trigger: false);
        // Its top is at -3 + 0.1 = -2.9 and it reaches from z = 10 to 70, so the ray towards the
        // floor enters it at z = 19.33, well before it would meet the floor's top at z = 36.67.
        Box("water", new Vector3(0f, -3f, 40f), new Vector3(10f, 0.2f, 60f), ShotSurface.WaterLayer, ImpactKind.Splash, trigger: true);
        Headless.Steps(2);
        // Where a trace is expected, At is the point where the ray from the origin meets the box,
        // moved about 0.02 out of the face. The wall's near face is at z = 40 - 0.5 = 39.5, where
        // the ray has x = -19.75, so the trace stands at 39.48.
        var cases = new (string Name, Vector3 Toward, bool Struck, ImpactKind? Kind, Vector3 At)[]
        {
            ("wall", new Vector3(-20f, 0f, 40f), false, ImpactKind.Dust, new Vector3(-19.75f, 0f, 39.48f)),
            ("container", new Vector3(20f, 0f, 40f), false, ImpactKind.Spark, new Vector3(19.75f, 0f, 39.48f)),
            ("water", new Vector3(0f, -6f, 40f), false, ImpactKind.Splash, new Vector3(0f, -2.88f, 19.33f)),
            ("sky", new Vector3(0f, 30f, 40f), false, null, default),
            ("creature", new Vector3(20f, 0f, 40f), true, null, default),
        };
        foreach (var (name, toward, struck, kind, at) in cases)
        {
            foreach (var impact in holder.impacts)
                foreach (var (system, _) in impact.bursts) system.Clear();
            // A recorded hit marks the shot as a strike on a creature. That case aims at the
            // container, which would throw sparks if ShowMiss ignored bestHit.
            BulletHelper.bestHit = struck ? new MeshHitInfo() : null;
            BulletHelper.lastRay = new HitRay(Vector3.Zero, Vector3.Normalize(toward));
            BulletHelper.ShowMiss();
            foreach (var impact in holder.impacts)
            {
                var thrown = impact.bursts.Sum(b => b.System.ParticleCount);
                // With a null kind no impact matches, so each one must have thrown nothing.
                if (impact.kind == kind)
                {
                    Assert.True(thrown > 0, $"a miss into the {name} throws no {impact.kind}");
                    Assert.True(Vector3.Distance(impact.Transform.Position, at) < 0.1f, $"the {impact.kind} of a miss into the {name} stands at {impact.Transform.Position}, not {at}");
                }
                else Assert.True(thrown == 0, $"a miss into the {name} throws {impact.kind}");
            }
        }
        BulletHelper.bestHit = null;
    });

    static void Box(string name, Vector3 centre, Vector3 size, int layer, ImpactKind? kind, bool trigger)
    {
        var box = new SceneObject(name) { Layer = layer };
        box.Transform.Position = centre;
        box.Add(new Farlane.Engine.Physics.BoxCollider { Size = size, IsTrigger = trigger });
        if (kind is { } k) box.Add(new ShotSurface { kind = k });
    }
}
