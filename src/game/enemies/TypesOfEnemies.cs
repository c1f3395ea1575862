namespace Farlane.Enemies;

/// <summary>Prey flee from the shot; hunters come at the player.</summary>
public enum TypesOfEnemies
{
    Prey = 0,
    Hunter = 1,
}
