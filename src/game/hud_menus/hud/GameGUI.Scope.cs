using Farlane.Engine.Scene;
using System.Collections;
using System.Numerics;
using Farlane.Core;
using Farlane.Data;
using Farlane.Engine;
using Farlane.Engine.Maths;
using Farlane.Missions;
using Farlane.Weapons;

namespace Farlane.HudMenus;

/// <summary>
/// The scope overlay: shown by moving it in front of the HUD camera, hidden by moving it far away, and grown or
/// shrunk between the rifle's minimal scale and full size as the rifle comes up to the eye or goes down.
/// </summary>
public sealed partial class GameGUI
{
    /// <summary>Where the overlay stands in front of the HUD camera while scoped, and where it waits, out of every view, otherwise.</summary>
    public static readonly Vector3 ScopeShown = new(0f, 0f, 0.5f);
    public static readonly Vector3 ScopeAway = new(1000f, 1000f, 1000f);

    /// <summary>How far in front of the HUD the warm-up's second picture is taken.</summary>
    const float WarmUpLead = 10f;

    IEnumerator? scopeAnimation;

    public static void ShowScope()
    {
        var hud = instance!;
        hud.isScopeActive = true;
        if (hud.scope is not null) hud.scope.Transform.LocalPosition = ScopeShown;
        hud.scopeBlendFollow?.DisableFollow();
        hud.scopeBlendFollow?.SetZoomRadius();
        hud.moveButtons?.SetActive(false);
    }

    public static void HideScope()
    {
        var hud = instance!;
        hud.isScopeActive = false;
        if (hud.scope is not null) hud.scope.Transform.LocalPosition = ScopeAway;
        hud.moveButtons?.SetActive(true);
        hud.ShowCrosshair();
    }

    public float GetMinimalScale() => Weapon.instance.IsAlive ? Weapon.instance!.GetMinimalScale() : WeaponEffects.DefaultMinimalScale;

    public void UpdateScopeBlend(float progress) => scopeBlendFollow?.UpdateBlend(progress);

    public void SetScopeBlendTarget(Engine.Scene.Transform target, Engine.Scene.Transform targetTopPos) =>
        scopeBlendFollow?.SetTarget(target, targetTopPos);

    public void GUIScopeZoomIn() => RestartScopeAnimation(ScopeGrow());

    /// <summary><paramref name="onComplete"/> runs once the overlay is at its smallest; it takes the scope down.</summary>
    public void GUIScopeZoomOut(Action? onComplete) => RestartScopeAnimation(ScopeShrink(onComplete));

    void RestartScopeAnimation(IEnumerator next)
    {
        if (!SceneObject.ActiveInHierarchy) return;
        if (scopeAnimation is not null) CoroutineManager.Instance.StopRoutine(scopeAnimation);
        scopeAnimation = CoroutineManager.LaunchCoroutine(next);
    }

    /// <summary>Where between the minimal scale and full size the overlay stands now, so an interrupted change goes on from there.</summary>
    float ScopeProgress(float minimal) =>
        Math.Clamp(((scopeGUI?.LocalScale.X ?? 1f) - minimal) / (1f - minimal), 0f, 1f);

    IEnumerator ScopeGrow()
    {
        var m = GetMinimalScale();
        var t = ScopeProgress(m);
        while (t < 1f)
        {
            SetScopeScale(1f - scopeScaleInCurve.Evaluate(t) * (1f - m));
            t += Time.Delta / animTime;
            yield return null;
        }
        SetScopeScale(1f);
    }

    IEnumerator ScopeShrink(Action? onComplete)
    {
        var m = GetMinimalScale();
        var t = ScopeProgress(m);
        while (t > 0f)
        {
            SetScopeScale(1f - scopeScaleOutCurve.Evaluate(t) * (1f - m));
            t -= Time.Delta / animTime;
            yield return null;
        }
        SetScopeScale(m);
        onComplete?.Invoke();
        if (!GameController.instance.IsAlive || !GameController.instance!.gameEnded) scopeBlendFollow?.EnableFollow(1f);
    }

    void SetScopeScale(float scale)
    {
        if (scopeGUI is not null) scopeGUI.LocalScale = new Vector3(scale);
    }

    /// <summary>
    /// Draws the scene once from the warm-up's pose and once ahead of the HUD before play, with the scope up and the
    /// hunter of the cuts shown, so the first zoom and the first cut find everything on the GPU.
    /// </summary>
    public IEnumerator PreRender()
    {
        ShowScope();
        var hero = GameController.instance.IsAlive ? GameController.instance!.inGameHeroModel : null;
        if (hero.IsAlive) hero!.ShowHero();
        var from = preRenderPos ?? Transform;
        AssetGPULoader.Instance.PreLoadScene(from.Position, from.EulerAngles);
        yield return null;
        AssetGPULoader.Instance.PreLoadScene(Transform.Position + Vector3.UnitZ * WarmUpLead, Transform.EulerAngles);
        yield return null;
        if (hero.IsAlive) hero!.HideHero();
        HideScope();
    }
}
