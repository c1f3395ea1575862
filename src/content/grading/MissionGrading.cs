using System.Collections.Concurrent;
using System.Numerics;
using Farlane.Engine.Maths;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using LUTSystem;

namespace Farlane.Content.Grading;

/// <summary>
/// A map scene's colour grading: the eleven situations' tables, made from the map's grade and each situation's own,
/// once per map and kept, with the blends that carry one into another. The tables may be made on any thread ahead of
/// the map's scene (<see cref="Prepare"/>); whoever asks first makes them, side by side.
/// </summary>
public static class MissionGrading
{
    public const string ObjectName = "Colour grading";

    /// <summary>How long the shot's flash lasts, seconds; it peaks early and is gone by the bolt.</summary>
    const float ShotFlashSeconds = 0.45f;

    static readonly ConcurrentDictionary<string, Lazy<Tables>> made = new(StringComparer.Ordinal);

    sealed record Tables(Texture2D Normal, Texture2D KillCam, Texture2D Zooming, Texture2D Zoomed, Texture2D Shoot,
        Texture2D TargetShoot, Texture2D Qte, Texture2D QtePart1Success, Texture2D QteFail, Texture2D QteDeath,
        Texture2D QtePart2Success);

    static readonly Curve Rise = Curve.EaseInOut(0f, 0f, 1f, 1f);
    static readonly Curve Flash = Curve.Smooth(CurveWrap.Clamp, (0f, 0f), (0.12f, 1f), (0.45f, 0.35f), (1f, 0f));

    public static SceneLUT Build(string scene)
    {
        var t = TablesFor(scene);
        return new SceneObject(ObjectName).Add(new SceneLUT
        {
            defaultLutSettings = new(t.Normal, Rise, 1f),
            killCamPart1LutSettings = new(t.KillCam, Rise, 1f),
            blurCamLutSettings = new(t.Zooming, Rise, 0.3f),
            zoomedLutSettings = new(t.Zoomed, Rise, 0.3f),
            shootLutSettings = new(t.Shoot, Flash, ShotFlashSeconds),
            customsShootLutSettings = new(t.TargetShoot, Flash, ShotFlashSeconds),
            qteLutSettings = new(t.Qte, Rise, 1f),
            qtePart1SuccessLutSettings = new(t.QtePart1Success, Rise, 0.5f),
            qteFailLutSettings = new(t.QteFail, Rise, 1f),
            qteDeathLutSettings = new(t.QteDeath, Rise, 1.5f),
            qtePart2SuccessLutSettings = new(t.QtePart2Success, Rise, 1f),
        });
    }

    /// <summary>The map's normal table and the one that a situation grades with on that map.</summary>
    public static Texture2D Table(string scene, LutAnimTypes situation)
    {
        var t = TablesFor(scene);
        return situation switch
        {
            LutAnimTypes.Zooming => t.Zooming,
            LutAnimTypes.Zoomed => t.Zoomed,
            LutAnimTypes.Shoot => t.Shoot,
            LutAnimTypes.CustomsShoot => t.TargetShoot,
            LutAnimTypes.QTE => t.Qte,
            LutAnimTypes.QTEPart1Success => t.QtePart1Success,
            LutAnimTypes.QTEPart2SuccessQteCam or LutAnimTypes.QTEPart2SuccessGameCam => t.QtePart2Success,
            LutAnimTypes.QTEFailQteCam => t.QteFail,
            LutAnimTypes.QTEFailDeathCam or LutAnimTypes.QTEDeath => t.QteDeath,
            LutAnimTypes.KillCamPart1 => t.KillCam,
            _ => t.Normal,
        };
    }

    /// <summary>Makes a map's tables now, on the calling thread, so that its scene finds them made.</summary>
    public static void Prepare(string scene) => _ = TablesFor(scene);

    static Tables TablesFor(string scene) =>
        made.GetOrAdd(scene, static scene => new Lazy<Tables>(() => MakeTables(scene))).Value;

    static Tables MakeTables(string scene)
    {
        var map = Grades.ForMap(scene);
        (string Name, Func<Vector3, Vector3> Grade) Over(string name, Look look) => (name, map.Then(look));
        (string Name, Func<Vector3, Vector3> Grade)[] wanted =
        [
            ("normal", map.Apply),
            Over("kill-cam", Grades.KillCam),
            Over("zooming", Grades.Zooming),
            Over("zoomed", Grades.Zoomed),
            Over("shot", Grades.Shoot),
            Over("target shot", Grades.TargetShoot),
            Over("charge", Grades.Qte),
            Over("charge broken", Grades.QtePart1Success),
            Over("charge failed", Grades.QteFail),
            Over("death", Grades.QteDeath),
            Over("close kill", Grades.QtePart2Success),
        ];
        var t = new Texture2D[wanted.Length];
        Parallel.For(0, wanted.Length, Preparations.Workers, i => t[i] = Make($"{scene} {wanted[i].Name}", wanted[i].Grade));
        return new Tables(t[0], t[1], t[2], t[3], t[4], t[5], t[6], t[7], t[8], t[9], t[10]);
    }

    static Texture2D Make(string name, Func<Vector3, Vector3> grade) =>
        ColorLookup.Make(name, (r, g, b) =>
        {
            var c = grade(new Vector3(r, g, b));
            return (c.X, c.Y, c.Z);
        });
}
