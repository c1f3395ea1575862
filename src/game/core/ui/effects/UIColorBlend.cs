using System.Collections;
using Farlane.Engine.Maths;
using Farlane.Engine.Scene;

namespace Farlane.Core;

/// <summary>Blends an image's colour to another; a blend to full transparency hides the image at the end.</summary>
public sealed class UIColorBlend : AnimationEffect
{
    public Curve animCurve = Curve.Linear(0f, 1f, 1f, 1f);
    public float animTime = 1f;

    /// <summary>Arguments: the image controller and the colour to reach.</summary>
    protected override IEnumerator Build(SceneObject? go, Func<bool> runCondition, object?[] args)
    {
        if (args.Length != 2 || args[0] is not UIImageController image || args[1] is not Color end) yield break;
        var start = image.GetColor();
        image.Show();
        var t = 0f;
        while (t < 1f)
        {
            if (!image.IsAlive) yield break;
            image.SetColor(Color.Lerp(start, end, Math.Clamp(animCurve.Evaluate(t), 0f, 1f)));
            t += Delta() / animTime;
            yield return null;
        }
        if (end.A == 0f && image.IsAlive) image.Hide();
    }
}
