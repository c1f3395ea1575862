using Farlane.Content.Creatures;

namespace Farlane.Dev;

/// <summary>
/// Five views of every species and boss: from the side and the front at a size that fills the picture, the head up
/// close at three quarters, the organs seen through a ghost of the skin, and at 80 m as the scope shows it; a raptor
/// at the ranges where its meshes change; and a hit's blood, close and through the scope.
/// </summary>
static class CreatureShots
{
    /// <summary>Where a raptor in the hunt's open view passes from its coarse to its middle mesh.</summary>
    static readonly int[] RangeMetres = [40, 50, 60];

    [Registers]
    static void Register()
    {
        foreach (var species in Bestiary.All)
        {
            var name = "creature-" + species.Name;
            Shots.Register(name + "-side", () => CreatureStage.Side(species));
            Shots.Register(name + "-front", () => CreatureStage.Front(species));
            Shots.Register(name + "-head", () => CreatureStage.Head(species));
            Shots.Register(name + "-organs", () => CreatureStage.Organs(species));
            Shots.Register(name + "-80m", () => CreatureStage.Range(species, 80f));
        }
        Shots.Register("creature-raptor-blood", () => CreatureStage.Blood(Bestiary.Raptor, 4f, 30f), settleSeconds: 0.15f);
        foreach (var metres in RangeMetres)
            Shots.Register($"creature-raptor-at-{metres}m", () => CreatureStage.Eye(Bestiary.Raptor, metres));
        Shots.Register("creature-raptor-blood-scope", () => CreatureStage.Blood(Bestiary.Raptor, 80f, 4f), settleSeconds: 0.15f);
        Shots.Register("creature-raptor-blood-100m", () => CreatureStage.Blood(Bestiary.Raptor, 100f, 5f), settleSeconds: 0.2f);
        Shots.Register("creature-raptor-blood-splash", () => CreatureStage.Blood(Bestiary.Raptor, 7f, 34f), settleSeconds: 1.4f);
    }
}
