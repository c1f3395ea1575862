using Farlane.Engine;

namespace Farlane.Enemies;

/// <summary>
/// The dead never wander: from the start of the hunt a zombie follows an alert route towards the player, at its
/// normal pace until the mission's alert and at its alert pace after it. A stun stops it and sends it on again.
/// </summary>
public sealed class ZombieController : GroundNavPointEnemyController
{
    public override EnemyType Type => EnemyType.Zombie;

    public override float GetSpeedModificator() =>
        IsDead() ? 1f : speedModificator * (isAlerted && AlertManager.Instance.alertTime > 0f ? alertSpeedMod : normalSpeedMod);

    /// <summary>A zombie takes a route at once; without one it walks on where it stands.</summary>
    public override void StartGame()
    {
        isAlerted = true;
        if (SetAlertRoute())
        {
            UpdateAlertPoints();
            SetTurnData();
        }
        StartAccelerate(acceleration, stats.actionSpeed, instant: false);
        initializedMove = true;
        StartMove();
    }

    /// <summary>One of its routes at random, booked at the crossings without testing them.</summary>
    public bool SetAlertRoute()
    {
        var routes = GetAlertRoutes();
        if (routes.Count == 0) return false;
        var route = new AlertRoute(routes[Rng.Shared.Range(0, routes.Count)].pointList, this);
        route.CalculateTimes(AlertRoute.AlertType.Zombie, 0f, 0f);
        route.CalculateCrossPointsTimes();
        route.SetRouteToEnemy(0f);
        return true;
    }

    /// <summary>The zombie keeps walking; the points wait for a stun to send it over them.</summary>
    public override void Alert(List<Point> pointList, float reactionTime, float additionalAlertCooldown) => alertPointList = pointList;

    public override void Stun(float stunCooldown, List<Point> pointList)
    {
        isStuned = true;
        if (enemyAnimator is not null) enemyAnimator.Speed = 0f;
        stunTime = stunCooldown;
    }

    public void SetAlertRouteAfterStun(float stunTime)
    {
        var route = new AlertRoute(alertPointList, this);
        route.CalculateTimes(AlertRoute.AlertType.Stun, stunTime, 0f);
        route.CalculateCrossPointsTimes();
        route.EnemyStun(stunTime);
    }
}
