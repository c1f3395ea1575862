using Farlane.Content.Modelling;
using Farlane.Engine.Scene;

namespace Farlane.Content.Creatures;

/// <summary>
/// Sits on a creature's root and holds what its template built: the shared model, its bones in the model's order
/// (mesh bone i is <see cref="Bones"/>[i]) and its organs.
/// </summary>
public sealed class CreatureBody : Component
{
    [Wired] public CreatureModel? Model { get; set; }
    public Transform[] Bones { get; set; } = [];
    public Transform[] Organs { get; set; } = [];

    /// <summary>The zone of a triangle of the full mesh, as a hit reports it.</summary>
    public Zone ZoneOf(int triangle) => Model is { } model ? model.Zones[triangle] : Zone.Skipped;
}
