namespace Farlane.Core;

/// <summary>Pulses a group of pulses as one: each member scales the group's alpha into its own range.</summary>
public sealed class AlphaPulseMultiple : AlphaPulse
{
    public AlphaPulse[] renderers = [];
    public int mainRendrerNo;

    public override float GetRendererAlpha() => mainRendrerNo >= 0 && mainRendrerNo < renderers.Length ? renderers[mainRendrerNo].GetRendererAlpha() : 0f;

    public override void SetRendererAlpha(float a)
    {
        foreach (var member in renderers) member.SetRendererAlpha(member.maxAlpha * a - member.minAlpha);
    }

    public override void SetRendererDisabled()
    {
        foreach (var member in renderers) member.SetRendererDisabled();
    }

    public override void SetRendererEnabled()
    {
        foreach (var member in renderers) member.SetRendererEnabled();
    }

    public override bool IsEnabled()
    {
        foreach (var member in renderers)
            if (!member.IsEnabled()) return false;
        return true;
    }
}
