using System.Numerics;
using Farlane.Core;
using Farlane.Data;
using Farlane.Enemies;
using Farlane.Engine.Input;
using Farlane.Engine.Scene;
using Farlane.Hit;
using Farlane.HudMenus;
using Farlane.Missions;
using Farlane.Weapons;
using Zelvo.ProjectModificators;

namespace Farlane.Dev;

/// <summary>
/// Shots a player aims at one zone of a creature: the view turns by mouse deltas until the zone lies under the
/// scope's centre, then one click, and the label, the damage and the gold must be the zone table's.
/// </summary>
static partial class ZoneShots
{
    const float AimToleranceDegrees = 0.05f;
    const int AimSteps = 600, SettleSteps = 30;

    /// <summary>Shots at one zone before a miss counts: enough for a hide that turned in the way once or twice.</summary>
    const int MostAttempts = 3;
    static readonly Vector2 ScreenMiddle = new(960f, 540f);

    /// <summary>Whether mouse counts up tip the view up (1) or down (-1); 0 until the first aim has learnt it.</summary>
    static float pitchSign;

    static Weapon Rifle => Weapon.instance!;

    /// <summary>
    /// One aimed shot at <paramref name="zone"/>; <paramref name="hitPoints"/> is what the zone's multiplier makes of
    /// the rifle's damage, worked out by hand, so that a wrong table or a wrong reading of it shows here too.
    /// </summary>
    public static IEnumerator<object?> Shoot(HitBoxType zone, float hitPoints)
    {
        var byTable = BulletHelper.GunDamage * Tuning(zone, "ShotDmgChange");
        if (MathF.Abs(byTable - hitPoints) > 0.01f)
            throw new ScenarioCheckException($"a {zone} of a {BulletHelper.GunDamage} damage rifle would take {byTable} hit points by the tables, not {hitPoints}");
        // An organ that an earlier shot took behind the zone it aimed at has had its damage, gold and label checked then.
        if (Quarry() is { } quarry && TakenBehind(quarry, zone) is { } earlier)
        {
            if (MathF.Abs(earlier - hitPoints) > 0.01f)
                throw new ScenarioCheckException($"a {zone} taken behind another zone's skin took {earlier} hit points, not {hitPoints}");
            yield break;
        }
        for (var attempt = 1; ; attempt++)
        {
            foreach (var _ in Ready()) yield return null;
            var creature = Quarry() ?? throw new ScenarioCheckException($"the mission's target is not alive for a {zone}");
            int chosen;
            // A fleeing animal shows its tail, through which no shot reaches its heart; a hunter waits for it to turn.
            while (true)
            {
                if (GameStatusHolder.gameStatus != GameStatus.Ingame) throw new ScenarioCheckException($"the hunt ended, lost by {GameStatusHolder.loseReason}, before the creature showed a way in to its {zone}");
                chosen = NoTriangle;
                if (AimPoint(creature, zone, Eye(), ref chosen) is null)
                {
                    foreach (var i in GameTime.Steps(TurnWaitSteps)) yield return i;
                    continue;
                }
                // A small organ on a walking animal can bob out from under the crosshair for as long as the hand
                // holds it; the hunter then lets the aim go and takes it up again, as long as the hunt lasts.
                var margin = FiringMargin(creature, zone);
                foreach (var _ in HoldOn(eye => AimPoint(creature, zone, eye, ref chosen), $"the creature's {zone}", Tolerance(creature, zone), () => StillReaches(creature, zone, margin))) yield return null;
                if (!StillReaches(creature, zone, margin))
                {
                    yield return null;
                    continue;
                }
                // The hunter reads the panel before firing; the scope drifts meanwhile, so the mark is looked at again.
                foreach (var _ in PanelShows(creature)) yield return null;
                if (StillReaches(creature, zone, margin)) break;
            }
            var sight = Sight(creature, zone, chosen);
            var hpBefore = creature.stats.hp;
            var goldBefore = AllGold();
            var roundsBefore = Rifle.AmmoLeftInMagazine;
            foreach (var _ in Click(MouseButton.Left)) yield return null;
            foreach (var i in GameTime.While(SettleSteps, () => AllGold() == goldBefore && creature.stats.hp == hpBefore)) yield return i;
            if (Rifle.AmmoLeftInMagazine == roundsBefore)
                throw new ScenarioCheckException($"the click for a {zone} fired no round: the rifle {Rifle.weaponState} {Rifle.zoomStatus}, can shoot {Rifle.CanShoot()}, {roundsBefore} rounds");
            // The press reaches the rifle a few steps after the look, more on the real clock, while the mark walks and
            // the scope drifts: a line that passed by an organ can meet it then. A player sees only the skin, so such a
            // shot is right to take the organ, and is checked as that organ's shot before the hunter aims again.
            var behind = OrganBehind(creature, zone);
            var struckZone = behind ?? Struck(creature) ?? zone;
            var expectedDamage = BulletHelper.GunDamage * Tuning(struckZone, "ShotDmgChange");
            var expectedGold = ModificatorsManager.Instance.GetInt("SM_All" + Word(struckZone) + "ShotBonusGold");
            var expectedLabel = HitInfoCloud.TextFor(MissionInitializer.instance!.thisMission!.type, struckZone, expectedGold);
            var taken = hpBefore - creature.stats.hp;
            var gold = AllGold() - goldBefore;
            // A walking creature can swing its own hide into the line in the step the shot leaves: that shot rightly
            // scores nothing, and the hunter aims again.
            if (taken == 0f && gold == 0 && attempt < MostAttempts && BulletHelper.bestTarget is null
                && BulletHelper.firstHit?.meshTarget?.enemyController == creature) continue;
            if (MathF.Abs(taken - MathF.Min(expectedDamage, hpBefore)) > 0.01f && !(expectedDamage >= hpBefore && creature.stats.hp <= 0f))
                throw new ScenarioCheckException($"a {struckZone} (aimed at the {zone}) took {taken} hit points of {hpBefore}, the table says {expectedDamage}; gold {gold}, labels {Labels()}, state {creature.enemyState}, kill cam {GameStatusHolder.killCamActive}, {sight}, at {(creature.Transform.Position - CameraHolder.instance!.GetFPSCam()!.Transform.Position).Length()} m");
            if (gold != expectedGold) throw new ScenarioCheckException($"a {struckZone} counted {gold} gold, the table says {expectedGold}");
            if (expectedGold > 0 && !expectedLabel.Contains(expectedGold.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal))
                throw new ScenarioCheckException($"a {struckZone}'s label \"{expectedLabel}\" does not show its {expectedGold} gold");
            if (!LabelShown(expectedLabel)) throw new ScenarioCheckException($"a {struckZone} shows no label \"{expectedLabel}\"; shown: {Labels()}");
            if (creature.stats.hp > 0f) foreach (var _ in PanelShows(creature)) yield return null;
            if (struckZone == zone) yield break;
            // The hand let the mark slip: the bullet took another zone of the creature, whose own table it followed,
            // and the creature's health was counted for one shot in each zone.
            if (behind is null)
                throw new ScenarioCheckException($"the shot at the {zone} struck the {struckZone} instead, {taken} hit points and {gold} gold as that zone's table says; the creature's health cannot take one more shot, {sight}");
            if (TakenBehind(creature, struckZone) is not null || attempt >= MostAttempts)
                throw new ScenarioCheckException($"{attempt} shots at a {zone} took the {struckZone} behind it, once too often for the creature's health to see the hunt through");
            takenBehind = (creature, takenBehind.Creature == creature ? takenBehind.Zones : []);
            takenBehind.Zones[struckZone] = taken;
            Console.WriteLine($"a shot at the {zone} took the {struckZone} behind it, {taken} hit points; the hunter aims again");
        }
    }

    /// <summary>Organs of a creature that shots at another zone took, with the hit points each took.</summary>
    static (NavPointEnemyController? Creature, Dictionary<HitBoxType, float> Zones) takenBehind = (null, []);

    static float? TakenBehind(NavPointEnemyController creature, HitBoxType zone) =>
        takenBehind.Creature == creature && takenBehind.Zones.TryGetValue(zone, out var hp) ? hp : null;

    /// <summary>
    /// The zone of <paramref name="creature"/> that the last bullet scored, by the hit it scored on: its skin's tag
    /// there, or the organ it struck. A zone that the hit's own record names otherwise fails the shot, as the game
    /// would then pay one zone and deal another's damage.
    /// </summary>
    static HitBoxType? Struck(NavPointEnemyController creature)
    {
        if (BulletHelper.bestHit is not { meshTarget.enemyController: var owner, zoneTag: var tag } || owner != creature || BulletHelper.bestHitBox is not { type: var scored }) return null;
        var named = Enum.Parse<HitBoxType>(tag);
        if (named != scored || BulletHelper.bestHit.meshTarget is RigidZoneMesh organ && organ.hitboxType != scored)
            throw new ScenarioCheckException($"the shot scored a {scored} on a hit whose tag says {named}");
        return scored;
    }

    /// <summary>
    /// The organ the last bullet scored instead of <paramref name="zone"/>, when it outranks that zone and lies on the
    /// bullet's line behind the skin it aimed at: that zone's own skin for the head or the body, any skin for an organ.
    /// </summary>
    static HitBoxType? OrganBehind(NavPointEnemyController creature, HitBoxType zone)
    {
        if (BulletHelper.bestHitBox is not { type: var struck } || struck == zone || !struck.IsOrgan()) return null;
        if (BulletHelper.bestHit?.meshTarget is not RigidZoneMesh organ || organ.enemyController != creature || organ.hitboxType != struck) return null;
        if (BulletHelper.firstHit is not { meshTarget.enemyController: var skinOf, zoneTag: var skin } || skinOf != creature) return null;
        if (!zone.IsOrgan() && skin != zone.ToString()) return null;
        return Tuning(struck, "ShotDmgChange") >= Tuning(zone, "ShotDmgChange") ? struck : null;
    }

    /// <summary>
    /// Through the scope, the panel names the creature under the crosshair, marks its kind and shows its health; the
    /// hanging bar leaves that to the panel while scoped.
    /// </summary>
    static IEnumerable<object?> PanelShows(NavPointEnemyController creature)
    {
        if (Rifle.zoomStatus != ZoomStatus.Zoomed) yield break;
        var panel = Scenes.FindFirst<EnemyGUIInfo>() ?? throw new ScenarioCheckException("the scope has no enemy panel");
        foreach (var i in GameTime.While(SettleSteps, () => panel.currentEnemy != creature)) yield return i;
        if (panel.currentEnemy != creature) throw new ScenarioCheckException($"the scope's panel shows {panel.currentEnemy?.SceneObject.Name ?? "nothing"}, not the creature under the crosshair");
        var name = panel.enemyName?.display?.Content;
        if (name != creature.stats.name) throw new ScenarioCheckException($"the scope's panel names \"{name}\", not \"{creature.stats.name}\"");
        var mark = creature.stats.type == TypesOfEnemies.Hunter ? panel.hunterIcon : panel.preyIcon;
        if (panel.typeIcon?.Sprite != mark) throw new ScenarioCheckException($"the scope's panel marks a {creature.stats.type} with the other kind's sign");
        var fill = panel.hpBar!.FillFor(creature.GetPrecentHP());
        if (!panel.hpBar.SceneObject.ActiveInHierarchy || MathF.Abs(panel.hpBar.Progress - fill) > 0.001f)
            throw new ScenarioCheckException($"the scope's bar shows {panel.hpBar.Progress}, the creature has {fill} of its health");
        if (creature.hpBar is { } own && own.SceneObject.ActiveInHierarchy) throw new ScenarioCheckException("the creature's own bar shows through the scope");
    }

    /// <summary>Turns the view until the zone of <paramref name="creature"/> lies under the centre of the view, scoped or not.</summary>
    internal static IEnumerable<object?> AimAtZone(NavPointEnemyController creature, HitBoxType zone)
    {
        var chosen = NoTriangle;
        foreach (var _ in AimAt(eye => AimPoint(creature, zone, eye, ref chosen), $"the creature's {zone}", Tolerance(creature, zone), () => StillReaches(creature, zone))) yield return null;
    }

    /// <summary>
    /// Lays the crosshair on the creature wherever a shot would strike clean: the first of <paramref name="zones"/> that
    /// shows a way in from here, waiting for the creature to turn while none does, as a player holds a mark on an
    /// animal that stands with its hide behind its legs.
    /// </summary>
    internal static IEnumerable<object?> AimAtShown(NavPointEnemyController creature, params HitBoxType[] zones)
    {
        while (true)
        {
            if (!creature.IsAlive || creature.IsDead()) throw new ScenarioCheckException("the creature is gone before the crosshair came onto it");
            foreach (var zone in zones)
            {
                var probe = NoTriangle;
                if (AimPoint(creature, zone, Eye(), ref probe) is null) continue;
                foreach (var x in AimAtZone(creature, zone)) yield return x;
                yield break;
            }
            foreach (var i in GameTime.Steps(TurnWaitSteps)) yield return i;
        }
    }

    /// <summary>
    /// Plays an aim until it ends, or until it finds no way in (the mark walked behind cover), which ends it quietly
    /// for a later try and tells <paramref name="lost"/>.
    /// </summary>
    internal static IEnumerable<object?> UntilLost(IEnumerable<object?> aim, Action? lost = null)
    {
        using var steps = aim.GetEnumerator();
        while (true)
        {
            bool more;
            try
            {
                more = steps.MoveNext();
            }
            catch (ScenarioCheckException)
            {
                lost?.Invoke();
                yield break;
            }
            if (!more) break;
            yield return steps.Current;
        }
    }

    /// <summary>The mission's living target, if any.</summary>
    internal static NavPointEnemyController? Target() => SpawnController.instance.IsAlive ? Quarry() : null;

    /// <summary>
    /// A shot at a creature's body that the scene hides: the round is spent, and no creature loses health, no gold
    /// is counted and no label shows, though the creature's own triangles lie on the line of the shot.
    /// </summary>
    public static IEnumerator<object?> ShootBehindWall()
    {
        foreach (var _ in Ready()) yield return null;
        while (LabelsShown() > 0) yield return null;
        // The eye swings with the view, so a body hidden from where the view starts may show once the scope is on it; search again from there.
        var (lookedFrom, held) = (GameTime.Now, 0);
        while (true)
        {
            var eye = CameraHolder.instance!.GetFPSCam()!.Transform;
            if (GameStatusHolder.gameStatus != GameStatus.Ingame)
                throw new ScenarioCheckException($"the hunt ended, lost by {GameStatusHolder.loseReason}, before a body stood behind an obstacle; looked for from step {lookedFrom}, {held} bodies behind cover held");
            if (Hidden(eye.Position) is not var (creature, triangle))
            {
                foreach (var i in GameTime.Steps(SearchSteps)) yield return i;
                continue;
            }
            // A creature that walks off the map, or out from behind its cover, while the hand holds it is let go, and
            // another one looked for.
            held++;
            foreach (var _ in HoldOn(at => TriangleMiddle(creature, triangle), "a body behind an obstacle", AimToleranceDegrees,
                () => StruckOnlyBeyondTheWall(new HitRay(eye), creature), letGo: () => !StillHidden(eye.Position, creature, triangle))) yield return null;
            if (Standing(creature) && StruckOnlyBeyondTheWall(new HitRay(eye), creature)) break;
            // Not yet behind its cover from here: look again in the next picture.
            yield return null;
        }
        // Each creature's own health, so that one that walks off the map meanwhile is not taken for one struck.
        var standing = new List<(NavPointEnemyController Creature, float Hp)>();
        foreach (var c in SpawnController.instance!.enemiesOnMap) standing.Add((c, c.stats.hp));
        var (goldBefore, rounds) = (AllGold(), Rifle.AmmoLeftInMagazine);
        foreach (var _ in Click(MouseButton.Left)) yield return null;
        foreach (var i in GameTime.Steps(SettleSteps)) yield return i;
        if (Rifle.AmmoLeftInMagazine != rounds - 1) throw new ScenarioCheckException($"the shot behind the obstacle spent {rounds - Rifle.AmmoLeftInMagazine} rounds");
        var onMap = SpawnController.instance!.enemiesOnMap;
        var struck = standing.Find(s => onMap.Contains(s.Creature) ? s.Creature.stats.hp != s.Hp : s.Creature.IsDead());
        if (struck.Creature is not null || AllGold() != goldBefore || LabelsShown() > 0)
            throw new ScenarioCheckException($"a shot through an obstacle struck: {struck.Creature?.Name} health {struck.Hp} to {struck.Creature?.stats.hp}, gold {goldBefore} to {AllGold()}, labels {Labels()}");
    }

    const int SearchSteps = 10;

    /// <summary>Whether the body's triangle that the hand holds still stands behind the obstacle, seen from <paramref name="eye"/>.</summary>
    static bool StillHidden(Vector3 eye, NavPointEnemyController creature, int triangle) =>
        Standing(creature) && TriangleMiddle(creature, triangle) is { } middle && StruckOnlyBeyondTheWall(new HitRay(eye, Vector3.Normalize(middle - eye)), creature);

    static bool Standing(NavPointEnemyController creature) => creature.IsAlive && creature.SceneObject.ActiveInHierarchy && creature.stats.hp > 0f;

    /// <summary>Half a second between looks for a way in to a zone while the animal turns.</summary>
    const int TurnWaitSteps = 30;

    /// <summary>The steepest line of sight searched, about 20 degrees, well within the view's reach up and down.</summary>
    const float MaxSightSlope = 0.35f;

    /// <summary>A creature's body triangle facing the eye, that the scene hides and that the bare triangles would strike.</summary>
    static (NavPointEnemyController, int)? Hidden(Vector3 eye)
    {
        foreach (var creature in SpawnController.instance!.enemiesOnMap)
        {
            if (!Standing(creature) || ZoneCorners(creature, HitBoxType.BodyShot) is not { } found) continue;
            var (corners, triangles) = found;
            for (var t = 0; t + 2 < triangles.Length; t += 3)
            {
                var (a, b, c) = (corners[triangles[t]], corners[triangles[t + 1]], corners[triangles[t + 2]]);
                var middle = (a + b + c) / 3f;
                var along = middle - eye;
                var ray = new HitRay(eye, Vector3.Normalize(along));
                if (MathF.Abs(ray.P1.Y) > MaxSightSlope || Vector3.Dot(MeshTarget.FrontNormal(a, b, c), -ray.P1) < 0.3f) continue;
                if (StruckOnlyBeyondTheWall(ray, creature) && WallReachesBeside(eye, middle)) return (creature, t);
            }
        }
        return null;
    }

    /// <summary>
    /// Whether the obstacle in front of <paramref name="point"/> also stands in front of the points beside it, by
    /// <see cref="WallReach"/> to the left and right: a creature walking on cannot step out of its cover between the
    /// look that chose the shot and the picture in which the round leaves.
    /// </summary>
    static bool WallReachesBeside(Vector3 eye, Vector3 point)
    {
        var along = point - eye;
        var side = Vector3.Normalize(Vector3.Cross(along, Vector3.UnitY)) * WallReach;
        foreach (var beside in (ReadOnlySpan<Vector3>)[point + side, point - side])
        {
            var line = beside - eye;
            if (BulletHelper.ObstacleDistance(new HitRay(eye, Vector3.Normalize(line))) >= line.Length() - WallMargin) return false;
        }
        return true;
    }

    /// <summary>How far to each side the cover must reach beyond the aimed point.</summary>
    const float WallReach = 0.75f;

    /// <summary>
    /// Whether the bare triangles along <paramref name="ray"/> strike <paramref name="creature"/> first, and only
    /// beyond the scene's obstacle: no part of the body stands in front of the wall.
    /// </summary>
    static bool StruckOnlyBeyondTheWall(HitRay ray, NavPointEnemyController creature)
    {
        var wall = BulletHelper.ObstacleDistance(ray);
        var hit = new MeshHitInfo();
        return wall < float.MaxValue && MeshRegistry.RayCast(ray, wall + MaxBodyDepth, ref hit, ignoreColliders: true)
            && hit.meshTarget?.enemyController == creature && hit.hitDistance > wall + WallMargin;
    }

    /// <summary>How far past the wall a body's surface is looked for.</summary>
    const float MaxBodyDepth = 30f;

    /// <summary>How far in front of the body the obstacle must stand, so that the aim's last wobble cannot step past it.</summary>
    const float WallMargin = 0.5f;

    static Vector3? TriangleMiddle(NavPointEnemyController creature, int t) =>
        ZoneCorners(creature, HitBoxType.BodyShot) is var (corners, triangles) && t + 2 < triangles.Length
            ? (corners[triangles[t]] + corners[triangles[t + 1]] + corners[triangles[t + 2]]) / 3f
            : null;

    static int AllGold() => MissionProgressController.GetBodyShotsBonus() + MissionProgressController.GetHeadShotsBonus()
        + MissionProgressController.GetBrainShotsBonus() + MissionProgressController.GetHeartShotsBonus() + MissionProgressController.GetLungShotsBonus();

    static int LabelsShown()
    {
        var shown = 0;
        foreach (var cloud in Scenes.FindAll<HitInfoCloud>())
            if (cloud.IsAlive && cloud.SceneObject.ActiveInHierarchy) shown++;
        return shown;
    }

    /// <summary>
    /// Presses the right button until the scope starts to come up or go down. The rifle ignores a zoom press too soon
    /// after a shot or zoom press, or while a zoom is under way; a player presses again.
    /// </summary>
    public static IEnumerable<object?> PressZoom(bool up)
    {
        for (var press = 0; press < ZoomPresses; press++)
        {
            foreach (var _ in Click(MouseButton.Right)) yield return null;
            var pressed = GameTime.Now;
            while (GameTime.Since(pressed) < ZoomAnswerSteps)
            {
                if (up ? Rifle.weaponState == Weapon.WeaponState.ZoomIn || Rifle.zoomStatus == ZoomStatus.Zoomed
                       : Rifle.weaponState == Weapon.WeaponState.ZoomOut || Rifle.zoomStatus == ZoomStatus.UnZoomed) yield break;
                yield return null;
            }
        }
        throw new ScenarioCheckException($"{ZoomPresses} presses of the right button did not bring the scope {(up ? "up" : "down")}: rifle {Rifle.weaponState} {Rifle.zoomStatus}");
    }

    /// <summary>A little over the 0.8 s within which the rifle ignores a zoom press after a shot or zoom press.</summary>
    const int ZoomAnswerSteps = 60, ZoomPresses = 4;

    static IEnumerable<object?> Reload()
    {
        PlayerInput.Press(Key.R);
        yield return null;
        while (Rifle.AmmoLeftInMagazine < Rifle.ClipSize) yield return null;
    }

    /// <summary>Scoped, with a round in the magazine, ready to fire.</summary>
    static IEnumerable<object?> Ready()
    {
        while (!Rifle.CanShoot() && Rifle.weaponState != Weapon.WeaponState.Idle) yield return null;
        if (Rifle.AmmoLeftInMagazine == 0)
            foreach (var _ in Reload()) yield return null;
        while (Rifle.weaponState != Weapon.WeaponState.Idle && Rifle.zoomStatus != ZoomStatus.Zoomed) yield return null;
        if (Rifle.zoomStatus != ZoomStatus.Zoomed)
            foreach (var _ in PressZoom(up: true)) yield return null;
        while (!(Rifle.zoomStatus == ZoomStatus.Zoomed && Rifle.CanShoot())) yield return null;
    }

    /// <summary>
    /// Turns the view by mouse counts, picture after picture, until the zone's aim point sits under the scope's centre,
    /// by what the picture shows: where the eye looks and where the mark is. A walking creature's head sways and the
    /// scope drifts, so each move also carries on what the last picture brought beyond the move itself, as a player's
    /// hand leads a moving mark. A move lands within the picture it is made for, so the next one sees all of it.
    /// The aim is done as soon as the picture shows the crosshair on the mark (<paramref name="onMark"/>), even short of
    /// its point: a drifting scope carries it over an organ smaller than one count of the mouse, and a player fires then.
    /// An aim that never comes onto the mark fails, or with <paramref name="orLetGo"/> just ends, for the caller to look again.
    /// </summary>
    static IEnumerable<object?> AimAt(Func<Vector3, Vector3?> target, string what, float tolerance = AimToleranceDegrees, Func<bool>? onMark = null, bool orLetGo = false)
    {
        var look = FPSController.instance!;
        if (pitchSign == 0f)
            foreach (var _ in LearnPitchSign(look)) yield return null;
        var (yawLeft, pitchLeft) = (0f, 0f);
        (float Yaw, float Pitch)? lastError = null;
        var lastMove = (Yaw: 0f, Pitch: 0f);
        var lastLook = GameTime.Now;
        var mostDrift = 0f;
        var wrongWay = 0;
        for (var began = GameTime.Now; GameTime.Since(began) < AimSteps;)
        {
            if (onMark?.Invoke() == true) yield break;
            var eye = CameraHolder.instance!.GetFPSCam()!.Transform;
            var point = target(eye.Position) ?? throw new ScenarioCheckException($"the scope loses sight of {what}");
            var (yawError, pitchError) = Errors(eye, point);
            (yawLeft, pitchLeft) = (yawError, pitchError);
            if (MathF.Abs(yawError) < tolerance && MathF.Abs(pitchError) < tolerance) yield break;
            // What moved beyond the hand's own move since the last look, led by as much again, within a bound for
            // each step that passed.
            var steps = Math.Max(1, GameTime.Since(lastLook));
            lastLook = GameTime.Now;
            var bound = MaxDrift * steps;
            var (yawDrift, pitchDrift) = lastError is { } last ? (yawError - (last.Yaw - lastMove.Yaw), pitchError - (last.Pitch - lastMove.Pitch)) : (0f, 0f);
            mostDrift = MathF.Max(mostDrift, MathF.Max(MathF.Abs(yawDrift), MathF.Abs(pitchDrift)) / steps);
            wrongWay = lastError is { } then && MathF.Abs(lastMove.Pitch) > tolerance && pitchError * then.Pitch > 0f
                && MathF.Abs(pitchError) - MathF.Abs(then.Pitch) > MathF.Abs(lastMove.Pitch) / 2 ? wrongWay + 1 : 0;
            if (wrongWay >= WrongWayPictures) (pitchSign, wrongWay, pitchDrift) = (-pitchSign, 0, 0f);
            (yawDrift, pitchDrift) = (Math.Clamp(yawDrift, -bound, bound), Math.Clamp(pitchDrift, -bound, bound));
            lastMove = (AimGain * yawError + yawDrift, AimGain * pitchError + pitchDrift);
            lastError = (yawError, pitchError);
            MoveView(look, lastMove.Yaw, lastMove.Pitch);
            yield return null;
        }
        if (orLetGo) yield break;
        throw new ScenarioCheckException($"the view never came onto {what}: {yawLeft} degrees right and {pitchLeft} up are left, the mark and the view drifted apart by themselves up to {mostDrift:0.###} degrees a step, can aim {look.CanAim}, captured {Controls.CaptureMouse} global time {Farlane.Core.TimeManager.Instance?.globalTimeActive}, qte {look.qteRotateEnabled}, weapon {Rifle.weaponState} {Rifle.zoomStatus}, the view at {look.rotY} of {look.minimumX} to {look.maximumX}, {look.rotX} of {look.minimumY} to {look.maximumY}");
    }

    /// <summary>
    /// How near the aim must come: an organ can be smaller than the skin's usual margin at this range (a
    /// stegosaurus's brain is a few centimetres), so it gets a fifth of the angle its smallest half-width spans.
    /// </summary>
    static float Tolerance(NavPointEnemyController creature, HitBoxType zone)
    {
        var eye = CameraHolder.instance!.GetFPSCam()!.Transform.Position;
        foreach (var part in creature.GetOrderedHitboxes())
            if (part is RigidZoneMesh { renderComponent: { } r } organ && organ.hitboxType == zone)
            {
                var half = r.WorldBounds.Extents;
                var smallest = MathF.Min(half.X, MathF.Min(half.Y, half.Z));
                return MathF.Min(AimToleranceDegrees, OrganShare * MathF.Atan2(smallest, (r.WorldBounds.Center - eye).Length()) * 180f / MathF.PI);
            }
        return AimToleranceDegrees;
    }

    const float OrganShare = 0.2f;
    const float AimGain = 0.8f, MaxDrift = 1f;

    /// <summary>
    /// Mouse counts up may tip the view up or down, by the rig; small moves one way show which, or the other way where
    /// the view will tip no further. Near its limits the look can turn further than the view follows, so the moves go
    /// on until the view answers. A probe that a pause swallows leaves it to the next aim.
    /// </summary>
    static IEnumerable<object?> LearnPitchSign(FPSController look)
    {
        var eye = CameraHolder.instance!.GetFPSCam()!.Transform;
        // Counts up turn the view up until the view shows otherwise.
        pitchSign = 1f;
        foreach (var direction in ProbeDirections)
        {
            var before = eye.Forward.Y;
            for (var began = GameTime.Now; GameTime.Since(began) < ProbeSteps && MathF.Abs(eye.Forward.Y - before) < ProbeAnswer;)
            {
                MoveView(look, 0f, direction * ProbeDegrees);
                yield return null;
            }
            if (MathF.Abs(eye.Forward.Y - before) < ProbeAnswer) continue;
            if ((eye.Forward.Y - before) * direction < 0f) pitchSign = -1f;
            yield break;
        }
        pitchSign = 0f;
        throw new ScenarioCheckException($"the view did not tip as the mouse moved up and down: can aim {look.CanAim}");
    }

    const int ProbeSteps = 45;
    const float ProbeAnswer = 0.003f, ProbeDegrees = 1f;
    static readonly float[] ProbeDirections = [1f, -1f];

    /// <summary>
    /// Pictures in a row in which the view tipped away from the mark by more than half the move meant to bring it
    /// nearer: the hand has the mouse's sign wrong, as a probe misread in a swaying scope leaves it, and turns it.
    /// </summary>
    const int WrongWayPictures = 3;

    /// <summary>Moves the mouse by the counts that turn the view by the angles given, right and up.</summary>
    static void MoveView(FPSController look, float yawDegrees, float pitchDegrees)
    {
        var scale = look.mouseAimScale * look.MouseFieldOfView();
        var counts = new Vector2(yawDegrees / (look.sensitivityX * scale), pitchSign * pitchDegrees / (look.sensitivityY * scale));
        PlayerInput.Look(counts);
    }

    static string Sight(NavPointEnemyController creature, HitBoxType zone, int chosen)
    {
        var eye = CameraHolder.instance!.GetFPSCam()!.Transform;
        var ray = new HitRay(eye);
        var hit = new MeshHitInfo();
        MeshRegistry.RayCast(ray, 1000f, ref hit, ignoreColliders: false);
        var aim = AimPoint(creature, zone, eye.Position, ref chosen);
        return $"sight hits {hit.hitObject?.Name ?? "nothing"} {hit.zoneTag} at {hit.hitDistance} m, wall at {BulletHelper.ObstacleDistance(ray)} m, aim {aim} ({(aim is { } a ? (a - eye.Position).Length() : 0f)} m) body {creature.GetBodyHitBox()?.transformThe} bounds {(creature.GetBodyHitBox() as SkinnedZoneMesh)?.skinRenderer?.WorldBounds.Center}";
    }

    /// <summary>Degrees to turn right and up from the eye's forward to <paramref name="point"/>.</summary>
    static (float Yaw, float Pitch) Errors(Transform eye, Vector3 point)
    {
        var to = Vector3.Normalize(point - eye.Position);
        var forward = eye.Forward;
        var yaw = MathF.Atan2(to.X, to.Z) - MathF.Atan2(forward.X, forward.Z);
        if (yaw > MathF.PI) yaw -= 2f * MathF.PI;
        if (yaw < -MathF.PI) yaw += 2f * MathF.PI;
        var pitch = MathF.Asin(Math.Clamp(to.Y, -1f, 1f)) - MathF.Asin(Math.Clamp(forward.Y, -1f, 1f));
        return (yaw * 180f / MathF.PI, pitch * 180f / MathF.PI);
    }

    /// <summary>
    /// An organ's middle; for the head or the body, the middle of a triangle of that zone that faces the eye and
    /// whose line of sight passes by every organ, so that nothing of higher rank lies on the way.
    /// </summary>
    static Vector3? AimPoint(NavPointEnemyController creature, HitBoxType zone, Vector3 eye, ref int chosen)
    {
        var parts = creature.GetOrderedHitboxes();
        foreach (var part in parts)
            if (part is RigidZoneMesh organ && organ.hitboxType == zone && organ.renderComponent is { } r) return OrganMiddle(creature, organ, r.Transform.LocalToWorld, eye, ref chosen);
        if (ZoneCorners(creature, zone) is not { } found) return null;
        var (corners, triangles) = found;
        if (chosen == NoTriangle && Skin(creature) is { } skin)
        {
            var facing = new List<(float Facing, int Triangle)>();
            for (var t = 0; t + 2 < triangles.Length; t += 3)
            {
                var (a, b, c) = (corners[triangles[t]], corners[triangles[t + 1]], corners[triangles[t + 2]]);
                var towards = Vector3.Dot(MeshTarget.FrontNormal(a, b, c), Vector3.Normalize(eye - (a + b + c) / 3f));
                if (towards > MinHideFacing) facing.Add((towards, t));
            }
            chosen = FirstReached(creature, zone, skin, eye, facing, t => (corners[triangles[t]] + corners[triangles[t + 1]] + corners[triangles[t + 2]]) / 3f);
        }
        return chosen == NoTriangle ? null : (corners[triangles[chosen]] + corners[triangles[chosen + 1]] + corners[triangles[chosen + 2]]) / 3f;
    }

    const float MinHideFacing = 0.5f, MinOrganFacing = 0.3f;

    /// <summary>How many candidates one look weighs, spread over all of them from the squarest down; each costs a pass over the skin.</summary>
    const int MaxCandidates = 40;

    /// <summary>
    /// The candidate that faces the eye most squarely and whose middle the shot reaches along the line from the eye,
    /// and along the lines around it within twice the aim's margin, so that where the aim comes to rest the shot
    /// still strikes the zone; or none.
    /// </summary>
    static int FirstReached(NavPointEnemyController creature, HitBoxType zone, in SkinTriangles skin, Vector3 eye, List<(float Facing, int Triangle)> candidates, Func<int, Vector3> middle)
    {
        candidates.Sort((x, y) => y.Facing.CompareTo(x.Facing));
        var margin = 2f * Tolerance(creature, zone);
        var stride = Math.Max(1, candidates.Count / MaxCandidates);
        for (var i = 0; i < candidates.Count; i += stride)
        {
            var t = candidates[i].Triangle;
            if (ReachesAround(creature, zone, skin, eye, Vector3.Normalize(middle(t) - eye), margin)) return t;
        }
        return NoTriangle;
    }

    /// <summary>
    /// Whether a shot from <paramref name="eye"/> along <paramref name="along"/> would be scored as <paramref name="zone"/>,
    /// worked out plainly from the triangles by the shot's rule: only what lies nearer than the scene's obstacle counts;
    /// the body's organs count only once the shot strikes hide the shot counts (a tail or a shin lets a bullet through
    /// unseen), wherever along the line that hide lies; the zone the hunt requires of its target wins at once; otherwise
    /// nothing else struck may outrank the zone, an organ winning a tie.
    /// </summary>
    static bool Reaches(NavPointEnemyController creature, HitBoxType zone, in SkinTriangles skin, Vector3 eye, Vector3 along)
    {
        var wall = BulletHelper.ObstacleDistance(new HitRay(eye, along));
        var required = creature.stats.id == NavPointEnemyController.TargetEnemyId ? EnemyProperties.MissionKillType : HitBoxType.Any;
        bool Required(HitBoxType struck) => struck == required && required != HitBoxType.Any;
        var worth = Tuning(zone, "ShotDmgChange");
        var (struck, hide, outranked) = (false, false, false);
        for (var t = 0; t < skin.Tags.Count; t++)
        {
            var tag = skin.Tags[t];
            if (tag == MeshTarget.SkippedTag || FrontCrossing(eye, along, skin.Corners[skin.Triangles[3 * t]], skin.Corners[skin.Triangles[3 * t + 1]], skin.Corners[skin.Triangles[3 * t + 2]]) is not { } distance
                || distance > wall) continue;
            hide = true;
            var zoneStruck = Enum.Parse<HitBoxType>(MeshRegistry.GetTag(tag));
            if (zoneStruck == zone) struck = true;
            else if (Required(zoneStruck) || Tuning(zoneStruck, "ShotDmgChange") > worth) outranked = true;
        }
        if (!hide) return false;
        foreach (var part in creature.GetOrderedHitboxes())
        {
            if (part is not RigidZoneMesh { renderComponent: { } r } organ || !organ.InActiveHierarchy) continue;
            var at = OrganCrossing(organ, r.Transform.LocalToWorld, eye, along);
            if (at == float.MaxValue || at > wall) continue;
            if (organ.hitboxType == zone) struck = true;
            else if (Required(organ.hitboxType) || Tuning(organ.hitboxType, "ShotDmgChange") >= worth) outranked = true;
        }
        return struck && (Required(zone) || !outranked);
    }

    /// <summary>How far along the line the organ is first struck from outside, or the largest float.</summary>
    static float OrganCrossing(RigidZoneMesh organ, Matrix4x4 toWorld, Vector3 eye, Vector3 along)
    {
        var nearest = float.MaxValue;
        for (var t = 0; t + 2 < organ.triangles.Length; t += 3)
        {
            var (a, b, c) = (Vector3.Transform(organ.vertices[organ.triangles[t]], toWorld), Vector3.Transform(organ.vertices[organ.triangles[t + 1]], toWorld),
                Vector3.Transform(organ.vertices[organ.triangles[t + 2]], toWorld));
            if (FrontCrossing(eye, along, a, b, c) is { } d) nearest = MathF.Min(nearest, d);
        }
        return nearest;
    }

    /// <summary>The world corners of the body's triangles of <paramref name="zone"/>, three a triangle.</summary>
    static (Vector3[] Corners, int[] Triangles)? ZoneCorners(NavPointEnemyController creature, HitBoxType zone)
    {
        if (creature.GetBodyHitBox() is not SkinnedZoneMesh body) return null;
        // The shot bakes only the parts of the body its ray can reach; read the corners from a whole bake of this pose.
        body.TransformVertices();
        body.GetTrianglesFromTag(MeshRegistry.TagId(zone.ToString()), out var corners, out var triangles, out _, out _);
        if (corners is null || triangles is null || body.skinRenderer is not { } skin) return null;
        // A body tested by carrying the ray into its space keeps its posed vertices there; the shot's placement brings them out.
        if (body.transformThe == WhatToTransform.ray)
        {
            var place = Placement(body, skin);
            for (var i = 0; i < corners.Length; i++) corners[i] = Vector3.Transform(corners[i], place);
        }
        return (corners, triangles);
    }

    /// <summary>The middle of a triangle of the organ that faces the eye, chosen as for hide.</summary>
    static Vector3? OrganMiddle(NavPointEnemyController creature, RigidZoneMesh organ, Matrix4x4 toWorld, Vector3 eye, ref int chosen)
    {
        Vector3 Corner(int i) => Vector3.Transform(organ.vertices[organ.triangles[i]], toWorld);
        if (chosen == NoTriangle && Skin(creature) is { } skin)
        {
            var facing = new List<(float Facing, int Triangle)>();
            for (var t = 0; t + 2 < organ.triangles.Length; t += 3)
            {
                var (a, b, c) = (Corner(t), Corner(t + 1), Corner(t + 2));
                var towards = Vector3.Dot(MeshTarget.FrontNormal(a, b, c), Vector3.Normalize(eye - (a + b + c) / 3f));
                if (towards > MinOrganFacing) facing.Add((towards, t));
            }
            chosen = FirstReached(creature, organ.hitboxType, skin, eye, facing, t => (Corner(t) + Corner(t + 1) + Corner(t + 2)) / 3f);
        }
        return chosen == NoTriangle ? null : (Corner(chosen) + Corner(chosen + 1) + Corner(chosen + 2)) / 3f;
    }

    /// <summary>How far along the line the triangle is crossed from its front, or null; plain, not the shot's own test.</summary>
    static float? FrontCrossing(Vector3 origin, Vector3 along, Vector3 a, Vector3 b, Vector3 c)
    {
        var n = Vector3.Cross(b - a, c - a);
        var towards = Vector3.Dot(n, along);
        if (!(towards < 0f)) return null;
        var distance = Vector3.Dot(n, a - origin) / towards;
        if (distance < 0f) return null;
        var x = origin + along * distance;
        return Vector3.Dot(Vector3.Cross(b - a, x - a), n) >= 0f && Vector3.Dot(Vector3.Cross(c - b, x - b), n) >= 0f && Vector3.Dot(Vector3.Cross(a - c, x - c), n) >= 0f
            ? distance : null;
    }

    /// <summary>The body's whole skin as this pose has it, in the world, with a tag a triangle.</summary>
    static SkinTriangles? Skin(NavPointEnemyController creature)
    {
        if (creature.GetBodyHitBox() is not SkinnedZoneMesh { skinRenderer: { } skin } body) return null;
        body.TransformVertices();
        var corners = (Vector3[])body.verticesTr.Clone();
        if (body.transformThe == WhatToTransform.ray)
        {
            var place = Placement(body, skin);
            for (var i = 0; i < corners.Length; i++) corners[i] = Vector3.Transform(corners[i], place);
        }
        return new SkinTriangles(corners, body.triangles, body.trianglesTags);
    }

    readonly record struct SkinTriangles(Vector3[] Corners, int[] Triangles, List<int> Tags);

    /// <summary>Where a body tested by carrying the ray into its space puts its posed vertices in the world.</summary>
    static Matrix4x4 Placement(SkinnedZoneMesh body, Engine.Rendering.SkinnedMeshRenderer skin) => body.usesBlendShapes
        ? skin.Transform.LocalToWorld
        : Matrix4x4.CreateFromQuaternion(skin.Transform.Rotation) * Matrix4x4.CreateTranslation(skin.Transform.Position);

    static Vector3 Eye() => CameraHolder.instance!.GetFPSCam()!.Transform.Position;

    /// <summary>
    /// Whether the scope's own line is one the shot scores as <paramref name="zone"/>, both as the creature now stands
    /// and as it will stand in the next step, when a round fired now leaves: by then the creature's walk has carried the
    /// mark on about as far as it went over the last step, and a brain a few centimetres across can slip off the line.
    /// With a margin, the lines that far around the crosshair must reach it too. A hunter who has not yet seen how the
    /// mark moves does not fire.
    /// </summary>
    static bool StillReaches(NavPointEnemyController creature, HitBoxType zone, float marginDegrees = 0f)
    {
        var eye = CameraHolder.instance!.GetFPSCam()!.Transform;
        if (Skin(creature) is not { } skin) return false;
        var now = MarkCentre(creature, zone);
        if (markSeen.Last is not { } last || last.Creature != creature || last.Zone != zone || last.Step != GameTime.Now)
            markSeen = (markSeen.Last, (creature, zone, GameTime.Now, now));
        if (!ReachesAround(creature, zone, skin, eye.Position, eye.Forward, marginDegrees)) return false;
        if (markSeen.Before is not { } before || before.Creature != creature || before.Zone != zone || GameTime.Since(before.Step) > LeadSteps) return false;
        // The press is read in the first step after this look, on the real clock as on the stepped one, and the round
        // leaves in it; a picture on the real clock holds several steps, across which the mark's motion is shared out.
        var perStep = (now - before.Centre) / GameTime.Since(before.Step);
        // The creature a step on, seen from here, is the creature as it stands seen from an eye a step back.
        return ReachesAround(creature, zone, skin, eye.Position - perStep, eye.Forward, marginDegrees);
    }

    /// <summary>
    /// Whether the line from <paramref name="eye"/> along <paramref name="along"/> reaches the zone, and with a margin
    /// the lines around it that far off to each side too, so that the crosshair rests well inside the mark.
    /// </summary>
    static bool ReachesAround(NavPointEnemyController creature, HitBoxType zone, in SkinTriangles skin, Vector3 eye, Vector3 along, float marginDegrees)
    {
        if (!Reaches(creature, zone, skin, eye, along)) return false;
        if (marginDegrees <= 0f) return true;
        var margin = marginDegrees * MathF.PI / 180f;
        var u = Vector3.Normalize(Vector3.Cross(along, MathF.Abs(along.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX));
        var v = Vector3.Cross(along, u);
        return Reaches(creature, zone, skin, eye, Vector3.Normalize(along + margin * u)) && Reaches(creature, zone, skin, eye, Vector3.Normalize(along - margin * u))
            && Reaches(creature, zone, skin, eye, Vector3.Normalize(along + margin * v)) && Reaches(creature, zone, skin, eye, Vector3.Normalize(along - margin * v));
    }

    /// <summary>The two latest looks at a mark in different steps, from which its motion a step is read.</summary>
    static ((NavPointEnemyController Creature, HitBoxType Zone, long Step, Vector3 Centre)? Before, (NavPointEnemyController Creature, HitBoxType Zone, long Step, Vector3 Centre)? Last) markSeen;

    /// <summary>
    /// How old the earlier look may be for its motion to stand for the next step's: a picture's worth of steps on the
    /// real clock, down to 5 pictures a second.
    /// </summary>
    const int LeadSteps = 12;

    /// <summary>Where the zone is seen: an organ's middle, or for hide the middle of the body.</summary>
    static Vector3 MarkCentre(NavPointEnemyController creature, HitBoxType zone)
    {
        foreach (var part in creature.GetOrderedHitboxes())
            if (part is RigidZoneMesh { renderComponent: { } r } organ && organ.hitboxType == zone) return r.WorldBounds.Center;
        return (creature.GetBodyHitBox() as SkinnedZoneMesh)?.skinRenderer?.WorldBounds.Center ?? creature.Transform.Position;
    }

    /// <summary>No triangle chosen yet: the aim picks one on its first look and keeps it, so that the mark holds still as the eye swings.</summary>
    const int NoTriangle = -1;

    /// <summary>The mission's living target, the one creature whose health lasts through all five zones.</summary>
    static NavPointEnemyController? Quarry()
    {
        foreach (var enemy in SpawnController.instance!.GetTargetEnemies())
            if (enemy.IsAlive && enemy.stats.hp > 0f) return enemy;
        return null;
    }

    static IEnumerable<object?> Click(MouseButton button)
    {
        PlayerInput.PressButton(button, ScreenMiddle);
        yield return null;
    }

    static float Tuning(HitBoxType zone, string suffix) => ModificatorsManager.Instance.GetFloat("SM_All" + Word(zone) + suffix);

    static string Word(HitBoxType zone) => zone.ToString()[..^"Shot".Length];

    static int ZoneGold(HitBoxType zone) => zone switch
    {
        HitBoxType.BodyShot => MissionProgressController.GetBodyShotsBonus(),
        HitBoxType.HeadShot => MissionProgressController.GetHeadShotsBonus(),
        HitBoxType.BrainShot => MissionProgressController.GetBrainShotsBonus(),
        HitBoxType.HeartShot => MissionProgressController.GetHeartShotsBonus(),
        _ => MissionProgressController.GetLungShotsBonus(),
    };

    static bool LabelShown(string text)
    {
        foreach (var cloud in Scenes.FindAll<HitInfoCloud>())
            if (cloud.IsAlive && cloud.SceneObject.ActiveInHierarchy && cloud.label?.Content == text) return true;
        return false;
    }

    static string Labels()
    {
        var shown = new List<string>();
        foreach (var cloud in Scenes.FindAll<HitInfoCloud>())
            if (cloud.IsAlive && cloud.SceneObject.ActiveInHierarchy) shown.Add(cloud.label?.Content ?? "");
        return string.Join(" | ", shown);
    }
}
