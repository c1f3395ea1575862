using System.Numerics;
using Farlane.Engine;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;

namespace Farlane.HudMenus;

/// <summary>The hint's arrow: it stands on one edge of the box, points out at the place and bobs towards it.</summary>
public sealed class ArrowAnimator : Component
{
    const float Reach = 10f;
    const float BobsPerSecond = 1.6f;

    [Wired] public RectTransform? arrowRectTr;
    public TutorialPositioner.Direction direction = TutorialPositioner.Direction.None;
    public bool animating;
    float phase;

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

    public void StartAnim() => animating = true;

    public void StopArrowAnim()
    {
        animating = false;
        phase = 0f;
        if (arrowRectTr is not null) arrowRectTr.AnchoredPosition = Vector2.Zero;
    }

    public void ResetSetup() => StopArrowAnim();

    protected override void OnDisabled() => StopArrowAnim();

    public override void OnUpdate()
    {
        if (!animating || arrowRectTr is null) return;
        phase += Time.Delta * BobsPerSecond;
        if (phase > 1f) phase -= 1f;
        // The arrow image points up in its own frame; the object's turn aims it.
        arrowRectTr.AnchoredPosition = new Vector2(0f, Reach * (0.5f - 0.5f * MathF.Cos(phase * MathF.Tau)));
    }

    /// <summary>The turn, in radians, that aims an arrow drawn pointing up out of the given side of the box.</summary>
    static float Angle(TutorialPositioner.Direction side) => side switch
    {
        TutorialPositioner.Direction.LeftCenter => MathF.PI / 2f,
        TutorialPositioner.Direction.RightCenter => -MathF.PI / 2f,
        TutorialPositioner.Direction.BottomCenter => MathF.PI,
        _ => 0f,
    };
}
