namespace Farlane.Engine.Animation;

/// <summary>How a tween that plays more than once begins each new round.</summary>
public enum TweenLoop
{
    /// <summary>Jumps back to the start value.</summary>
    Restart,

    /// <summary>Runs back the way it came, then forwards again.</summary>
    Yoyo,
}
