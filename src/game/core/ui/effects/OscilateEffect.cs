using System.Collections;
using System.Numerics;
using Farlane.Engine.Maths;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;

namespace Farlane.Core;

/// <summary>
/// Swings an object along one local axis by a curve. Once the run condition fails it slows to its end period and
/// stops where the curve passes near zero, so the object comes to rest near its base. A screen element's local place
/// is its anchored position, which layout turns into its local position, so on a screen element the effect swings that.
/// </summary>
public sealed class OscilateEffect : AnimationEffect
{
    public enum Direction { Horizontal = 0, Vertical = 1 }

    /// <summary>How near zero the curve must be to stop there.</summary>
    const float RestBand = 0.05f;

    public Curve animCurve = Curve.Constant(1f);
    public Direction direction;
    public float maxOscilate = 1f;
    public float animTime = 1f;
    public float endTime = 1f;

    /// <summary>Arguments: optionally the base position; otherwise the object's own local position.</summary>
    protected override IEnumerator Build(SceneObject? go, Func<bool> runCondition, object?[] args)
    {
        if (!go.IsAlive) yield break;
        var rect = go!.GetComponent<RectTransform>();
        var own = rect is null ? go.Transform.LocalPosition : new Vector3(rect.AnchoredPosition, 0f);
        var basePosition = args.Length > 0 && args[0] is Vector3 given ? given : own;
        var b = direction == Direction.Horizontal ? basePosition.X : basePosition.Y;
        var e = 0f;
        while (true)
        {
            if (!go.IsAlive || !go!.ActiveInHierarchy) yield break;
            e += Delta() / (runCondition() ? animTime : endTime);
            var v = animCurve.Evaluate(e);
            if (rect is not null)
            {
                var a = rect.AnchoredPosition;
                rect.AnchoredPosition = direction == Direction.Horizontal ? a with { X = b + v * maxOscilate } : a with { Y = b + v * maxOscilate };
            }
            else
            {
                var p = go.Transform.LocalPosition;
                go.Transform.LocalPosition = direction == Direction.Horizontal ? p with { X = b + v * maxOscilate } : p with { Y = b + v * maxOscilate };
            }
            if (MathF.Abs(v) < RestBand && !runCondition()) yield break;
            yield return null;
        }
    }
}
