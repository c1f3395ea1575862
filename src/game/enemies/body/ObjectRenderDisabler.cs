using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;

namespace Farlane.Enemies;

/// <summary>
/// Watches one renderer of an enemy's body and tells the enemy when it leaves every camera's view and when it is seen
/// again, so that the body eases its tilt only while someone looks and the HUD points at it once it is out of sight.
/// </summary>
public sealed class ObjectRenderDisabler : Component
{
    /// <summary>The enemy told; the enemy at the top of the body's hierarchy when none is set.</summary>
    public NavPointEnemyController? enemyController;

    Renderer? watched;

    protected override void OnCreated()
    {
        watched = GetComponent<Renderer>();
        enemyController ??= GetComponentInParent<NavPointEnemyController>();
    }

    protected override void OnEnabled()
    {
        if (watched is not null) watched.VisibilityChanged += Seen;
    }

    protected override void OnDisabled()
    {
        if (watched is not null) watched.VisibilityChanged -= Seen;
    }

    void Seen(bool seen)
    {
        if (!enemyController.IsAlive) return;
        if (seen) enemyController!.BecameVisible();
        else enemyController!.BecameInvisible();
    }
}
