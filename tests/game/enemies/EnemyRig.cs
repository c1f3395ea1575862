/*
 * Prepares the game and spawns enemies for the tests in this namespace. Boot comes first: it
 * starts the headless game with content and a fixed seed, loads the enemy data and preferences,
 * and installs a tuning with known values. Spawn may then be called as often as a test needs, and
 * returns an enemy that is active, initialised and registered as a target.
 */
using System.Globalization;
using System.Numerics;
using Farlane.Data;
using Farlane.Enemies;
using Farlane.Engine.Scene;
using Farlane.Hit;
using Farlane.Missions;
using Farlane.Tests.Support;
using Zelvo.ProjectModificators;
using Zelvo.ProjectPluginParameters;

namespace Farlane.Tests.Game.Enemies;

/// <summary>A shipped enemy template set up for one life as the spawner does, on a story mission of known zone values.</summary>
static class EnemyRig
{
    /// <summary>Body 1, head 2, lungs 1.5, heart 3, brain 4; the zombie takes half of each.</summary>
    public static readonly (string Word, float Multiplier)[] Zones = [("Body", 1f), ("Head", 2f), ("Lung", 1.5f), ("Heart", 3f), ("Brain", 4f)];

    public static void Boot()
    {
        Headless.Boot(seed: 5, withContent: true);
        GameDataHolder.LoadEnemies();
        Farlane.Profile.PlayerPrefsController.LoadPrefs();
        var tuning = new ParameterConfig();
        tuning.parameters["CrystalBulletModDmg"] = "1";
        tuning.parameters["minDinoStopTime"] = "1";
        tuning.parameters["maxDinoStopTime"] = "2";
        tuning.parameters["StunTime"] = "4";
        tuning.parameters["SpeedBoostTime"] = "3";
        tuning.parameters["StunTimeBoss"] = "3";
        foreach (var (word, multiplier) in Zones)
        {
            // The key is put together from the zone's word: Head gives SM_AllHeadShotDmgChange
            // with 2 and SM_ZombieHeadShotDmgChange with 1. The invariant culture keeps the 1.5 of
            // the lungs from being written as 1,5 on a machine with a decimal comma.
            tuning.parameters["SM_All" + word + "ShotDmgChange"] = multiplier.ToString(CultureInfo.InvariantCulture);
            tuning.parameters["SM_Zombie" + word + "ShotDmgChange"] = (multiplier / 2f).ToString(CultureInfo.InvariantCulture);
            tuning.parameters["SM_All" + word + "ShotBonusGold"] = "0";
            tuning.parameters["SM_Zombie" + word + "ShotBonusGold"] = "0";
        }
        // The tuning is installed before HitBoxes.Init runs, so the zone values are already in
        // place at that point.
        ModificatorsManager.Instance.currentConfig = tuning;
        HitBoxes.Init(new Mission { type = MissionModes.Mission });
        Farlane.Dev.ShotRig.EnsureRegistry();
    }

    /// <summary>Enemy <paramref name="enemyId"/> from its template, on the open ground at <paramref name="position"/>, facing +Z.</summary>
    public static GroundNavPointEnemyController Spawn(string template, int enemyId, Vector3 position, bool freeRoute = false, NavPointRoute? route = null)
    {
        var root = Templates.Instantiate(template);
        // The position is set before the object is activated, so the enemy is never active
        // anywhere but at its own place.
        root.Transform.Position = position;
        root.SetActive(true);
        var enemy = root.Require<GroundNavPointEnemyController>();
        // The id is separate from the template, so a boss's row can be put on another enemy's
        // model. The enemy starts unalerted, without extra delay or speed changes, and a route
        // left out is passed on as null.
        enemy.UpdateStats(enemyId, isAlerted: false, route: route, reactionDelayAdd: 0f, normalSpeedMult: 0f, alertSpeedMult: 0f, usingFreelanceRoute: freeRoute);
        enemy.Created();
        enemy.ReInitialize();
        // The first spawn of a test creates the registry if none is alive, and later spawns share
        // it.
        if (!SpawnController.instance.IsAlive) new SceneObject("spawn registry").AddComponent<SpawnController>();
        SpawnController.AddTargetEnemy(enemy);
        return enemy;
    }
}
