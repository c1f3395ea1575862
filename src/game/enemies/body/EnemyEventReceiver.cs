using Farlane.AudioFx;
using Farlane.Core;
using Farlane.Engine.Scene;

namespace Farlane.Enemies;

/// <summary>
/// Where an enemy's clips land their events: steps play the enemy's steps, and the moment a falling body hits the
/// ground tells the player's camera to shake and plays the thud. One event serves every enemy, as only one camera
/// shakes.
/// </summary>
public sealed class EnemyEventReceiver : Component
{
    public EnemySounds? enemySounds;

    /// <summary>A body hit the ground; the first-person camera shakes by the size and nearness of the last one shot.</summary>
    public static event EventExtensions.EventDelegate? ShakeDeathEvent;

    /// <summary>An enemy's jaws or hands close on the hunter in a QTE; every enemy's sound set hears it.</summary>
    public static event EventExtensions.EventDelegate? QteAttackEvent;

    public void Step() => enemySounds?.PlayStepSound(true);

    public void StepRun() => enemySounds?.PlayStepSound(false);

    public void ShakeDeath()
    {
        EventExtensions.Fire(ShakeDeathEvent);
        enemySounds?.ShakeDeath?.Play();
    }

    public void qteattackevent() => EventExtensions.Fire(QteAttackEvent);
}
