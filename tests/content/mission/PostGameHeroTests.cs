/*
 * Plays the post-game hero's win and lose routines and checks the model, rifle and camera that
 * they leave behind. Hero starts a mission and builds the component by hand, Run steps one of its
 * routines to the end, and the tests then read the component's public state. LandHunter holds the
 * checks shared by the two hunter tests and finishes by switching to the opposite pose; the diver
 * has a test of his own. The last test needs no mission: it measures the pose templates directly.
 */
using System.Numerics;
using Farlane.Content.Guns;
using Farlane.Content.Mission;
using Farlane.Data;
using Farlane.Enemies;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Farlane.KillcamQte;
using Farlane.Missions;
using Farlane.Profile;
using Farlane.Tests.Support;
using Farlane.Weapons;
using Xunit;
using static Farlane.Tests.Game.Missions.MissionPlay;

namespace Farlane.Tests.Content.Mission;

public class PostGameHeroTests
{
    const int Rifle = 7;
    /// <summary>
    /// Well away from the origin, so that a model left at a default position fails the distance
    /// check.
    /// </summary>
    static readonly Vector3 HeroPoint = new(12f, 3f, -40f);

    /// <summary>A mission on the map of <paramref name="levelID"/>, its hero point set, the rifle in hand, and the hero as the rig places him.</summary>
    static PostGameHero Hero(int levelID)
    {
        // The level is what the tests vary to get one model or the other: 1 brings the hunter,
        // GameMissionData.UnderwaterLevel the diver.
        var mission = Story(MissionModes.Mission, "Any", 1);
        mission.levelID = levelID;
        Start(mission);
        // Both registrations must come before the Templates.Get calls below, which look the
        // prefabs up by name.
        GunTemplates.Register();
        PostGameHeroes.Register();
        var point = new SceneObject("hero point");
        point.Transform.SetPose(HeroPoint, Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1f));
        MissionInitializer.instance!.spawnHolder = new SceneObject("marks").Add(new SpawnHolder { postGameHeroPos = point.Transform });
        PlayerData.equippedGun = new WeaponStats { gunID = Rifle };
        var stage = new SceneObject("Post-game hero");
        // The camera starts disabled, so finding it enabled proves that the hunter's pose switched
        // it on, and finding it disabled that the diver's pose left it off.
        var camera = new SceneObject("camera", stage.Transform).Add(new Camera { Enabled = false });
        return stage.Add(new PostGameHero
        {
            heroWinPrefab = Templates.Get(PostGameHeroes.Win), heroLosePrefab = Templates.Get(PostGameHeroes.Lose),
            HeroUnderwaterWinLosePrefab = Templates.Get(PostGameHeroes.Diver),
            heroPos = new SceneObject("hero", stage.Transform).Transform, heroCam = camera,
        });
    }

    /// <summary>
    /// Steps the chosen routine until it is done, ten steps at most. One that ends in the tenth
    /// step still passes, because the check comes after the loop; a stuck one fails here instead of
    /// hanging the test.
    /// </summary>
    static void Run(PostGameHero hero, bool win)
    {
        var routine = hero.StartRoutine(win ? hero.CreateWinHero() : hero.CreateLoseHero());
        for (var i = 0; i < 10 && !routine.IsDone; i++) Headless.Steps(1);
        Check(routine.IsDone, "the pose never finished");
    }

    [Fact]
    public void A_won_hunt_s_hunter_stands_at_the_hero_point_with_the_rifle_raised_before_his_camera() => Isolated.Run(static () => LandHunter(win: true, PostGameHeroes.Win));

    [Fact]
    public void A_lost_hunt_s_hunter_stands_at_the_hero_point_with_the_rifle_lowered_before_his_camera() => Isolated.Run(static () => LandHunter(win: false, PostGameHeroes.Lose));

    static void LandHunter(bool win, string template)
    {
        var stage = Hero(levelID: 1);
        Run(stage, win);
        Check(stage.currentHeroGO is { IsAlive: true, Name: var name } && name == template && stage.isWinPose == win, $"the model is {stage.currentHeroGO?.Name}, win pose {stage.isWinPose}");
        Check(Vector3.Distance(stage.currentHeroGO!.Transform.Position, HeroPoint) < 1e-3f && stage.currentHeroGO.Transform.Parent == stage.heroPos, "the hunter does not stand at the hero point under its holder");
        Check(stage.heroCam!.Enabled, "the hero's camera does not film him");
        Check(stage.hero is { IsAlive: true } && stage.gunGo is { IsAlive: true, Name: var gun } && gun.StartsWith(GunTemplates.ShownGun + Rifle, StringComparison.Ordinal),
            $"the hunter holds {stage.gunGo?.Name ?? "nothing"}");
        Check(stage.gunGo!.Transform.Parent == stage.hero!.GetGunTransform(Rifle) && stage.gunGo.Transform.LocalPosition == Vector3.Zero, "the rifle is not on the hunter's mount");

        // Asked again, he keeps his rifle; asked for the other pose, he changes model and takes the rifle up anew.
        var first = stage.gunGo;
        // The mount's children are counted as well as the reference compared, since a second rifle
        // could hang there while gunGo still named the first.
        var mount = stage.hero.GetGunTransform(Rifle);
        var held = mount.ChildCount;
        stage.StartRoutine(stage.SpawnGun());
        Headless.Steps(5);
        Check(stage.gunGo == first && mount.ChildCount == held, "a second call gave the hunter a second rifle");
        // Run replaces currentHeroGO, so the old model is kept here to ask afterwards whether it
        // is still alive.
        var model = stage.currentHeroGO;
        Run(stage, !win);
        // The old model has one step after the routine's end in which to go; only then is it
        // checked.
        Headless.Steps(1);
        Check(!model.IsAlive && stage.currentHeroGO is { IsAlive: true } && stage.isWinPose == !win && stage.gunGo is { IsAlive: true } && stage.gunGo != first,
            "the other pose kept the old model or its rifle");
    }

    [Fact]
    public void The_diver_poses_alike_for_both_ends_without_rifle_or_camera() => Isolated.Run(static () =>
    {
        var stage = Hero(levelID: GameMissionData.UnderwaterLevel);
        Run(stage, win: true);
        Check(stage.currentHeroGO is { IsAlive: true, Name: PostGameHeroes.Diver } && stage.hero is null && stage.gunGo is null, "the diver is not the underwater model, or holds a rifle");
        Check(!stage.heroCam!.Enabled, "the hero's camera films under water");
        var model = stage.currentHeroGO;
        // Both ends use the same template, so the name cannot tell the new diver from the old. The
        // old object's death and the cleared isWinPose show that the model was really replaced.
        Run(stage, win: false);
        Headless.Steps(1);
        Check(!model.IsAlive && stage.currentHeroGO is { IsAlive: true, Name: PostGameHeroes.Diver } && !stage.isWinPose, "the lose pose did not take the diver anew");
    });

    [Fact]
    public void The_win_pose_raises_the_rifle_and_the_lose_pose_lowers_it() => Isolated.Run(static () =>
    {
        Headless.Boot();
        FigureTemplates.Register();
        PostGameHeroes.Register();
        float Muzzle(string name)
        {
            var body = Templates.Instantiate(name);
            var mount = body.Transform.FindDeep(HunterBones.GunMount)!;
            // Turns the mount's forward axis into the world and takes its height, which is the
            // sine of the muzzle's elevation: 0 when level, 0.5 at 30 degrees up, negative when
            // lowered.
            return Vector3.Transform(Vector3.UnitZ, mount.Rotation).Y;
        }
        // The hunter's ordinary template gives the baseline, so the poses are judged against how
        // he normally holds the rifle and not against the horizon.
        var plain = Templates.Instantiate(FigureTemplates.Hunter).Transform.FindDeep(HunterBones.GunMount)!;
        var level = Vector3.Transform(Vector3.UnitZ, plain.Rotation).Y;
        // From a level hold, the margin of 0.3 asks for more than about 17 degrees up or down.
        Check(Muzzle(PostGameHeroes.Win) > level + 0.3f && Muzzle(PostGameHeroes.Lose) < level - 0.3f,
            $"the muzzle points {Muzzle(PostGameHeroes.Win):0.00} up when won, {Muzzle(PostGameHeroes.Lose):0.00} when lost, {level:0.00} held");
    });

    static void Check(bool condition, string what) => Assert.True(condition, what);
}
