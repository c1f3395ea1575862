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

    /// <summary>Pitch counts turn the view up or down by the rig; the aim learns which from its first move.</summary>
    static float pitchSign = 1f;

    static Weapon Rifle => Weapon.instance!;

    public static IEnumerator<object?> Shoot(HitBoxType zone)
    {
        foreach (var _ in Ready()) yield return null;
        var creature = Nearest() ?? throw new ScenarioCheckException($"no living creature in front of the scope for a {zone}");
        foreach (var _ in AimAt(creature, zone)) yield return null;
        var sight = Sight(creature, zone);
        var hpBefore = creature.stats.hp;
        var goldBefore = ZoneGold(zone);
        var expectedDamage = BulletHelper.GunDamage * Tuning(zone, "ShotDmgChange");
        var expectedGold = ModificatorsManager.Instance.GetInt("SM_All" + Word(zone) + "ShotBonusGold");
        var expectedLabel = HitInfoCloud.TextFor(MissionInitializer.instance!.thisMission!.type, zone, expectedGold);
        foreach (var _ in Click(MouseButton.Left)) yield return null;
        for (var i = 0; i < SettleSteps && ZoneGold(zone) == goldBefore && creature.stats.hp == hpBefore; i++) yield return null;
        var taken = hpBefore - creature.stats.hp;
        var gold = ZoneGold(zone) - goldBefore;
        if (MathF.Abs(taken - MathF.Min(expectedDamage, hpBefore)) > 0.01f && !(expectedDamage >= hpBefore && creature.stats.hp <= 0f))
            throw new ScenarioCheckException($"a {zone} took {taken} hit points of {hpBefore}, the table says {expectedDamage}; gold {gold}, labels {Labels()}, state {creature.enemyState}, kill cam {GameStatusHolder.killCamActive}, {sight}, at {(creature.Transform.Position - CameraHolder.instance!.GetFPSCam()!.Transform.Position).Length()} m");
        if (gold != expectedGold) throw new ScenarioCheckException($"a {zone} counted {gold} gold, the table says {expectedGold}");
        if (!LabelShown(expectedLabel)) throw new ScenarioCheckException($"a {zone} shows no label \"{expectedLabel}\"; shown: {Labels()}");
    }

    /// <summary>Back in the scope with a full magazine, where the scenario's next acts begin.</summary>
    public static IEnumerator<object?> ScopeUp()
    {
        foreach (var _ in Ready()) yield return null;
        if (Rifle.AmmoLeftInMagazine == Rifle.ClipSize) yield break;
        foreach (var _ in Click(MouseButton.Right)) yield return null;
        while (Rifle.weaponState != Weapon.WeaponState.Idle) yield return null;
        foreach (var _ in Reload()) yield return null;
        foreach (var _ in Ready()) yield return null;
    }

    static IEnumerable<object?> Reload()
    {
        Controls.Queue(new InputEvent(InputEventKind.KeyDown, Key: Key.R));
        yield return null;
        Controls.Queue(new InputEvent(InputEventKind.KeyUp, Key: Key.R));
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
            foreach (var _ in Click(MouseButton.Right)) yield return null;
        while (!(Rifle.zoomStatus == ZoomStatus.Zoomed && Rifle.CanShoot())) yield return null;
    }

    /// <summary>Turns the view by mouse counts, step after step, until the zone's aim point sits under the scope's centre.</summary>
    static IEnumerable<object?> AimAt(NavPointEnemyController creature, HitBoxType zone)
    {
        var look = FPSController.instance!;
        var lastPitchError = float.NaN;
        for (var step = 0; step < AimSteps; step++)
        {
            var eye = CameraHolder.instance!.GetFPSCam()!.Transform;
            var point = AimPoint(creature, zone, eye.Position)
                ?? throw new ScenarioCheckException($"the creature shows no {zone} to the scope");
            var (yawError, pitchError) = Errors(eye, point);
            if (MathF.Abs(yawError) < AimToleranceDegrees && MathF.Abs(pitchError) < AimToleranceDegrees) yield break;
            if (!float.IsNaN(lastPitchError) && MathF.Abs(lastPitchError) > 0.5f && MathF.Abs(pitchError) > MathF.Abs(lastPitchError)) pitchSign = -pitchSign;
            lastPitchError = pitchError;
            var degreesPerCount = look.sensitivityX * look.mouseAimScale * look.MouseFieldOfView();
            var counts = new Vector2(yawError, pitchSign * pitchError) * (0.8f / degreesPerCount);
            Controls.Queue(new InputEvent(InputEventKind.MouseMove, Position: Controls.MousePosition, Delta: counts));
            yield return null;
        }
        throw new ScenarioCheckException($"the view never came onto the creature's {zone}");
    }

    static string Sight(NavPointEnemyController creature, HitBoxType zone)
    {
        var eye = CameraHolder.instance!.GetFPSCam()!.Transform;
        var ray = new HitRay(eye);
        var hit = new MeshHitInfo();
        MeshRegistry.RayCast(ray, 1000f, ref hit, ignoreColliders: false);
        var aim = AimPoint(creature, zone, eye.Position);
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
    static Vector3? AimPoint(NavPointEnemyController creature, HitBoxType zone, Vector3 eye)
    {
        var parts = creature.GetOrderedHitboxes();
        foreach (var part in parts)
            if (part is RigidZoneMesh organ && organ.hitboxType == zone && organ.renderComponent is { } r) return FacingMiddle(organ, r.Transform.LocalToWorld, eye);
        if (creature.GetBodyHitBox() is not SkinnedZoneMesh body) return null;
        body.GetTrianglesFromTag(MeshRegistry.TagId(zone.ToString()), out var corners, out var triangles, out _, out _);
        if (corners is null || triangles is null || body.skinRenderer is not { } skin) return null;
        // A body tested by carrying the ray into its space keeps its posed vertices there; the shot's placement brings them out.
        if (body.transformThe == WhatToTransform.ray)
        {
            var place = body.usesBlendShapes ? skin.Transform.LocalToWorld
                : Matrix4x4.CreateFromQuaternion(skin.Transform.Rotation) * Matrix4x4.CreateTranslation(skin.Transform.Position);
            for (var i = 0; i < corners.Length; i++) corners[i] = Vector3.Transform(corners[i], place);
        }
        Vector3? best = null;
        var bestFacing = 0.5f;
        for (var t = 0; t + 2 < triangles.Length; t += 3)
        {
            var (a, b, c) = (corners[triangles[t]], corners[triangles[t + 1]], corners[triangles[t + 2]]);
            var middle = (a + b + c) / 3f;
            var facing = Vector3.Dot(MeshTarget.FrontNormal(a, b, c), Vector3.Normalize(eye - middle));
            if (facing <= bestFacing || PassesAnOrgan(parts, eye, middle)) continue;
            (best, bestFacing) = (middle, facing);
        }
        return best;
    }

    /// <summary>The middle of the organ's triangle that faces the eye most squarely.</summary>
    static Vector3? FacingMiddle(RigidZoneMesh organ, Matrix4x4 toWorld, Vector3 eye)
    {
        Vector3? best = null;
        var bestFacing = 0f;
        for (var t = 0; t + 2 < organ.triangles.Length; t += 3)
        {
            var a = Vector3.Transform(organ.vertices[organ.triangles[t]], toWorld);
            var b = Vector3.Transform(organ.vertices[organ.triangles[t + 1]], toWorld);
            var c = Vector3.Transform(organ.vertices[organ.triangles[t + 2]], toWorld);
            var middle = (a + b + c) / 3f;
            var facing = Vector3.Dot(MeshTarget.FrontNormal(a, b, c), Vector3.Normalize(eye - middle));
            if (facing > bestFacing) (best, bestFacing) = (middle, facing);
        }
        return best;
    }

    static bool PassesAnOrgan(MeshTarget[] parts, Vector3 eye, Vector3 point)
    {
        var along = point - eye;
        foreach (var part in parts)
            if (part is RigidZoneMesh { renderComponent: { } r } && r.WorldBounds.Expanded(0.05f).IntersectRay(eye, Vector3.Normalize(along), out var d) && d <= along.Length() + 1f)
                return true;
        return false;
    }

    static NavPointEnemyController? Nearest()
    {
        var eye = CameraHolder.instance!.GetFPSCam()!.Transform;
        NavPointEnemyController? best = null;
        var bestDistance = float.MaxValue;
        foreach (var enemy in SpawnController.instance!.enemiesOnMap)
        {
            if (!enemy.IsAlive || enemy.stats.hp <= 0f) continue;
            var distance = (enemy.Transform.Position - eye.Position).Length();
            if (distance < bestDistance) (best, bestDistance) = (enemy, distance);
        }
        return best;
    }

    static IEnumerable<object?> Click(MouseButton button)
    {
        Controls.Queue(new InputEvent(InputEventKind.MouseDown, Position: ScreenMiddle, Button: button));
        yield return null;
        Controls.Queue(new InputEvent(InputEventKind.MouseUp, Position: ScreenMiddle, Button: button));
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
