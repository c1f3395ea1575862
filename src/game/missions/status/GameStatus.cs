namespace Farlane.Missions;

/// <summary>Where the running game stands; weapons, enemies, the QTE, the HUD and the profile's saving read it.</summary>
public enum GameStatus
{
    MainLoader = 0,
    Pregame = 1,
    Ingame = 2,
    Postgame = 3,
    Menu = 4,
}
