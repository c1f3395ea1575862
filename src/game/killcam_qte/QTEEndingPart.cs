using Farlane.Core;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Farlane.Weapons;
using LUTSystem;

namespace Farlane.KillcamQte;

/// <summary>
/// An ending of the duel: the camera holds on the predator while the aim marker shrinks away, and the ending's
/// moments, which the rig binds to its master curve, fire the shot and, for a won duel, hand the view back.
/// </summary>
public abstract class QTEEndingPart : BasicQTEPart
{
    public QTECamera? qteCams;
    public HeroAim? heroAim;
    /// <summary>The controller that runs the duel: its organ stands in for a missing target, and a won ending hands play back to it.</summary>
    public QTEManager? qteManager;
    /// <summary>The scene's colour grading, handed over by the controller's <c>Init</c>.</summary>
    public SceneLUT? sceneLut;
    public QTEAimController? aimController;
    /// <summary>The hero gun's QTE particles, started with the ending and handed to the rifle at the cut.</summary>
    public SceneObject? particles;
    public ParticlesTimer? particlesTimer;
    /// <summary>The grading situation the ending is blending into.</summary>
    public LutAnimTypes currentLutType;

    public override Camera? GetCurrentCamera() => qteCams?.qteEnviCam;

    /// <summary>Every frame the ending is on: the aim marker, the player, the hero's rifle and the QTE camera stay on the organ.</summary>
    public override void OnUpdate() => FollowStep();

    protected virtual void FollowStep()
    {
        var delta = TimeManager.Instance?.GetDeltaTime(TimeManager.Timelines.Global) ?? Engine.Time.Delta;
        FollowTarget(qteCams, heroAim, delta, qteManager);
    }

    /// <summary>An ending has no last values of its own: its last frame is the one its time ran out on.</summary>
    public override void SetEndValues() { }

    /// <summary>The aim marker follows the organ from now on, and shrinks away.</summary>
    protected void FollowAndHideAim()
    {
        aimFollow = true;
        if (qteGUI.IsAlive) qteGUI!.StartRoutine(qteGUI.HideGUIC());
    }

    /// <summary>The hero's rifle fires its finisher; its particles are kept to be paced and handed on.</summary>
    protected void StartParticles()
    {
        particles = heroAim?.SpawnQTEParticles();
        particlesTimer = particles?.GetComponentInChildren<ParticlesTimer>(includeInactive: true);
    }

    /// <summary>Makes <paramref name="type"/> the grading's current situation and its table the blend target.</summary>
    protected void GradeTowards(LutAnimTypes type)
    {
        currentLutType = type;
        sceneLut?.PrepareLut(type);
        sceneLut?.ChangeCurrentLut(type);
    }
}
