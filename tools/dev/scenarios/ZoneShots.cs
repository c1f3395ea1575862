using System.Numerics;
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
static class ZoneShots
{
    const float AimToleranceDegrees = 0.05f;
    const int AimSteps = 600, SettleSteps = 30;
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
        foreach (var _ in Ready()) yield return null;
        var creature = Quarry() ?? throw new ScenarioCheckException($"the mission's target is not alive for a {zone}");
        var chosen = NoTriangle;
        foreach (var _ in AimAt(eye => AimPoint(creature, zone, eye, ref chosen), $"the creature's {zone}", Tolerance(creature, zone))) yield return null;
        var sight = Sight(creature, zone, chosen);
        var hpBefore = creature.stats.hp;
        var goldBefore = ZoneGold(zone);
        var expectedDamage = BulletHelper.GunDamage * Tuning(zone, "ShotDmgChange");
        if (MathF.Abs(expectedDamage - hitPoints) > 0.01f)
            throw new ScenarioCheckException($"a {zone} of a {BulletHelper.GunDamage} damage rifle would take {expectedDamage} hit points by the tables, not {hitPoints}");
        var expectedGold = ModificatorsManager.Instance.GetInt("SM_All" + Word(zone) + "ShotBonusGold");
        var expectedLabel = HitInfoCloud.TextFor(MissionInitializer.instance!.thisMission!.type, zone, expectedGold);
        var roundsBefore = Rifle.AmmoLeftInMagazine;
        foreach (var _ in Click(MouseButton.Left)) yield return null;
        for (var i = 0; i < SettleSteps && ZoneGold(zone) == goldBefore && creature.stats.hp == hpBefore; i++) yield return null;
        if (Rifle.AmmoLeftInMagazine == roundsBefore)
            throw new ScenarioCheckException($"the click for a {zone} fired no round: the rifle {Rifle.weaponState} {Rifle.zoomStatus}, can shoot {Rifle.CanShoot()}, {roundsBefore} rounds");
        var taken = hpBefore - creature.stats.hp;
        var gold = ZoneGold(zone) - goldBefore;
        if (MathF.Abs(taken - MathF.Min(expectedDamage, hpBefore)) > 0.01f && !(expectedDamage >= hpBefore && creature.stats.hp <= 0f))
            throw new ScenarioCheckException($"a {zone} took {taken} hit points of {hpBefore}, the table says {expectedDamage}; gold {gold}, labels {Labels()}, state {creature.enemyState}, kill cam {GameStatusHolder.killCamActive}, {sight}, at {(creature.Transform.Position - CameraHolder.instance!.GetFPSCam()!.Transform.Position).Length()} m");
        if (gold != expectedGold) throw new ScenarioCheckException($"a {zone} counted {gold} gold, the table says {expectedGold}");
        if (expectedGold > 0 && !expectedLabel.Contains(expectedGold.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal))
            throw new ScenarioCheckException($"a {zone}'s label \"{expectedLabel}\" does not show its {expectedGold} gold");
        if (!LabelShown(expectedLabel)) throw new ScenarioCheckException($"a {zone} shows no label \"{expectedLabel}\"; shown: {Labels()}");
    }

    /// <summary>Turns the view until the zone of <paramref name="creature"/> lies under the centre of the view, scoped or not.</summary>
    internal static IEnumerable<object?> AimAtZone(NavPointEnemyController creature, HitBoxType zone)
    {
        var chosen = NoTriangle;
        foreach (var _ in AimAt(eye => AimPoint(creature, zone, eye, ref chosen), $"the creature's {zone}", Tolerance(creature, zone))) yield return null;
    }

    /// <summary>The mission's living target, if any.</summary>
    internal static NavPointEnemyController? Target() => SpawnController.instance.IsAlive ? Quarry() : null;

    /// <summary>
    /// Presses the right button until the scope starts to come up or go down. The rifle ignores a zoom press too soon
    /// after a shot or zoom press, or while a zoom is under way; a player presses again.
    /// </summary>
    public static IEnumerable<object?> PressZoom(bool up)
    {
        for (var press = 0; press < ZoomPresses; press++)
        {
            foreach (var _ in Click(MouseButton.Right)) yield return null;
            for (var i = 0; i < ZoomAnswerSteps; i++)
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
        PlayerInput.KeyDown(Key.R);
        yield return null;
        PlayerInput.KeyUp(Key.R);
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
    /// Turns the view by mouse counts, step after step, until the zone's aim point sits under the scope's centre. A
    /// walking creature's head sways and the scope drifts, so each move also carries on what the last step brought
    /// beyond the move itself, as a player's hand leads a moving mark.
    /// </summary>
    static IEnumerable<object?> AimAt(Func<Vector3, Vector3?> target, string what, float tolerance = AimToleranceDegrees)
    {
        var look = FPSController.instance!;
        if (pitchSign == 0f)
            foreach (var _ in LearnPitchSign(look)) yield return null;
        var (yawLeft, pitchLeft) = (0f, 0f);
        (float Yaw, float Pitch)? lastError = null;
        var lastMove = (Yaw: 0f, Pitch: 0f);
        for (var step = 0; step < AimSteps; step++)
        {
            var eye = CameraHolder.instance!.GetFPSCam()!.Transform;
            var point = target(eye.Position) ?? throw new ScenarioCheckException($"the scope sees no {what}");
            var (yawError, pitchError) = Errors(eye, point);
            (yawLeft, pitchLeft) = (yawError, pitchError);
            if (MathF.Abs(yawError) < tolerance && MathF.Abs(pitchError) < tolerance) yield break;
            var (yawDrift, pitchDrift) = lastError is { } last
                ? (Math.Clamp(yawError - (last.Yaw - lastMove.Yaw), -MaxDrift, MaxDrift), Math.Clamp(pitchError - (last.Pitch - lastMove.Pitch), -MaxDrift, MaxDrift))
                : (0f, 0f);
            lastMove = (AimGain * yawError + yawDrift, AimGain * pitchError + pitchDrift);
            lastError = (yawError, pitchError);
            MoveView(look, lastMove.Yaw, lastMove.Pitch);
            yield return null;
        }
        throw new ScenarioCheckException($"the view never came onto {what}: {yawLeft} degrees right and {pitchLeft} up are left, can aim {look.CanAim}, captured {Controls.CaptureMouse} global time {Farlane.Core.TimeManager.Instance?.globalTimeActive}, qte {look.qteRotateEnabled}, weapon {Rifle.weaponState} {Rifle.zoomStatus}, the view at {look.rotY} of {look.minimumX} to {look.maximumX}, {look.rotX} of {look.minimumY} to {look.maximumY}");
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
    const float AimGain = 0.8f, MaxDrift = 1f, ProbeDegrees = 1f;

    /// <summary>
    /// Mouse counts up may tip the view up or down, by the rig; small moves towards the level show which. Near its
    /// limits the look can turn further than the view follows, so the moves go on until the view answers.
    /// </summary>
    static IEnumerable<object?> LearnPitchSign(FPSController look)
    {
        var eye = CameraHolder.instance!.GetFPSCam()!.Transform;
        var before = eye.Forward.Y;
        var towardsLevel = look.rotX > 0f ? -1f : 1f;
        pitchSign = 1f;
        for (var step = 0; step < ProbeSteps && MathF.Abs(eye.Forward.Y - before) < ProbeAnswer; step++)
        {
            MoveView(look, 0f, towardsLevel * ProbeDegrees);
            yield return null;
        }
        if (MathF.Abs(eye.Forward.Y - before) < ProbeAnswer) throw new ScenarioCheckException($"the view did not tip as the mouse moved up and down: the look at {look.rotX}, can aim {look.CanAim}");
        if ((eye.Forward.Y - before) * towardsLevel < 0f) pitchSign = -1f;
    }

    const int ProbeSteps = 90;
    const float ProbeAnswer = 0.003f;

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
            if (part is RigidZoneMesh organ && organ.hitboxType == zone && organ.renderComponent is { } r) return FacingMiddle(organ, r.Transform.LocalToWorld, eye, ref chosen);
        if (ZoneCorners(creature, zone) is not { } found) return null;
        var (corners, triangles) = found;
        if (chosen == NoTriangle)
        {
            var bestFacing = 0.5f;
            for (var t = 0; t + 2 < triangles.Length; t += 3)
            {
                var (a, b, c) = (corners[triangles[t]], corners[triangles[t + 1]], corners[triangles[t + 2]]);
                var middle = (a + b + c) / 3f;
                var facing = Vector3.Dot(MeshTarget.FrontNormal(a, b, c), Vector3.Normalize(eye - middle));
                if (facing <= bestFacing || PassesAnOrgan(parts, eye, middle)) continue;
                (chosen, bestFacing) = (t, facing);
            }
        }
        return chosen == NoTriangle ? null : (corners[triangles[chosen]] + corners[triangles[chosen + 1]] + corners[triangles[chosen + 2]]) / 3f;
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
            var place = body.usesBlendShapes ? skin.Transform.LocalToWorld
                : Matrix4x4.CreateFromQuaternion(skin.Transform.Rotation) * Matrix4x4.CreateTranslation(skin.Transform.Position);
            for (var i = 0; i < corners.Length; i++) corners[i] = Vector3.Transform(corners[i], place);
        }
        return (corners, triangles);
    }

    /// <summary>The middle of the organ's triangle that faces the eye most squarely.</summary>
    static Vector3? FacingMiddle(RigidZoneMesh organ, Matrix4x4 toWorld, Vector3 eye, ref int chosen)
    {
        Vector3 Corner(int i) => Vector3.Transform(organ.vertices[organ.triangles[i]], toWorld);
        if (chosen == NoTriangle)
        {
            var bestFacing = 0f;
            for (var t = 0; t + 2 < organ.triangles.Length; t += 3)
            {
                var (a, b, c) = (Corner(t), Corner(t + 1), Corner(t + 2));
                var facing = Vector3.Dot(MeshTarget.FrontNormal(a, b, c), Vector3.Normalize(eye - (a + b + c) / 3f));
                if (facing > bestFacing) (chosen, bestFacing) = (t, facing);
            }
        }
        return chosen == NoTriangle ? null : (Corner(chosen) + Corner(chosen + 1) + Corner(chosen + 2)) / 3f;
    }

    /// <summary>No triangle chosen yet: the aim picks one on its first look and keeps it, so that the mark holds still as the eye swings.</summary>
    const int NoTriangle = -1;

    /// <summary>
    /// Whether the line through <paramref name="point"/> meets an organ on its way in or anywhere behind it: a shot
    /// that strikes the skin goes on through the body, and a large one keeps its heart metres behind the hide.
    /// </summary>
    static bool PassesAnOrgan(MeshTarget[] parts, Vector3 eye, Vector3 point)
    {
        var along = point - eye;
        foreach (var part in parts)
            if (part is RigidZoneMesh { renderComponent: { } r } && r.WorldBounds.Expanded(0.05f).IntersectRay(eye, Vector3.Normalize(along), out _))
                return true;
        return false;
    }

    /// <summary>The mission's living target, the one creature whose health lasts through all five zones.</summary>
    static NavPointEnemyController? Quarry()
    {
        foreach (var enemy in SpawnController.instance!.GetTargetEnemies())
            if (enemy.IsAlive && enemy.stats.hp > 0f) return enemy;
        return null;
    }

    static IEnumerable<object?> Click(MouseButton button)
    {
        PlayerInput.ButtonDown(button, ScreenMiddle);
        yield return null;
        PlayerInput.ButtonUp(button, ScreenMiddle);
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
