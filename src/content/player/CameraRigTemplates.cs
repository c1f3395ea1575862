using Farlane.Core;
using Farlane.Data;
using Farlane.Engine.Animation;
using Farlane.Engine.Maths;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;
using Farlane.HudMenus;
using Farlane.KillcamQte;
using Farlane.Weapons;

namespace Farlane.Content.Player;

/// <summary>
/// The mission's camera rig, "CameraRig": the first-person and scope cameras (which ride on the player's eye once
/// both are set up), the death camera (on the eye too, with the head's fall), and the post-game map and QTE cameras, off until their moment; the QTE camera's lens sits in a holder of its own. The HUD brings its own
/// camera, which the rig takes as its HUD camera when it starts.
/// </summary>
public static class CameraRigTemplates
{
    public const string CameraRig = "CameraRig";

    /// <summary>The QTE camera: a holder that the QTE moves and turns, and its lens below, which trembles in the duel.</summary>
    public const string QteView = "QTECamera", QteLens = "Lens";

    /// <summary>The HUD's layers, its hidden parts and its touch buttons; the first-person views leave them out.</summary>
    public static readonly int HudMask = LayerMask.Of(HudLayers.Hidden, HudLayers.Hud, TouchScreenVal.ClickLayer, TouchScreenVal.DragLayer,
        TouchScreenVal.PressDragLayer, TouchScreenVal.HoldLayer, TouchScreenVal.PassLayer);

    const float Near = 0.1f, Far = 2000f;

    /// <summary>
    /// Everything but the HUD, the held rifle, which the rifle's own camera draws over the world, and the screens,
    /// whose meshes lie in the world in pixels and are the interface camera's alone.
    /// </summary>
    public static readonly int WorldMask = ~(HudMask | LayerMask.Of(WeaponLayers.Gun, Canvas.InterfaceLayer));

    /// <summary>Drawing order: the scope picture first, the world, the cuts over it; the HUD's camera comes last.</summary>
    const float ScopeDepth = -1f, WorldDepth = 0f, CutDepth = 1f;

    public static void Register() => Templates.Register(CameraRig, Make);

    static SceneObject Make()
    {
        var root = new SceneObject(CameraRig);
        var world = WorldMask;
        var fps = View(root, "FPSCamera", new Camera { FieldOfView = Global.FOV, Near = Near, Far = Far, Depth = WorldDepth, CullingMask = world });
        fps.SceneObject.Tag = "MainCamera";
        // The hunter's ears: enemies are heard from where the player looks out.
        fps.SceneObject.Add(new Farlane.Engine.Audio.AudioListener());
        // Heavy footfalls and blasts shake the view about its place on the eye.
        fps.SceneObject.Add(new ShakeHelper());
        var scope = View(root, "ScopeCamera", new Camera { FieldOfView = Global.FOV, Near = Near, Far = Far, Depth = ScopeDepth, CullingMask = world, Enabled = false });
        scope.SceneObject.Add(new GreenNightVision { Enabled = false });
        scope.SceneObject.Add(new ReplacementShaderHandler { replacementShader = Shaders.CameraEffectShaders.Heat });
        root.Add(new CameraHolder
        {
            fpsCloseDistanceCamera = fps,
            fakeFPSCam = scope,
            deathCamera = DeathCamera(root, out var deathMount),
            deathCameraMount = deathMount,
            postgameMapCamera = Cut(root, "PostgameMapCamera"),
            newQTECam = Cut(QteHolder(root), QteLens),
            minPosFix = default,
            maxPosFix = default,
            posCurve = Curve.Linear(0f, 0f, 1f, 1f),
            fovCurve = Curve.Linear(0f, 0f, 1f, 1f),
        });
        root.Add(new ShakeFPSCamera
        {
            // The round's strike as the kill-cam's orbit takes aim: a knock up and aside that settles in a few swings.
            defaultCurveShootKillCamX = Curve.Smooth(CurveWrap.Clamp, (0f, 0f), (0.1f, 0.2f), (0.3f, -0.12f), (0.55f, 0.05f), (1f, 0f)),
            defaultCurveShootKillCamY = Curve.Smooth(CurveWrap.Clamp, (0f, 0f), (0.07f, 0.3f), (0.25f, -0.18f), (0.5f, 0.07f), (1f, 0f)),
            // A falling body's thud: a drop and two rebounds, with a little sideways shiver, dying away.
            defaultCurveShootKillBigCamX = Curve.Smooth(CurveWrap.Clamp, (0f, 0f), (0.08f, 0.35f), (0.22f, -0.3f), (0.4f, 0.15f), (0.65f, -0.05f), (1f, 0f)),
            defaultCurveShootKillBigCamY = Curve.Smooth(CurveWrap.Clamp, (0f, 0f), (0.06f, -1f), (0.2f, 0.6f), (0.38f, -0.3f), (0.6f, 0.1f), (1f, 0f)),
        });
        return root;
    }

    /// <summary>
    /// The player's own view as the predator strikes: a mount that the cut puts at the eye, upright and turned to the
    /// predator, the head below it that plays the fall, and the lens that looks up or down at the predator.
    /// </summary>
    static Camera DeathCamera(SceneObject root, out Transform mount)
    {
        var holder = new SceneObject("DeathCamera", root.Transform);
        holder.Add(new ClipPlayer()).Add(HeadDeath());
        var head = new SceneObject(DeathHead, holder.Transform);
        mount = holder.Transform;
        return Cut(head, DeathLens);
    }

    const string DeathHead = "Head", DeathLens = "Lens";

    /// <summary>How long the head takes to fall at its own speed, seconds.</summary>
    const float HeadDeathSeconds = 1.2f;

    /// <summary>
    /// The blow snaps the head back and up, then the player slumps to the knees, tipped to the right, the predator
    /// still in sight over the ground in front.
    /// </summary>
    static AnimationClip HeadDeath() =>
        new AnimationClip(QTEDeathPart.HeadDeathClip, HeadDeathSeconds)
            .Position(DeathHead,
                Curve.Smooth(CurveWrap.Clamp, (0f, 0f), (0.3f, 0.04f), (HeadDeathSeconds, 0.12f)),
                Curve.Smooth(CurveWrap.Clamp, (0f, 0f), (0.12f, 0.04f), (0.5f, -0.25f), (0.85f, -0.45f), (1f, -0.38f), (HeadDeathSeconds, -0.4f)),
                Curve.Smooth(CurveWrap.Clamp, (0f, 0f), (0.12f, -0.28f), (0.6f, -0.36f), (HeadDeathSeconds, -0.4f)))
            .Euler(DeathHead,
                Curve.Smooth(CurveWrap.Clamp, (0f, 0f), (0.12f, -8f), (0.5f, 0f), (0.85f, 7f), (1f, 4f), (HeadDeathSeconds, 5f)),
                Curve.Smooth(CurveWrap.Clamp, (0f, 0f), (0.2f, 3f), (HeadDeathSeconds, 5f)),
                Curve.Smooth(CurveWrap.Clamp, (0f, 0f), (0.12f, -7f), (0.6f, -14f), (0.85f, -22f), (1f, -19f), (HeadDeathSeconds, -20f)))
            // The lens opens a little from the duel's close framing of the jaws.
            .Float(DeathHead + "/" + DeathLens, "fieldOfView", Curve.Smooth(CurveWrap.Clamp, (0f, 26f), (0.6f, 29f), (HeadDeathSeconds, 32f)),
                t => v => t.SceneObject.Require<Camera>().FieldOfView = v);

    /// <summary>The QTE camera's holder, off outside QTEs: the QTE switches it on as it cuts to its view.</summary>
    static SceneObject QteHolder(SceneObject root)
    {
        var holder = new SceneObject(QteView, root.Transform);
        holder.SetActive(false);
        return holder;
    }

    static Camera View(SceneObject root, string name, Camera camera) => new SceneObject(name, root.Transform).Add(camera);

    /// <summary>A map's own view for the post-game screen, off until the screen asks for it; the rig takes it over its own.</summary>
    public static Camera PostgameView(SceneObject parent) => Cut(parent, "PostgameMapCamera");

    /// <summary>The post-game hunter's own camera, drawn over the map's view when it films him.</summary>
    public static Camera PostgameHeroView(SceneObject parent) =>
        View(parent, "PostgameHeroCamera", new Camera { FieldOfView = Global.FOV, Near = Near, Far = Far, Depth = CutDepth + 0.5f, CullingMask = WorldMask, Enabled = false });

    static Camera Cut(SceneObject root, string name) =>
        View(root, name, new Camera { FieldOfView = Global.FOV, Near = Near, Far = Far, Depth = CutDepth, CullingMask = WorldMask, Enabled = false });
}
