namespace Farlane.Engine.Rendering;

/// <summary>
/// Shader variants to compile before they are first drawn, so that the first picture of a new scene does not stall
/// on the driver's compiler. Without a renderer warming up only marks the collection done.
/// </summary>
public sealed class ShaderVariantCollection(string name)
{
    /// <summary>One shader with the keywords of one of its variants.</summary>
    public readonly record struct Variant(Shader Shader, IReadOnlySet<string> Keywords);

    readonly List<Variant> variants = [];

    public string Name { get; } = name;

    public IReadOnlyList<Variant> Variants => variants;

    /// <summary>True once every variant has been handed to the renderer, until a variant is added.</summary>
    public bool IsWarmedUp { get; private set; }

    /// <summary>The renderer's compiler of one variant; the window sets it while it draws.</summary>
    internal static Action<Shader, IReadOnlySet<string>>? Compiler { get; set; }

    public ShaderVariantCollection Add(Shader shader, params string[] keywords)
    {
        variants.Add(new Variant(shader, new HashSet<string>(keywords, StringComparer.Ordinal)));
        IsWarmedUp = false;
        return this;
    }

    /// <summary>The variant that draws <paramref name="material"/>, with the extra keywords of a renderer or of a global switch.</summary>
    public ShaderVariantCollection Add(Material material, params string[] extraKeywords) => Add(material.Shader, [.. material.Keywords, .. extraKeywords]);

    /// <summary>Compiles every variant now, under the global keywords in force.</summary>
    public void WarmUp()
    {
        if (Compiler is { } compile)
            foreach (var variant in variants) compile(variant.Shader, variant.Keywords);
        IsWarmedUp = true;
    }

    public override string ToString() => Name;
}
