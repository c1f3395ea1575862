using System.Collections;
using Farlane.AudioFx;
using Farlane.Engine;
using Farlane.Engine.Scene;

namespace Farlane.Enemies;

/// <summary>The enemy's voice: a roar now and then while it lives, and a cry at every hit it survives.</summary>
public abstract partial class NavPointEnemyController
{
    /// <summary>The pause between two roars, seconds.</summary>
    const float RoarEveryMin = 10f, RoarEveryMax = 20f;

    /// <summary>The enemy's sound set, on the same object; none for enemies that make no sound.</summary>
    public EnemySounds? sounds;

    void StartRoaring()
    {
        if (sounds.IsAlive) StartRoutine(Roars());
    }

    IEnumerator Roars()
    {
        while (true)
        {
            var pause = Rng.Shared.Range(RoarEveryMin, RoarEveryMax);
            for (var waited = 0f; waited < pause; waited += Time.Delta) yield return null;
            if (sounds.IsAlive) sounds!.PlayRandomRoarSound();
        }
    }

    /// <summary>The cry of a hit that did not kill; the hit's whole effect plays it, and the QTE with its own shot.</summary>
    public void HitSound()
    {
        if (sounds.IsAlive) sounds!.PlayHitSound();
    }
}
