using System.Collections;
using Farlane.Engine.Maths;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;

namespace Farlane.Core;

/// <summary>Fades a canvas group's alpha; a curve that stops short of 1 stops short of the target.</summary>
public sealed class CanvasGroupFade : AnimationEffect
{
    public Curve animCurve = Curve.Linear(0f, 1f, 1f, 1f);
    public float animTime = 1f;

    /// <summary>Arguments: the canvas group and the alpha to reach.</summary>
    protected override IEnumerator Build(SceneObject? go, Func<bool> runCondition, object?[] args)
    {
        if (args.Length != 2 || args[0] is not CanvasGroup group || args[1] is not float target) yield break;
        var start = group.Alpha;
        var t = 0f;
        while (t < 1f)
        {
            if (!group.IsAlive) yield break;
            group.Alpha = float.Lerp(start, target, Math.Clamp(animCurve.Evaluate(t), 0f, 1f));
            t += Delta() / animTime;
            yield return null;
        }
    }
}
