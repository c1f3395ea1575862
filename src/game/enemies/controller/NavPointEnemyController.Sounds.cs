using System.Collections;
using Farlane.AudioFx;
using Farlane.Core;
using Farlane.Engine;
using Farlane.Engine.Scene;

namespace Farlane.Enemies;

/// <summary>The enemy's voice: a roar now and then while it lives, and a cry at every hit it survives.</summary>
public abstract partial class NavPointEnemyController
{
    /// <summary>The pause between two roars, seconds.</summary>
    const float RoarEveryMin = 10f, RoarEveryMax = 20f;

    /// <summary>The enemy's sound set, on the same object; none for enemies that make no sound.</summary>
    public EnemySounds? enemySounds;

    void StartRoaring()
    {
        if (enemySounds.IsAlive) StartRoutine(Roars());
    }

    IEnumerator Roars()
    {
        while (true)
        {
            // Game time: a paused hunt or a stopped world keeps its creatures quiet.
            yield return new TimeWait(TimeManager.Timelines.Global, Rng.Shared.Range(RoarEveryMin, RoarEveryMax));
            if (enemySounds.IsAlive) enemySounds!.PlayRandomRoarSound();
        }
    }

    /// <summary>The cry of a hit that did not kill; the hit's whole effect plays it, and the QTE with its own shot.</summary>
    public void HitSound()
    {
        if (enemySounds.IsAlive) enemySounds!.PlayHitSound();
    }
}
