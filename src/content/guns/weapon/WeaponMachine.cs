using Farlane.Engine.Animation;
using Farlane.Weapons;
using static Farlane.Weapons.WeaponAnimation;

namespace Farlane.Content.Guns;

/// <summary>
/// The rifle's state machine. Idle rises to the scope and lowers back; a shot kicks and then works the bolt while
/// rounds are left, or goes straight to the reload when the magazine is empty. A shot or a reload asked for in the
/// scope waits for the lowering and then follows it directly, never through idle, so that the return to the scope
/// queued behind it waits for the whole cycle. "ForceIdle" cuts back to idle from anywhere.
/// </summary>
public static class WeaponMachine
{
    /// <summary>Short blends between the hands' moves; the kick and the scope steps cut.</summary>
    const float Blend = 0.1f;

    /// <summary>A shot that follows the lowering from the scope has already kicked in the scope view; its clip starts past the kick.</summary>
    const float SettleAfterScope = 0.3f;

    public static AnimatorController Build(WeaponRig rig)
    {
        var clips = new WeaponClips(rig);
        var c = new AnimatorController($"weapon{rig.GunId}");
        c.AddTrigger(ZoomInTrigger);
        c.AddTrigger(ZoomOutTrigger);
        c.AddTrigger(ZoomInHelperTrigger);
        c.AddTrigger(ZoomOutHelperTrigger);
        c.AddInt(AmmoLeft);
        c.AddTrigger(ForceIdleTrigger);
        c.AddBool(QTEActive);
        c.AddFloat(BoltSpeed, 1f);
        c.AddFloat(ShootSpeed, 1f);
        c.AddTrigger(ShootTrigger);
        c.AddFloat(ReloadSpeed, 1f);
        c.AddTrigger(ReloadTrigger);
        c.AddFloat(ZoomSpeed, 1f);

        var idle = Report(c.AddState(Idle, clips.Idle()), static r => r.IdleState());
        var zoomIn = Progress(Report(c.AddState(ZoomIn, clips.ZoomIn()).SpeedFrom(ZoomSpeed), static r => r.ZoomInState()), zoomIn: true);
        var zoomed = Report(c.AddState(Zoomed, clips.Zoomed()), static r => r.ZoomedState());
        var zoomOut = Progress(Report(c.AddState(ZoomOut, clips.ZoomOut()).SpeedFrom(ZoomSpeed), static r => r.ZoomOutState()), zoomIn: false);
        var shot = Report(c.AddState(Shot, clips.Shot()).SpeedFrom(ShootSpeed), static r => r.ShootState());
        var bolt = Report(c.AddState(Bolt, clips.Bolt()).SpeedFrom(BoltSpeed), static r => r.BoltState());
        var reloadUnzoomed = Reload(c.AddState(ReloadUnzoomed, clips.Reload(zoomed: false)));
        var reloadZoomed = Reload(c.AddState(ReloadZoomed, clips.Reload(zoomed: true)));

        idle.To(zoomIn).WhenTrue(ZoomInTrigger).WhenFalse(QTEActive).Fade(0.05f);
        idle.To(shot).WhenTrue(ShootTrigger);
        idle.To(reloadUnzoomed).WhenTrue(ReloadTrigger).Fade(Blend);
        zoomIn.To(zoomed).AtExitTime(1f);
        zoomed.To(zoomOut).WhenTrue(ZoomOutTrigger);
        zoomOut.To(shot).AtExitTime(1f).WhenTrue(ShootTrigger).StartAt(SettleAfterScope);
        zoomOut.To(reloadZoomed).AtExitTime(1f).WhenTrue(ReloadTrigger);
        zoomOut.To(idle).AtExitTime(1f);
        shot.To(bolt).AtExitTime(1f).When(AmmoLeft, ConditionMode.Greater, 0f).Fade(Blend);
        shot.To(reloadUnzoomed).AtExitTime(1f).When(AmmoLeft, ConditionMode.Less, 1f).Fade(Blend);
        bolt.To(idle).AtExitTime(1f).Fade(Blend);
        reloadUnzoomed.To(idle).AtExitTime(1f).Fade(Blend);
        reloadZoomed.To(idle).AtExitTime(1f).Fade(Blend);
        c.FromAnyState(idle).WhenTrue(ForceIdleTrigger).Fade(Blend);
        return c;
    }

    static AnimatorState Reload(AnimatorState state)
    {
        state.SpeedFrom(ReloadSpeed);
        state.Behaviours.Add(new WeaponBehaviour { actionEnter = static r => r.ReloadState(), actionExit = static r => r.ReloadStateExit() });
        return state;
    }

    static AnimatorState Report(AnimatorState state, Action<WeaponEventReceiver> onEnter)
    {
        state.Behaviours.Add(new WeaponBehaviour { actionEnter = onEnter });
        return state;
    }

    static AnimatorState Progress(AnimatorState state, bool zoomIn)
    {
        state.Behaviours.Add(new WeaponBehaviour { updateStateEnabled = true, isZoomIn = zoomIn });
        return state;
    }
}
