namespace Farlane.Missions;

/// <summary>The record of the running game that lives for the whole run.</summary>
public static class GameStatusHolder
{
    /// <summary>The start-up screen until a scene sets another; the menu sets Menu, each mission Pregame, Ingame, Postgame.</summary>
    public static GameStatus gameStatus = GameStatus.MainLoader;

    /// <summary>A stun grenade holds every new spawn back while it works.</summary>
    public static bool spawningDisabled;

    /// <summary>The mission has enemies that fight: a zombie is on the map or the waves have begun.</summary>
    public static bool ingameCombatEnabled;
}
