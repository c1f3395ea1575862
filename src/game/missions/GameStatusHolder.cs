namespace Farlane.Missions;

/// <summary>The record of the running game that lives for the whole run.</summary>
public static class GameStatusHolder
{
    /// <summary>The start-up screen until a scene sets another; the menu sets Menu, each mission Pregame, Ingame, Postgame.</summary>
    public static GameStatus gameStatus = GameStatus.MainLoader;

    /// <summary>Holds the first-person camera's field of view while a sequence forces its own.</summary>
    public static bool qteForcing;
}
