namespace Farlane.Content.Spawns;

/// <summary>The routes that every firing position offers, and the short one for the very first shot.</summary>
public static class RouteShapes
{
    public static readonly RouteShape[] Standard =
    [
        new(0, Ring.All, Entry: 0),
        new(1, Ring.Near, Entry: 1),
        new(2, Ring.Far, Entry: 0),
        new(3, Ring.Stage, Entry: 1),
    ];

    /// <summary>The route the tutorial puts its first target on, while the first shot is still to be learnt.</summary>
    public static readonly RouteShape Tutorial = new(20, Ring.Lesson, Entry: 0);
}
