namespace Farlane.Engine.Rendering;

/// <summary>
/// Grades one camera's finished picture through lookup tables (the layout of
/// <see cref="BuiltinKeywords.ColorGrading"/>): the base table, mixed towards the blend table by
/// <see cref="BlendAmount"/>. A missing table reads as no change of colour.
/// </summary>
public sealed class ColorLookupEffect : ImageEffect
{
    public Texture? BaseTable { get; set; }
    public Texture? BlendTable { get; set; }
    public float BlendAmount { get; set; }

    protected override void OnCreated() => Material = new Material("colour lookup", BuiltinShaders.LookupGrade);

    protected override void OnRenderImage()
    {
        var material = Material!;
        material.SetTexture("_BaseLut", BaseTable ?? ColorLookup.Identity);
        material.SetTexture("_BlendLut", BlendTable ?? ColorLookup.Identity);
        material.SetFloat("_BlendAmount", BlendAmount);
    }
}
