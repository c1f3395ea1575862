using Farlane.Content.Creatures;
using Farlane.Content.Enemies;

namespace Farlane.Dev;

/// <summary>
/// Every creature that a hunt can send, side on, on plain ground, alone in the picture: "species-08-triceratops".
/// The name is the enemy's as the player reads it, and only in the view's name, so that the pictures can be shown
/// to someone who must name each animal from its shape alone.
/// </summary>
static class SpeciesShots
{
    const string Texts = "resources/Raw/Translations - en.txt";
    const string NamePrefix = "enemyName_";

    [Registers]
    static void Register()
    {
        var names = EnemyNames();
        foreach (var (id, species) in EnemyModels.Land.Concat(EnemyModels.Sea))
        {
            if (id == EnemyModels.Zombie) continue;
            Shots.Register($"species-{id:00}-{names[id]}", () => CreatureStage.Side(species));
        }
        for (var look = 0; look < EnemyModels.ZombieLooks.Length; look++)
        {
            var species = EnemyModels.ZombieLooks[look];
            Shots.Register($"species-{EnemyModels.Zombie:00}-{names[EnemyModels.Zombie]}-{look + 1}", () => CreatureStage.Side(species));
        }
    }

    /// <summary>The English name of each enemy id, in lower case with dashes for spaces.</summary>
    static Dictionary<int, string> EnemyNames()
    {
        var assembly = typeof(Content.TextResources).Assembly;
        var resource = Array.Find(assembly.GetManifestResourceNames(), n => n.Replace('\\', '/') == Texts)
            ?? throw new FileNotFoundException($"The game carries no {Texts}.");
        using var reader = new StreamReader(assembly.GetManifestResourceStream(resource)!);
        var names = new Dictionary<int, string>();
        while (reader.ReadLine() is { } line)
        {
            var cells = line.Split('\t');
            if (cells.Length < 2 || !cells[0].StartsWith(NamePrefix, StringComparison.Ordinal)) continue;
            if (int.TryParse(cells[0].AsSpan(NamePrefix.Length), out var id)) names[id] = cells[1].Trim().ToLowerInvariant().Replace(' ', '-');
        }
        return names;
    }
}
