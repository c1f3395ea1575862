using Farlane.Engine.Rendering;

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

    /// <summary>The main member's overrides; a property set on the group goes to every member.</summary>
    public override MaterialOverrides? GetPropertyBlock() =>
        mainRendrerNo >= 0 && mainRendrerNo < renderers.Length ? renderers[mainRendrerNo]?.GetPropertyBlock() : null;

    public override void SetFloatProperty(string prop, float a)
    {
        foreach (var member in renderers) member?.SetFloatProperty(prop, a);
    }

    /// <summary>The first member's value; 0 for a group without members.</summary>
    public override float GetFloatProperty(string v) => renderers.Length > 0 && renderers[0] is { } first ? first.GetFloatProperty(v) : 0f;

    public override bool IsEnabled()
    {
        foreach (var member in renderers)
            if (!member.IsEnabled()) return false;
        return true;
    }
}
