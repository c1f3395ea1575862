namespace Farlane.Engine.Animation;

/// <summary>
/// Blends clips along one float parameter: at a threshold its clip plays alone, between two thresholds the two
/// neighbours mix, beyond the ends the end clip plays. The clips keep step by normalised time, so a walk and a run
/// put their feet down together, and the state's length is the blend of theirs.
/// </summary>
public sealed class BlendTree1D
{
    readonly float[] thresholds;
    readonly AnimationClip[] clips;

    public BlendTree1D(string parameter, params (float Threshold, AnimationClip Clip)[] children)
    {
        if (children.Length == 0) throw new ArgumentException($"Blend tree on '{parameter}' has no clips.", nameof(children));
        Parameter = parameter;
        thresholds = new float[children.Length];
        clips = new AnimationClip[children.Length];
        for (var i = 0; i < children.Length; i++)
        {
            if (i > 0 && !(children[i].Threshold > children[i - 1].Threshold))
                throw new ArgumentException($"Blend tree on '{parameter}': threshold {children[i].Threshold} of '{children[i].Clip.Name}' must exceed {children[i - 1].Threshold}.", nameof(children));
            thresholds[i] = children[i].Threshold;
            clips[i] = children[i].Clip;
        }
    }

    public string Parameter { get; }
    public IReadOnlyList<AnimationClip> Clips => clips;
    public IReadOnlyList<float> Thresholds => thresholds;

    /// <summary>The two clips that mix at <paramref name="value"/> and the weight of the second.</summary>
    internal void Weights(float value, out int first, out int second, out float blend)
    {
        if (value <= thresholds[0] || clips.Length == 1) { first = second = 0; blend = 0f; return; }
        var last = clips.Length - 1;
        if (value >= thresholds[last]) { first = second = last; blend = 0f; return; }
        var i = 0;
        while (thresholds[i + 1] < value) i++;
        first = i;
        second = i + 1;
        blend = (value - thresholds[i]) / (thresholds[i + 1] - thresholds[i]);
    }
}
