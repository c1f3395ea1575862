using Farlane.Engine.Maths;
using Farlane.Engine.Rendering;

namespace Farlane.Content.Modelling;

/// <summary>
/// One shared lit material per finish, made on first use: white, so the vertex colours show as painted, with the
/// finish's gloss and highlight strength.
/// </summary>
public static class FinishMaterials
{
    public const string Gloss = "_Gloss";
    public const string Specular = "_Specular";

    /// <summary>The lit shader's per-pixel highlight; finishes too dull to show one (cloth) go without and cost less.</summary>
    public const string Glossy = "GLOSSY";

    const float GlossyFrom = 0.04f;

    static readonly Dictionary<(Finish, Shader?), Material> made = [];
    static readonly Lock making = new();

    /// <summary>The finish's material, over <paramref name="shader"/> when given (a lit shader of the same inputs).</summary>
    public static Material Of(Finish finish, Shader? shader = null)
    {
        lock (making)
        {
            if (made.TryGetValue((finish, shader), out var material)) return material;
            material = BuiltinMaterials.Lit(finish.Name, Color.White, finish.Texture == Grain.None ? null : GrainTextures.Of(finish.Texture));
            if (shader is not null) material.Shader = shader;
            material.SetFloat(Gloss, finish.Gloss);
            material.SetFloat(Specular, finish.Specular);
            if (finish.Specular >= GlossyFrom) material.EnableKeyword(Glossy);
            made[(finish, shader)] = material;
            return material;
        }
    }

    /// <summary>The materials for a mesh's sub-meshes, one per finish in slot order.</summary>
    public static Material[] For(IReadOnlyList<Finish> finishes, Shader? shader = null)
    {
        var materials = new Material[finishes.Count];
        for (var i = 0; i < materials.Length; i++) materials[i] = Of(finishes[i], shader);
        return materials;
    }
}
