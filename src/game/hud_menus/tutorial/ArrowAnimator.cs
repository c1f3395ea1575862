using System.Collections;
using System.Numerics;
using Farlane.Core;
using Farlane.Engine;
using Farlane.Engine.Maths;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;

namespace Farlane.HudMenus;

/// <summary>The hint's arrow: it stands on one edge of the box, points out at the place and bobs towards it.</summary>
public sealed class ArrowAnimator : Component
{
    const float Reach = 10f;
    const float BobSeconds = 0.625f;

    [Wired] public RectTransform? arrowRectTr;
    public TutorialPositioner.Direction direction = TutorialPositioner.Direction.None;

    /// <summary>The bob: out towards the place and back, eased at both ends, along the arrow's own up.</summary>
    public OscilateEffect oscilate = new()
    {
        direction = OscilateEffect.Direction.Vertical,
        maxOscilate = Reach,
        animTime = BobSeconds,
        endTime = BobSeconds,
        animCurve = new Curve(CurveWrap.Loop, CurveWrap.Loop, new CurveKey(0f, 0f), new CurveKey(0.5f, 1f), new CurveKey(1f, 0f)),
    };

    IEnumerator? oscilateAnimIE;

    /// <summary>Points the arrow out of the box's <paramref name="side"/>; None hides it.</summary>
    public void SetDirection(TutorialPositioner.Direction side)
    {
        direction = side;
        if (side == TutorialPositioner.Direction.None)
        {
            Hide();
            return;
        }
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, Angle(side));
        Show();
    }

    public void Show()
    {
        SceneObject.SetActive(true);
        StartAnim();
    }

    public void Hide()
    {
        StopArrowAnim();
        SceneObject.SetActive(false);
    }

    /// <summary>The arrow image back at its origin, then bobbing, unless it bobs already or is not shown.</summary>
    public void StartAnim()
    {
        if (arrowRectTr is null) return;
        arrowRectTr.AnchoredPosition = Vector2.Zero;
        if (oscilateAnimIE is not null || !SceneObject.ActiveInHierarchy) return;
        oscilate.StartAnim(arrowRectTr.SceneObject, out oscilateAnimIE);
    }

    public void StopArrowAnim()
    {
        oscilate.StopAnim(oscilateAnimIE);
        oscilateAnimIE = null;
        if (arrowRectTr is not null) arrowRectTr.AnchoredPosition = Vector2.Zero;
    }

    public void ResetSetup() => StopArrowAnim();

    protected override void OnDisabled() => StopArrowAnim();

    /// <summary>The turn, in radians, that aims an arrow drawn pointing up out of the given side of the box.</summary>
    static float Angle(TutorialPositioner.Direction side) => side switch
    {
        TutorialPositioner.Direction.LeftCenter => MathF.PI / 2f,
        TutorialPositioner.Direction.RightCenter => -MathF.PI / 2f,
        TutorialPositioner.Direction.BottomCenter => MathF.PI,
        _ => 0f,
    };
}
