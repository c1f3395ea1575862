using Farlane.Core;
using Farlane.Engine.Scene;

namespace Farlane.Missions;

/// <summary>The play flow of a mission, from the pre-game to the single end of play.</summary>
public sealed class GameController : Component
{
    public static GameController? instance;

    /// <summary>In-game controls work only while this holds.</summary>
    public static bool inGameControlActive;

    /// <summary>Raised once when the post-game begins.</summary>
    public static event EventExtensions.EventDelegate? PostGame;

    public bool gameEnded;

    internal static void RaisePostGame() => EventExtensions.Fire(PostGame);
}
