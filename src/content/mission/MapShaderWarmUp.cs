using Farlane.Content.Creatures;
using Farlane.Content.Maps;
using Farlane.Content.Shaders;
using Farlane.Content.Spawns;
using Farlane.Engine.Rendering;
using Farlane.Missions;

namespace Farlane.Content.Mission;

/// <summary>
/// What the loading screen compiles while it still covers a map: the map's surfaces and the creatures' skins, each
/// with thermal vision on and off. The collections are shared by every map, so the first map warms them and the
/// others find them ready.
/// </summary>
public static class MapShaderWarmUp
{
    static ShaderVariantCollection? surfaces, creatures;

    /// <summary>The table of the transition scene: every map's level id to the same two collections.</summary>
    public static DictionaryIntMapShaderCollection Table()
    {
        var table = new DictionaryIntMapShaderCollection();
        foreach (var (levelId, _) in SpawnerTemplates.Levels)
            table.Add(levelId, new LoadNextMap.MapShaderCollection { shaderVariants = [Surfaces, Creatures] });
        return table;
    }

    /// <summary>What a new player's first mission draws, warmed by start-up, which goes to that map directly.</summary>
    public static List<ShaderVariantCollection> FirstRun() => [Surfaces, Creatures];

    static ShaderVariantCollection Surfaces => surfaces ??= Both(new ShaderVariantCollection("map surfaces"),
        [.. Enum.GetValues<Surface>().Select(MapLook.MaterialFor), MapLook.Birds], []);

    static ShaderVariantCollection Creatures => creatures ??= Both(new ShaderVariantCollection("creatures"),
        [CreatureTemplates.Hide, CreatureTemplates.HideOutlined, CreatureTemplates.Flesh, CreatureTemplates.GlowingFlesh], [BuiltinKeywords.Skinned]);

    static ShaderVariantCollection Both(ShaderVariantCollection collection, Material[] materials, string[] rendererKeywords)
    {
        foreach (var material in materials)
        {
            collection.Add(material, rendererKeywords);
            collection.Add(material, [.. rendererKeywords, ThermalShaders.Keyword]);
        }
        return collection;
    }
}
