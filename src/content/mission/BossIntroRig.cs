using System.Numerics;
using Farlane.Content.Hud;
using Farlane.Content.Screens;
using Farlane.Content.Sounds;
using Farlane.Core;
using Farlane.Data;
using Farlane.Enemies;
using Farlane.Engine.Animation;
using Farlane.Engine.Audio;
using Farlane.Engine.Maths;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;
using Farlane.Missions;

namespace Farlane.Content.Mission;

/// <summary>
/// The boss intro's camera rig: three camera paths and two lenses, chosen per boss, the roar, the slow motion as the
/// boss roars, and the boss's name, description and objective along the bottom of the picture.
/// </summary>
static class BossIntroRig
{
    const float Seconds = 6f;
    const float SlowMotionAt = 0.7f, TextsAt = 1.1f;
    const float TextFade = 0.5f;
    const int SortingOrder = 800;
    const string PathName = "path", TextsName = "texts", GroupName = "group";
    const string EyeName = "camera", DollyName = "dolly", LensName = "lens";
    const string LensPath = EyeName + "/" + DollyName + "/" + LensName;

    /// <summary>
    /// The roar's blow: a push of the dolly to the camera's left, a hundredth lost a frame, which carries it most of a
    /// metre aside over two seconds.
    /// </summary>
    const float RoarKick = -0.01f;

    /// <summary>The hand-held lens: how fast its noise runs, how far it wanders, metres, and how far it turns, degrees.</summary>
    const float HandheldSpeed = 30f;
    static readonly Vector3 HandheldReach = new(0.04f, 0.03f, 0.02f);
    static readonly Vector3 HandheldTurn = new(1.2f, 1.2f, 0.6f);

    /// <summary>Over the world's cameras, under the HUD's.</summary>
    const float IntroDepth = 2f;

    /// <summary>What the rifle's eye sees, without the screen's own pictures, which stand in the world as well.</summary>
    static readonly int IntroMask = Player.CameraRigTemplates.WorldMask & ~LayerMask.Of(Canvas.InterfaceLayer);

    const float BandWidth = 120 * Kit.Grid;
    const float BandAlpha = 0.92f;
    const float Near = 0.1f, Far = 2000f;

    /// <summary>
    /// The framing of every boss the boss missions name: the small and mid-sized hunters get the sweep from the side,
    /// the two giants the low approach that looks up at them.
    /// </summary>
    static readonly (int EnemyId, BossCamSetup Setup)[] Setups =
    [
        (31, new BossCamSetup(1, 1)),
        (32, new BossCamSetup(2, 1)),
        (33, new BossCamSetup(2, 2)),
        (34, new BossCamSetup(3, 2)),
        (35, new BossCamSetup(3, 2)),
    ];

    /// <summary>The camera paths, in body lengths from the boss, along its forward: start and end.</summary>
    static readonly (Vector3 From, Vector3 To)[] Paths =
    [
        (new Vector3(0.2f, 0.15f, 1.5f), new Vector3(0.3f, 0.3f, 1.05f)),
        (new Vector3(-1.1f, 0.2f, 0.9f), new Vector3(-0.3f, 0.28f, 1.1f)),
        (new Vector3(0.4f, 0.06f, 1.3f), new Vector3(0.12f, 0.1f, 0.95f)),
    ];

    /// <summary>The lenses: the field of view at the start, at the roar and at the end, degrees.</summary>
    static readonly (float From, float Roar, float To)[] Lenses = [(44f, 36f, 32f), (40f, 32f, 28f)];

    public static void Register() => Templates.Register(BossMapLoader.BossCamHolderName, Make);

    static SceneObject Make()
    {
        var root = new SceneObject(BossMapLoader.BossCamHolderName);
        var path = new SceneObject(PathName, root.Transform);
        // The eye that the aim places; a dolly under it that the roar knocks aside; the hand-held lens on that.
        var eye = new SceneObject(EyeName, root.Transform);
        var dolly = new SceneObject(DollyName, eye.Transform);
        dolly.Add(new QucikRoller { tr = dolly.Transform });
        var lens = new SceneObject(LensName, dolly.Transform);
        lens.Add(new Camera { FieldOfView = Lenses[0].From, Near = Near, Far = Far, Depth = IntroDepth, CullingMask = IntroMask });
        var handheld = lens.Add(new ShakeCamera
        {
            positionShakeSpeed = HandheldSpeed, positionShakeRange = HandheldReach,
            rotationShakeSpeed = HandheldSpeed, rotationShakeRange = HandheldTurn,
        });
        var positions = root.Add(new ClipPlayer());
        for (var i = 0; i < Paths.Length; i++) positions.Add(PathClip(i + 1, Paths[i].From, Paths[i].To));
        var lenses = root.Add(new ClipPlayer());
        for (var i = 0; i < Lenses.Length; i++) lenses.Add(LensClip(i + 1, Lenses[i]));
        var presentation = new BossPresentation
        {
            camPositionAnim = positions, camFovAnim = lenses,
            animCurve = Curve.Smooth(CurveWrap.Clamp, (0f, 1f), (0.15f, 0.3f), (0.7f, 0.35f), (1f, 1f)),
            timeSlowMo = 2f,
            player = root.Add(new AudioSource()),
            trex = Roar("roar_large"), monolpousaura = Roar("roar_medium"), aucasaura = Roar("roar_medium"),
            spinosaurusa = Roar("roar_large"), suchomimusa = Roar("roar_medium"),
        };

        foreach (var (enemyId, setup) in Setups) presentation.cameraSetups.Add(enemyId, setup);
        root.Add(presentation);
        root.Add(new BossIntroAim { presentation = presentation, path = path.Transform, eye = eye.Transform, handheld = handheld, makeTexts = Texts });
        return root;
    }

    static AudioClip? Roar(string sound) => Resources.Load<AudioClip>(SoundLibrary.Folder + sound);

    static AnimationClip PathClip(int number, Vector3 from, Vector3 to) =>
        new AnimationClip(BossPresentation.PositionClipPrefix + number, Seconds)
            .Position(PathName, Curve.EaseInOut(0f, from.X, Seconds, to.X), Curve.EaseInOut(0f, from.Y, Seconds, to.Y), Curve.EaseInOut(0f, from.Z, Seconds, to.Z))
            .Event(SlowMotionAt, o => o.Require<BossPresentation>().ChangeTimeSpeed())
            .Event(SlowMotionAt, static o => o.Transform.Find(EyeName + "/" + DollyName)!.SceneObject.Require<QucikRoller>().kick = RoarKick)
            .Event(TextsAt, o => o.Require<BossPresentation>().PlayTextAnim())
            .Event(Seconds, o => o.Require<BossPresentation>().OnEnd());

    static AnimationClip LensClip(int number, (float From, float Roar, float To) lens) =>
        new AnimationClip(BossPresentation.FovClipPrefix + number, Seconds)
            .Float(LensPath, "fieldOfView", Curve.Smooth(CurveWrap.Clamp, (0f, lens.From), (SlowMotionAt + 0.4f, lens.Roar), (Seconds, lens.To)),
                t => v => t.SceneObject.Require<Camera>().FieldOfView = v);

    /// <summary>The boss's name in large condensed capitals, its description under it and the objective above.</summary>
    static SceneObject Texts(BossPresentation presentation)
    {
        var canvas = Kit.Rect(TextsName, null);
        canvas.Add(new Canvas { SortingOrder = SortingOrder });
        var group = Kit.Stretched(GroupName, canvas.Transform);
        group.Add(new CanvasGroup { Alpha = 0f, BlocksPointer = false });
        var band = Kit.Rect("band", group.Transform);
        band.Require<RectTransform>().Place(new Vector2(0.04f, 0.06f), Vector2.Zero, new Vector2(BandWidth, 40 * Kit.Grid), new Vector2(0f, 0f));
        // A dark band behind the words keeps them readable over a bright sky or sand; as dense as the mission window,
        // so that a dark block of the map behind it, such as the harbour crane's foot, does not read as a second box.
        band.Add(new Image { Sprite = KitSprites.Panel, Kind = ImageKind.Sliced, Color = Palette.Slate.WithAlpha(BandAlpha), PointerTarget = false });
        presentation.previewObjectiveLabel = Line(band, "objective", 0.86f, 6 * Kit.Grid, Font.CondensedBold, Kit.TextSize, Palette.Amber, caps: true);
        presentation.previewBossNameLabel = Line(band, "name", 0.6f, 14 * Kit.Grid, Font.CondensedBold, 1.7f * Kit.TitleSize, Palette.Ink, caps: true);
        presentation.enemyInformationLabel = Line(band, "information", 0.2f, 14 * Kit.Grid, Font.Regular, Kit.TextSize, Palette.InkDim, caps: false, ownFace: true);
        KindMark(band, presentation);
        SkipHint(canvas);
        presentation.textAnimation = canvas.Add(new ClipPlayer());
        presentation.textAnimation.Add(new AnimationClip("texts_in", TextFade)
            .Float(GroupName, "alpha", Curve.EaseInOut(0f, 0f, TextFade, 1f), t => a => t.SceneObject.Require<CanvasGroup>().Alpha = a));
        return canvas;
    }

    /// <summary>The boss's kind, prey or hunter, in the band's top right corner, across from the objective.</summary>
    static void KindMark(SceneObject band, BossPresentation presentation)
    {
        var mark = Kit.Rect("kind", band.Transform);
        mark.Require<RectTransform>().Place(new Vector2(1f, 1f), new Vector2(-3 * Kit.Grid, -2 * Kit.Grid), new Vector2(7 * Kit.Grid, 7 * Kit.Grid), new Vector2(1f, 1f));
        presentation.enemyTypeIcon = mark.Add(new Image { PointerTarget = false });
        presentation.preyIcon = EnemyKindMarks.Ui(TypesOfEnemies.Prey);
        presentation.hunterIcon = EnemyKindMarks.Ui(TypesOfEnemies.Hunter);
    }

    /// <summary>In a bottom corner from the first frame: any key or click ends the intro.</summary>
    static void SkipHint(SceneObject canvas)
    {
        var hint = Kit.Rect("skip", canvas.Transform);
        hint.Require<RectTransform>().Place(new Vector2(1f, 0f), new Vector2(-4 * Kit.Grid, 3 * Kit.Grid), new Vector2(BandWidth / 2f, 6 * Kit.Grid), new Vector2(1f, 0f));
        var text = hint.Add(new Text { Font = Font.Regular, Size = Kit.TextSize, Color = Palette.InkDim, Alignment = Alignment.MiddleRight, PointerTarget = false });
        Kit.Label(text).RefreshWithId(SkipHintId);
    }

    const string SkipHintId = "boss_intro_skip";

    /// <summary>
    /// A text mesh on the band, in the font group's face and scaled with the language; one that keeps its own face
    /// (the description, in the regular face, reads better at length) is left at its size too.
    /// </summary>
    static StringLabel Line(SceneObject parent, string name, float anchorY, float height, Font font, float size, Color color, bool caps, bool ownFace = false)
    {
        var line = Kit.Rect(name, parent.Transform);
        line.Require<RectTransform>().Place(new Vector2(0f, anchorY), new Vector2(4 * Kit.Grid, 0f), new Vector2(BandWidth - 8 * Kit.Grid, height), new Vector2(0f, 0.5f));
        line.Add(new Text
        {
            Font = font, Color = color, AllCaps = caps, Alignment = Alignment.MiddleLeft, Wrap = true,
            PointerTarget = false,
        });
        var mesh = line.Add(new TextMesh { FontSize = (int)size });
        return line.Add(new StringLabel { display = mesh, usesOnlyMainFont = ownFace });
    }
}
