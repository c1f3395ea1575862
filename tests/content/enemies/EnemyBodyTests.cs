using System.Globalization;
using Farlane.Content.Creatures;
using Farlane.Content.Enemies;
using Farlane.Engine.Scene;
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Content;

/// <summary>What each enemy of the table wears: the animal its name says, at the size its row gives.</summary>
public class EnemyBodyTests
{
    static Species SpeciesOf(int model) =>
        Array.Find(EnemyModels.Land, m => m.Id == model).Species ?? Array.Find(EnemyModels.Sea, m => m.Id == model).Species
        ?? throw new KeyNotFoundException($"no creature wears model {model}");

    [Theory]
    [InlineData(2, BodyPlan.Biped, true, "")]
    [InlineData(3, BodyPlan.Biped, false, "")]
    [InlineData(5, BodyPlan.Biped, false, "TubeCrest")]
    [InlineData(7, BodyPlan.Quadruped, false, "Plates TailSpikes")]
    [InlineData(8, BodyPlan.Quadruped, false, "Frill BrowHorns NoseHorn")]
    [InlineData(9, BodyPlan.Biped, true, "")]
    [InlineData(10, BodyPlan.Quadruped, false, "Armour TailClub")]
    [InlineData(12, BodyPlan.Biped, true, "Sail")]
    [InlineData(14, BodyPlan.Swimmer, true, "DorsalFin")]
    public void Each_enemy_wears_the_build_teeth_and_ornaments_of_its_animal(int model, BodyPlan plan, bool teeth, string ornaments)
    {
        var species = SpeciesOf(model);
        Assert.Equal(plan, species.Plan);
        Assert.Equal(teeth, species.Head.Teeth == Teeth.Fine);
        foreach (var ornament in ornaments.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            Assert.True(species.Has(Enum.Parse<Ornament>(ornament)), $"model {model}, the {species.Name}, has no {ornament}");
    }

    [Fact]
    public void No_two_models_wear_one_creature_and_the_plant_eating_biped_has_neither_claws_nor_teeth()
    {
        var worn = EnemyModels.Land.Concat(EnemyModels.Sea).Select(m => m.Species).ToArray();
        Assert.Equal(worn.Length, worn.Distinct().Count());
        int Pieces(Species species, PieceKind kind) => BipedPlan.Draw(species).Pieces.Count(p => p.Kind == kind);
        var grazer = SpeciesOf(5);
        Assert.True(grazer.Hooves);
        Assert.Equal((0, 0), (Pieces(grazer, PieceKind.Claw), Pieces(grazer, PieceKind.Tooth)));
        Assert.True(Pieces(SpeciesOf(4), PieceKind.Claw) > 10 && Pieces(SpeciesOf(4), PieceKind.Tooth) > 10);
    }

    /// <summary>The top of the body at rest with what stands on it (plates, a sail), the neck and head left out: how high an animal stands.</summary>
    static float Back(CreatureModel model)
    {
        var skeleton = model.Skeleton;
        var fore = new[] { "Neck", "Neck.Upper", "Head", "Jaw" }.Select(skeleton.IndexOf).ToHashSet();
        var top = 0f;
        for (var v = 0; v < model.Mesh.Positions.Length; v++)
            if (!fore.Contains(model.Mesh.BoneWeights[v].Bone0)) top = MathF.Max(top, model.Mesh.Positions[v].Y);
        return top;
    }

    /// <summary>
    /// The table's height is how high the animal stands at the back and its length snout to tail; a boss row gives
    /// its own, which the boss's growth must come near.
    /// </summary>
    [Fact]
    public void Every_enemy_is_as_long_and_as_high_as_its_row_of_the_table() => Isolated.Run(() =>
    {
        Farlane.Content.TextResources.Register("Raw/enemies");
        var lines = Resources.Load<TextAsset>("Raw/enemies")!.Text.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        var header = lines[1].Split('\t');
        int Column(string name) => Array.IndexOf(header, name);
        var problems = new List<string>();
        foreach (var line in lines.Skip(2))
        {
            var cells = line.TrimEnd('\r').Split('\t');
            int id = int.Parse(cells[Column("id")], CultureInfo.InvariantCulture), model = int.Parse(cells[Column("prefab_id")], CultureInfo.InvariantCulture);
            if (model == EnemyModels.Zombie) continue;
            // A row whose model is not its own id wears that model's boss, as the spawner picks it.
            var species = id != model ? SpeciesOf(model).Boss() : SpeciesOf(model);
            var body = CreatureTemplates.ModelOf(species);
            var bounds = body.Mesh.Bounds;
            var tolerance = species.IsBoss ? 0.13f : 0.08f;
            if (float.TryParse(cells[Column("length")], CultureInfo.InvariantCulture, out var length) && MathF.Abs(bounds.Size.Z / length - 1f) > tolerance)
                problems.Add($"enemy {id} ({species.Name}) is {bounds.Size.Z:F2} m long, its row says {length}");
            if (float.TryParse(cells[Column("height")], CultureInfo.InvariantCulture, out var height) && MathF.Abs(Back(body) / height - 1f) > tolerance + 0.04f)
                problems.Add($"enemy {id} ({species.Name}) stands {Back(body):F2} m high at the back, its row says {height}");
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    });
}
