using System.Collections;
using System.Numerics;
using Farlane.Engine;
using Farlane.Engine.Maths;
using Farlane.Engine.Rendering;
using Farlane.Engine.Routines;
using Farlane.Engine.Scene;
using Farlane.KillcamQte;
using Farlane.Missions;
using Farlane.Weapons;

namespace Farlane.HudMenus;

/// <summary>
/// An enemy's health bar: a sprite that its shader fills to a fraction, cut by dividers into the shots the mission
/// needs. A living enemy's bar never shows emptier than a sliver, and no bar shows during a QTE or a pending end.
/// Beyond 20 m it keeps its share of the screen; nearer, the world size it has at 20 m.
/// </summary>
public sealed class HPBar : Component
{
    public const string ProgressProperty = "_Progress";
    public const string MinXProperty = "MinX";
    public const string MaxXProperty = "MaxX";

    const float NearestSizing = 20f;
    const float DividerOffset = 0.1f;
    const int MostDividers = 2;
    const float HideDelay = 1f;

    public Transform? tr;
    public bool barEnabled;
    public Vector3 barStartScale = Vector3.One;
    [Wired] public SpriteRenderer? barRenderer;
    public float multiplier = 1f;
    public SceneObject[] dividers = [];
    public bool canResize = true;
    public float currentPercent;
    public float minProgress = 0.04f;
    public float minX, maxX = 1f;
    Routine? fillAnimation;
    Routine? delayedHide;

    protected override void OnCreated()
    {
        tr = Transform;
        barStartScale = Transform.LocalScale;
        if (barRenderer is null) return;
        var own = barRenderer.OwnMaterial();
        // The fill runs from the right end to the left, as the bar's sprite is drawn.
        own.SetFloat(MinXProperty, maxX);
        own.SetFloat(MaxXProperty, minX);
    }

    protected override void OnDisabled()
    {
        fillAnimation = null;
        StopAllRoutines();
    }

    /// <summary>0 for none left, else at least the sliver and at most full.</summary>
    public float FillFor(float fraction) => fraction <= 0f ? 0f : Math.Clamp(fraction, minProgress, 1f);

    /// <summary>The fill the bar shows now.</summary>
    public float Progress => barRenderer?.Material?.GetFloat(ProgressProperty) ?? 0f;

    public void Setup()
    {
        var first = Transform.FindDeep("Divider1");
        var second = Transform.FindDeep("Divider2");
        dividers = [first!.SceneObject, second!.SceneObject];
    }

    /// <summary>Marks for a target that takes <paramref name="count"/> + 1 shots: one in the middle, or two.</summary>
    public void SetDividers(int count)
    {
        var c = Math.Clamp(count, 0, MostDividers);
        for (var i = 0; i < dividers.Length; i++) dividers[i].SetActive(i < c);
        if (c == 1) PlaceDivider(0, 0f);
        if (c == 2)
        {
            PlaceDivider(0, DividerOffset);
            PlaceDivider(1, -DividerOffset);
        }
    }

    void PlaceDivider(int i, float x)
    {
        if (i >= dividers.Length) return;
        var t = dividers[i].Transform;
        t.LocalPosition = t.LocalPosition with { X = x };
    }

    public void ShowBar()
    {
        if (QTEManager.IsActive() || (MissionProgressController.instance.IsAlive && MissionProgressController.instance!.waitingForLevelEnd))
        {
            HideInstant();
            return;
        }
        if (barEnabled)
        {
            if (delayedHide is not null) StopRoutine(delayedHide);
            delayedHide = null;
            return;
        }
        barEnabled = true;
        SceneObject.SetActive(true);
        currentPercent = Math.Clamp(currentPercent, minProgress, 1f);
        ApplyFill();
    }

    /// <summary>A negative value takes the bar away.</summary>
    public void SetHP(float value)
    {
        if (value < 0f)
        {
            HideInstant();
            return;
        }
        if (!barEnabled) ShowBar();
        currentPercent = FillFor(value);
        ApplyFill();
    }

    public void SetHPWithAnim(float value)
    {
        var v = MathF.Max(value, 0f);
        if (fillAnimation is not null) StopRoutine(fillAnimation);
        fillAnimation = null;
        if (SceneObject.ActiveInHierarchy) fillAnimation = StartRoutine(Fill(v));
    }

    /// <summary>The QTE shows its enemy's bar whatever the QTE and the mission's end say.</summary>
    public void EnableHPBarOnQTE(float value)
    {
        barEnabled = true;
        SceneObject.SetActive(true);
        currentPercent = FillFor(MathF.Max(value, 0f));
        if (fillAnimation is not null) StopRoutine(fillAnimation);
        ApplyFill();
    }

    public void HideInstant()
    {
        barEnabled = false;
        SceneObject.SetActive(false);
    }

    public void HideBar() => HideInstant();

    public void FillBar(float percent) { }

    public IEnumerator HideBarDelayed()
    {
        yield return Wait.Seconds(HideDelay);
        HideInstant();
    }

    public override void OnPhysicsStep()
    {
        if (!barEnabled || !canResize || !CameraHolder.instance.IsAlive) return;
        if (CameraHolder.instance!.GetFPSCamTransform() is not { } eye) return;
        Transform.LookAt(eye.Position);
        Transform.LocalScale = barStartScale * SizeAt(Vector3.Distance(Transform.Position, eye.Position)) * multiplier;
    }

    /// <summary>The height of the player camera's view at <paramref name="distance"/>, but never nearer than 20 m.</summary>
    public static float SizeAt(float distance)
    {
        var camera = CameraHolder.instance!.fpsCloseDistanceCamera!;
        return 2f * MathF.Max(distance, NearestSizing) * MathF.Tan(camera.FieldOfView * Angles.Deg2Rad / 2f);
    }

    void ApplyFill() => barRenderer?.Material?.SetFloat(ProgressProperty, currentPercent);

    /// <summary>The fill changes at once and is then held for half a second.</summary>
    IEnumerator Fill(float v)
    {
        currentPercent = FillFor(v);
        ApplyFill();
        for (var t = 0f; t < 1f; t += 2f * Time.Delta)
        {
            yield return null;
            ApplyFill();
        }
        ApplyFill();
        fillAnimation = null;
    }
}
