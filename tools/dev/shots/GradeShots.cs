using Farlane.Content.Maps;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using LUTSystem;

namespace Farlane.Dev;

/// <summary>
/// The colour grading, each view beside its ungraded twin: every map's normal look from its first firing position,
/// the hunt's situations through the harbour's scope, a blend half way, and the HUD over the strongest grade, which
/// must keep its own colours.
/// </summary>
static class GradeShots
{
    const float Settle = 1.5f, HudSettle = 1.8f, StageDistance = 55f;

    /// <summary>The situations pictured, by the name of the view.</summary>
    static readonly (string Name, LutAnimTypes Situation)[] Situations =
    [
        ("zooming", LutAnimTypes.Zooming), ("zoomed", LutAnimTypes.Zoomed), ("shot", LutAnimTypes.Shoot),
        ("target-shot", LutAnimTypes.CustomsShoot), ("charge", LutAnimTypes.QTE), ("charge-broken", LutAnimTypes.QTEPart1Success),
        ("close-kill", LutAnimTypes.QTEPart2SuccessQteCam), ("charge-failed", LutAnimTypes.QTEFailQteCam),
        ("death", LutAnimTypes.QTEDeath), ("kill-cam", LutAnimTypes.KillCamPart1),
    ];

    [Registers]
    static void Register()
    {
        var size = ShotSize.Parse("1280x720");
        foreach (var plan in MapScenes.All)
        {
            var name = MapShots.NameOf(plan);
            Shots.Register($"grade-{name}-plain", () => Map(plan, scoped: false, Ungraded), Settle, size);
            Shots.Register($"grade-{name}-normal", () => Map(plan, scoped: false, static _ => { }), Settle, size);
        }
        var harbor = MapScenes.All[0];
        Shots.Register("grade-harbor-scope-plain", () => Map(harbor, scoped: true, Ungraded), Settle, size);
        foreach (var (name, situation) in Situations)
            Shots.Register($"grade-harbor-scope-{name}", () => Map(harbor, scoped: true, lut => Show(lut, situation)), Settle, size);
        Shots.Register("grade-harbor-scope-charge-half", () => Map(harbor, scoped: true, static lut =>
        {
            lut.PrepareLut(LutAnimTypes.QTE);
            lut.SetBlendAmount(0.5f);
        }), Settle, size);
        // The scope camera's night vision, laid on the view's own camera once the map stands.
        Shots.Register("grade-harbor-scope-night-vision", () => Map(harbor, scoped: true, static lut =>
            lut.Invoke(static () => PlayerCamera().SceneObject.Add(new Farlane.Weapons.GreenNightVision()), 0.5f)), Settle, size);
        Shots.Register("grade-hud-plain", static () => HudShots.Stage(StageDistance, static s =>
        {
            HudShots.Scoped(s);
            Ungraded(Grading());
        }), HudSettle);
        Shots.Register("grade-hud-charge", static () => HudShots.Stage(StageDistance, static s =>
        {
            HudShots.Scoped(s);
            Show(Grading(), LutAnimTypes.QTE);
        }), HudSettle);
    }

    static void Map(MapPlan plan, bool scoped, Action<SceneLUT> grade)
    {
        MapShots.Show(plan, 0, scoped);
        Scenes.Loaded += Apply;

        void Apply(LoadedScene _)
        {
            Scenes.Loaded -= Apply;
            grade(Grading());
        }
    }

    static Camera PlayerCamera()
    {
        foreach (var camera in Camera.All)
            if (camera.SceneObject.Name == "player camera") return camera;
        throw new InvalidOperationException("The view has no player camera yet.");
    }

    static SceneLUT Grading() =>
        Scenes.FindFirst<SceneLUT>() ?? throw new InvalidOperationException("The map scene has no colour grading.");

    static void Ungraded(SceneLUT lut) => lut.SceneObject.SetActive(false);

    /// <summary>The situation's own table, as it shows once its blend has run: as the base, or as the blend target at full.</summary>
    static void Show(SceneLUT lut, LutAnimTypes situation)
    {
        lut.ChangeCurrentLut(situation);
        lut.SetLutTexture();
        if (ReferenceEquals(lut.lut, lut.defaultLutSettings.lutTex) && situation != LutAnimTypes.Normal)
        {
            lut.PrepareLut(situation);
            lut.SetBlendAmount(1f);
        }
    }
}
