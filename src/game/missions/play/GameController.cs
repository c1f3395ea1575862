using Farlane.Core;
using Farlane.Engine.Scene;

namespace Farlane.Missions;

/// <summary>The play flow of a mission, from the pre-game to the single end of play.</summary>
public sealed class GameController : Component
{
    /// <summary>The player has control in the mission: aiming, the zoom knob and turning require it.</summary>
    public static bool inGameControlActive;

    /// <summary>Raised when a mission restarts.</summary>
    public static EventExtensions.EventDelegate? RestartGame;
}
