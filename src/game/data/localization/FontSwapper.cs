using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;

namespace Farlane.Data;

/// <summary>
/// A font group: the face that the texts of a set of languages are drawn in, with the materials that draw it and a
/// size factor that the labels apply while the group is in force.
/// </summary>
public sealed class FontSwapper : Component
{
    public const string TemplatePrefix = "FontSwapper-";
    const string MainTexture = "_MainTex";

    public sealed record FontGroup(Font Font, Texture? Texture);

    public List<Material> mats = [];
    public Font? font;
    public Texture? fontTexture;
    public float sizeOverride = 1f;

    public void SwapMatsToCurrent()
    {
        if (fontTexture is null) return;
        foreach (var mat in mats) mat.SetTexture(MainTexture, fontTexture);
    }
}
