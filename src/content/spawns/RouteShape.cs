namespace Farlane.Content.Spawns;

/// <summary>
/// One route of a firing position, declared by what it leans on: the loop its enemies idle on, and the exit that
/// wave enemies walk in from (the others are where prey leave). Every route ends its attack chain at the player.
/// </summary>
/// <param name="Id">The route id that the mission rows name.</param>
/// <param name="Loop">The anchors the idle loop runs through.</param>
/// <param name="Entry">The index of the exit anchor that wave enemies enter by.</param>
public sealed record RouteShape(int Id, Ring Loop, int Entry);
