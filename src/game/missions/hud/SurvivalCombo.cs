/*
 * Counts kills that fall within one timed window and reports each one after the first to
 * MissionProgressController. EnemyKilled opens the window or adds to it, OnUpdate ages it, and
 * ResetCombo closes it; comboEnabled tells them whether it is open. While enabled, the component
 * follows the Global and Enemy timelines, so slow motion makes the window last longer in real
 * time.
 */
using Farlane.Core;
using Farlane.Engine;
using Farlane.Engine.Scene;

namespace Farlane.Missions;

/// <summary>
/// Quick kills in survival: the first kill opens a window of the combo time, and every further kill inside it is a
/// combo strike. The window is not stretched by the kills in it.
/// </summary>
public sealed class SurvivalCombo : Component, ITime
{
    public const string ObjectName = "SurvivalCombo";

    static SurvivalCombo? instance;

    public float timer;
    public int currentCombo;
    public bool comboEnabled;
    TimelineFollower scales = TimelineFollower.Running;

    public static SurvivalCombo Instance
    {
        get
        {
            // The static reference can outlive its scene object, so a dead one is replaced by a
            // search and, failing that, by a new object.
            if (instance.IsAlive) return instance!;
            instance = Scenes.FindFirst<SurvivalCombo>();
            if (instance.IsAlive) return instance!;
            instance = new SceneObject(ObjectName).Add(new SurvivalCombo());
            return instance;
        }
    }

    protected override void OnEnabled() => TimelineFollower.Register(this);

    protected override void OnDisabled() => TimelineFollower.Unregister(this);

    public override void OnUpdate()
    {
        var s = scales.GetTimeScale();
        if (!comboEnabled || s <= 0f) return;
        timer += s * Time.Delta;
        if (timer > MissionSettings.survivalComboTime) ResetCombo();
    }

    public void EnemyKilled()
    {
        if (comboEnabled)
        {
            // The timer is left alone here; a third kill in the window makes currentCombo 3 after
            // two strikes.
            currentCombo++;
            MissionProgressController.AddComboStrike();
            return;
        }
        timer = 0f;
        currentCombo = 1;
        comboEnabled = true;
    }

    public void ResetCombo()
    {
        timer = 0f;
        currentCombo = 0;
        comboEnabled = false;
    }

    public float GetTimeScale() => scales.GetTimeScale();

    public void StopTime(TimeManager.Timelines from) => scales.StopTime(from);

    public void StartTime(TimeManager.Timelines from, float time) => scales.SetTime(from, time);

    public void SetTime(TimeManager.Timelines from, float time) => scales.SetTime(from, time);
}
