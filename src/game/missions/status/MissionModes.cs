namespace Farlane.Missions;

/// <summary>The game modes; each has its own mission table, but the daily hunt wraps a mission of another mode.</summary>
public enum MissionModes
{
    None = -1,
    Mission = 0,
    Boss = 1,
    Extermination = 2,
    DailyHunting = 4,
    Survival = 5,
    Wanted = 6,
}
