using System.Numerics;
using Farlane.Content.Creatures;
using Xunit;

namespace Farlane.Tests.Content;

/// <summary>A species must be known by its shape at range, and its boss by its size and scars.</summary>
public class CreatureOutlineTests
{
    const int Cells = 48;

    // The side view as cells of a grid a forty-eighth of the body's length (its height for the dead), laid from
    // the snout's tip and the ground, so that outlines compare by shape and by proportion whatever their size.
    static bool[,] Silhouette(CreatureModel model)
    {
        var bounds = model.Mesh.Bounds;
        var upright = model.Species.Plan == BodyPlan.Humanoid;
        var cell = (upright ? bounds.Size.Y : bounds.Size.Z) / Cells;
        var mask = new bool[Cells * 2, Cells * 2];
        foreach (var p in model.Mesh.Positions)
        {
            int u = (int)((bounds.Max.Z - p.Z) / cell), v = (int)((p.Y - bounds.Min.Y) / cell);
            if (u >= 0 && v >= 0 && u < Cells * 2 && v < Cells * 2) mask[u, v] = true;
        }
        return mask;
    }

    static float Overlap(bool[,] a, bool[,] b)
    {
        int both = 0, either = 0;
        for (var u = 0; u < a.GetLength(0); u++)
            for (var v = 0; v < a.GetLength(1); v++)
            {
                if (a[u, v] && b[u, v]) both++;
                if (a[u, v] || b[u, v]) either++;
            }
        return (float)both / either;
    }

    [Fact]
    public void Every_two_species_differ_in_outline_or_in_size()
    {
        const float SameShape = 0.8f;
        const float SameSize = 1.25f;
        var common = Bestiary.Common;
        var outlines = common.Select(s => Silhouette(CreatureTemplates.ModelOf(s))).ToArray();
        var failures = new List<string>();
        for (var i = 0; i < common.Length; i++)
            for (var j = i + 1; j < common.Length; j++)
            {
                var ratio = MathF.Max(common[i].Length, common[j].Length) / MathF.Min(common[i].Length, common[j].Length);
                var overlap = Overlap(outlines[i], outlines[j]);
                if (overlap > SameShape && ratio < SameSize) failures.Add($"{common[i].Name} and {common[j].Name} overlap {overlap:P0}");
            }
        Assert.True(failures.Count == 0, string.Join("; ", failures));
    }

    [Fact]
    public void Every_boss_is_its_species_grown_a_tenth_and_scarred()
    {
        foreach (var species in Bestiary.Common)
        {
            var boss = Bestiary.Named(species.Name + Species.BossSuffix);
            Assert.True(boss.IsBoss && boss.Skin.Scars > 0f, $"{boss.Name} is not scarred");
            var size = CreatureTemplates.ModelOf(species).Mesh.Bounds.Size;
            var bossSize = CreatureTemplates.ModelOf(boss).Mesh.Bounds.Size;
            Assert.True(bossSize.Y > size.Y * 1.08f && bossSize.Z > size.Z * 1.08f, $"{boss.Name} is {bossSize}, its kind {size}");
            Assert.Equal(species.Plan, boss.Plan);
        }
    }
}
