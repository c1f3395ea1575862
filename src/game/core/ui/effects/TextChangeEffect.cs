using System.Collections;
using System.Globalization;
using Farlane.Data;
using Farlane.Engine.Maths;
using Farlane.Engine.Scene;

namespace Farlane.Core;

/// <summary>Counts a number label from one whole value to another, with an optional suffix; it never rounds up on the way.</summary>
public sealed class TextChangeEffect : AnimationEffect
{
    public Curve animCurve = Curve.Linear(0f, 1f, 1f, 1f);
    public float animTime = 1f;
    public bool useNumberFormat;

    /// <summary>Arguments: the label, the start value, the end value, and optionally a suffix.</summary>
    protected override IEnumerator Build(SceneObject? go, Func<bool> runCondition, object?[] args)
    {
        if (args.Length is not (3 or 4) || args[0] is not StringLabelRich label || args[1] is not int from || args[2] is not int to) yield break;
        var suffix = "";
        if (args.Length == 4)
        {
            if (args[3] is not string given) yield break;
            suffix = given;
        }
        var t = 0f;
        while (t < 1f)
        {
            if (!label.IsAlive) yield break;
            var k = Math.Clamp(animCurve.Evaluate(t), 0f, 1f);
            label.RefreshText(Write((int)(from + (to - from) * (double)k)) + suffix);
            t += Delta() / animTime;
            yield return null;
        }
        if (label.IsAlive) label.RefreshText(Write(to) + suffix);
    }

    string Write(int n) => useNumberFormat ? n.ToStringCurrency(Global.numberFormat) : n.ToString(CultureInfo.InvariantCulture);
}
