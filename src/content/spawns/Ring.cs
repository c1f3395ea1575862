namespace Farlane.Content.Spawns;

/// <summary>Which anchors of a firing position a route's idle loop runs through.</summary>
public enum Ring
{
    /// <summary>Every stage and cover anchor: the long loop that passes behind cover.</summary>
    All,

    /// <summary>The three anchors nearest the spot.</summary>
    Near,

    /// <summary>The three anchors farthest from the spot.</summary>
    Far,

    /// <summary>The open stage alone, never behind cover.</summary>
    Stage,

    /// <summary>The three nearest stage anchors: a short loop in full sight, for a first shot.</summary>
    Lesson,
}
