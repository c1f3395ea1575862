namespace Farlane.Devtools;

/// <summary>How a test gun asks the hit registry: one ray, all along a ray, a spread of rays, or a flying bullet.</summary>
public enum FireType
{
    RayCast = 0,
    RayCastAll = 1,
    Shotgun = 2,
    ShotgunAll = 3,
    Projectile = 4,
}

public enum ProjectileType
{
    bullet = 0,
    grenade = 1,
}
