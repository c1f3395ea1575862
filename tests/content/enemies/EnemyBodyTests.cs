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
    [InlineData(14, BodyPlan.Swimmer, false, "DorsalFin PlatedHead")]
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

    /// <summary>
    /// The table's length is snout to tail, within a twelfth; its height is how tall the animal stands, which for one
    /// is at the hips and for another over its crest, so it must lie between the hips and the top of the animal at rest.
    /// </summary>
    static float Hips(CreatureModel model) => model.Skeleton[model.Skeleton.IndexOf("Hips")].Position.Y;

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
            // A row whose model is not its own id wears that model's boss, as the spawner picks it; its size may lie
            // anywhere from its kind's to its boss's.
            var kind = CreatureTemplates.ModelOf(SpeciesOf(model));
            var worn = id != model ? CreatureTemplates.ModelOf(SpeciesOf(model).Boss()) : kind;
            void Compare(string column, string what, float least, float most, float near)
            {
                if (!float.TryParse(cells[Column(column)], CultureInfo.InvariantCulture, out var given)) return;
                if (given < least * (1f - near) || given > most * (1f + near))
                    problems.Add($"enemy {id} ({worn.Species.Name}) {what} {least:F2} to {most:F2} m; its row says {given}");
            }
            Compare("length", "is", kind.Mesh.Bounds.Size.Z, worn.Mesh.Bounds.Size.Z, 0.08f);
            Compare("height", "stands from the hips to the top", Hips(kind), worn.Mesh.Bounds.Max.Y, 0.08f);
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    });
}
