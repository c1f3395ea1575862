/*
 * Checks how one table row becomes an Enemy: its kind, its numbers, its presentation vectors and
 * the texts shown for it. Good rows and broken rows share one header, so a broken row differs from
 * a valid one in a single cell. Tests that need a running game boot it inside Isolated.Run, and
 * the text test then fills StringManager before it asks for any text.
 */
using System.Numerics;
using Farlane.Data;
using Farlane.Enemies;
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Game;

public class EnemyRowTests
{
    const string Header = "id,prefab_id,type,hp,reaction_time,height,length,presentation_position,presentation_scale";

    [Fact]
    public void A_row_reads_its_kind_by_name_or_number_and_only_three_part_vectors() => Isolated.Run(() =>
    {
        Headless.Boot();
        var raptor = Enemy.Load(Table.Row(Header, "31,4,Hunter,900,0.2,,5,0;1.5;4,1;1"));
        Assert.Equal((31, 4, 900, 0.2f), (raptor.id, raptor.prefabID, raptor.hp, raptor.reactionDelay));
        Assert.True(raptor.IsHunter());
        Assert.False(raptor.IsPrey());
        Assert.Equal(new Vector3(0, 1.5f, 4), raptor.presentationPosition);
        // The scale cell 1;1 has two parts instead of three, so it reads as the zero vector and
        // raises no error.
        Assert.Equal(Vector3.Zero, raptor.presentationScale);

        // The kind is given as the number 0 here, which must mean the same as the name Prey.
        var compy = Enemy.Load(Table.Row(Header, "2,2,0,60,0.2,0.5,,,"));
        Assert.True(compy.IsPrey());
        Assert.Equal(Vector3.Zero, compy.presentationPosition);
    });

    /// <summary>
    /// An empty height is accepted, but a word in that cell is not; hp may not even be empty.
    /// </summary>
    [Theory]
    [InlineData("2,2,Flyer,60,0.2,,,,", "type")]
    [InlineData("2,2,Prey,,0.2,,,,", "hp")]
    [InlineData("2,2,Prey,60,0.2,tall,,,", "height")]
    public void A_broken_cell_stops_the_load(string row, string column)
    {
        var error = Assert.Throws<FormatException>(() => Enemy.Load(Table.Row(Header, row)));
        Assert.Contains($"\"{column}\"", error.Message);
    }

    [Fact]
    public void The_information_text_gives_height_and_length_when_both_are_known_else_the_one_that_is() => Isolated.Run(() =>
    {
        Headless.Boot();
        StringManager.strings["missionBossDescription"] = new StringData("{0} m tall, {1} m long");
        StringManager.strings["missionBossDescription_height"] = new StringData("{0} m tall");
        StringManager.strings["missionBossDescription_length"] = new StringData("{0} m long");
        StringManager.strings["enemyName_12"] = new StringData("Spinosaurus");
        (string cells, string text)[] cases =
        [
            ("12,4.5,12", "4.5 m tall, 12 m long"),
            ("12,3,", "3 m tall"),
            ("12,,7", "7 m long"),
            ("12,,", "-1 m long"),
        ];
        // With both sizes missing the length text is still used, filled with the -1 that an empty
        // cell reads as. The name comes from the key enemyName_ plus the id, 12.
        foreach (var (cells, text) in cases)
        {
            var enemy = Enemy.Load(Table.Row("id,height,length", cells));
            if (enemy.GetInformations()?.text != text) throw new Exception($"{cells}: \"{enemy.GetInformations()?.text}\", expected \"{text}\"");
            if (enemy.GetName() != "Spinosaurus") throw new Exception($"{cells}: named \"{enemy.GetName()}\"");
        }
    });
}
