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
        foreach (var (name, _, species) in Enemies()) Shots.Register("species-" + name, () => CreatureStage.Side(species));
    }

    /// <summary>
    /// Every land and sea enemy under its id and English name, "08-triceratops", and each of the zombie's looks as
    /// one of its own, "01-zombie-3"; with the enemy table's model id that each wears.
    /// </summary>
    internal static IEnumerable<(string Name, int Id, Species Species)> Enemies()
    {
        var names = EnemyNames();
        foreach (var (id, species) in EnemyModels.Land.Concat(EnemyModels.Sea))
            if (id != EnemyModels.Zombie) yield return ($"{id:00}-{names[id]}", id, species);
        for (var look = 0; look < EnemyModels.ZombieLooks.Length; look++)
            yield return ($"{EnemyModels.Zombie:00}-{names[EnemyModels.Zombie]}-{look + 1}", EnemyModels.Zombie, EnemyModels.ZombieLooks[look]);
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
