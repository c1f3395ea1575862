using Farlane.Core;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Farlane.Weapons;
using LUTSystem;

namespace Farlane.KillcamQte;

/// <summary>
/// An ending of the duel: the camera holds on the predator while the aim marker shrinks away, and the ending's
/// moments, which the rig binds, fire the shot and, for a won duel, hand the view back.
/// </summary>
public abstract class QTEEndingPart : BasicQTEPart
{
    /// <summary>The ending's master curve; its moments fire the handlers the rig binds to them.</summary>
    public readonly CurveAnim events = new();
    public QTECamera? qteCams;
    public QTEAimController? aimController;
    public HeroAim? heroAim;
    /// <summary>The scene's colour grading, handed over by the controller's <c>Init</c>.</summary>
    public SceneLUT? sceneLut;
    /// <summary>The grading situation the ending is blending into.</summary>
    public LutAnimTypes currentLutType;

    public override void StartPart(Action onEnd)
    {
        events.Reset();
        aimFollow = true;
        if (qteGUI.IsAlive) qteGUI!.StartRoutine(qteGUI.HideGUIC());
        base.StartPart(onEnd);
    }

    /// <summary>The player turns this share of the way to the target every step while the ending follows it.</summary>
    const float HeroTurn = 0.5f;

    public override Camera? GetCurrentCamera() => qteCams?.qteEnviCam;

    protected override void Step(float delta, float t)
    {
        var output = 0f;
        events.Tick(Duration <= 0f ? 1f : delta / Duration, ref output);
        Follow(delta);
    }

    /// <summary>
    /// While the ending follows the organ: the aim marker over it, the player and the hero's rifle turned to it, and
    /// the QTE camera after it; the controller's organ stands in when the part has none.
    /// </summary>
    void Follow(float delta)
    {
        if (!aimFollow) return;
        var aim = target.IsAlive ? target : QTEManager.instance?.targetFocusPoint;
        if (!aim.IsAlive) return;
        target = aim;
        FollowAim(qteCams?.qteEnviCam, qteConfig?.aimFollowDamp ?? 0f);
        if (FPSController.instance is { } player && player.IsAlive) player.Rotate(player.Transform.Rotation, aim!.Position, HeroTurn);
        heroAim?.Aim(aim!.Position);
        if (delta > 0f && qteCams?.LookRotationTo(aim!.Position) is { } look) qteCams.Follow(look);
    }

    /// <summary>Makes <paramref name="type"/> the grading's current situation and its table the blend target.</summary>
    protected void GradeTowards(LutAnimTypes type)
    {
        currentLutType = type;
        sceneLut?.PrepareLut(type);
        sceneLut?.ChangeCurrentLut(type);
    }

    public override void OnPartEnded()
    {
        events.Reset();
        base.OnPartEnded();
    }
}
