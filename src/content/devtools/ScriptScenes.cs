/*
 * Builds two developer scenes in code for trying small behaviours by hand. Register hands over the
 * two builders, and each builder makes its camera and ground before its test objects. BuildScripts
 * keeps the components it creates and passes them to ScriptsPanel at the end, so the panel can
 * drive them from buttons and print their state on every GUI pass. Detector, Claw and HitDummy
 * each assemble a small object tree around one tested component. Solid and decorative boxes come
 * from ShootingScenes.Block, and the main camera from TestScenes.Camera.
 */
using System.Globalization;
using System.Numerics;
using Farlane.Content.Creatures;
using Farlane.Content.Shaders;
using Farlane.Devtools;
using Farlane.Engine.Animation;
using Farlane.Engine.Maths;
using Farlane.Engine.Physics;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui.Immediate;
using Farlane.Missions;

namespace Farlane.Content.Devtools;

/// <summary>
/// The test scripts' scenes. The scripts scene holds the copy spawners, the Escape toggle, the angle marker, the
/// trigger that calls a method by name, the slow-motion roar on a raptor, the claw example, the hit dummy, the mask
/// test and two corner cameras, one of them thermal; a panel on the right binds their operations to buttons and says
/// what each did. The colliders scene drops bodies, each carrying a child body, onto a floor under its step screen.
/// </summary>
public static class ScriptScenes
{
    public const string ClawButton = "Claw", ClawOffButton = "Claw off", ThermalCornerButton = "Tagged thermal corner",
        InfravisionButton = "Infravision corner", SpawnerSwapButton = "Swap spawners";

    /// <summary>
    /// DetectorMethod must spell the name of HeardMark.Heard exactly, because the trigger finds the
    /// method by this string and the compiler does not tie the two together. HitState names both
    /// the dummy's state and its clip, and is what the panel's dummy reading shows during a hit.
    /// </summary>
    public const string DetectorMethod = "Heard", HitState = "hit";

    /// <summary>Where the bodies of the colliders scene start, and how far above each its child starts.</summary>
    public static readonly Vector3[] BodyStarts = [new(-3f, 8f, 0f), new(0f, 9f, 0f), new(3f, 10f, 0f)];

    /// <summary>
    /// Measured between centres: a body of radius 0.5 and a child of radius 0.3 need 0.8 to clear
    /// each other, so 1.2 leaves a gap of 0.4 at the start.
    /// </summary>
    public const float ChildRise = 1.2f;

    /// <summary>World units a pixel of drag moves the block, times the steps in a second.</summary>
    public const float MoveSpeed = 0.3f;

    /// <summary>The copies that the spawner buttons make: each shows its number, one under the other.</summary>
    public static readonly Template SpawnedCopy = new("test copy", static () => new SceneObject("test copy").Add(new CopyMark()).SceneObject);

    /// <summary>
    /// Runs at the end of TestScenes.Register. The builders are passed as delegates, so no scene
    /// object is created by this call itself.
    /// </summary>
    public static void Register()
    {
        Scenes.Register(DeveloperScenes.Scripts, BuildScripts);
        Scenes.Register(DeveloperScenes.Colliders, BuildColliders);
    }

    static Camera SceneCamera(Vector3 at, Vector3 lookAt)
    {
        var camera = TestScenes.Camera(CameraClear.Color);
        camera.Transform.Position = at;
        // The position has to be set first, since the direction to the target depends on where the
        // camera stands.
        camera.Transform.LookAt(lookAt);
        return camera;
    }

    /// <summary>
    /// Light and floor for both scenes. The floor is 1 thick and centred at y = -0.5, so its top
    /// lies at y = 0, the height the other positions are measured from; it spans x from -15 to 15
    /// and z from -9 to 21.
    /// </summary>
    static void Ground()
    {
        new SceneObject("sun").Add(new Light { Intensity = 1.1f }).Transform.Rotation = Quaternion.CreateFromYawPitchRoll(0.6f, 0.9f, 0f);
        ShootingScenes.Block("floor", new Vector3(0f, -0.5f, 6f), new Vector3(30f, 1f, 30f), new Color(0.42f, 0.4f, 0.33f), collider: true);
    }

    static void BuildScripts()
    {
        var camera = SceneCamera(new Vector3(0f, 2.2f, -4f), new Vector3(0f, 1f, 8f));
        Ground();
        var spawner = new SceneObject("ReferenceSpawner");
        spawner.Add(new ReferenceSpawner { go = SpawnedCopy });
        var soSpawner = new SceneObject("SOExampleBehaviour");
        soSpawner.Add(new SOExampleBehaviour { so = new SOExample { go = SpawnedCopy } });
        // One spawner starts active and the other inactive. The swap button inverts both flags, so
        // they stay opposite and one spawner runs at a time.
        soSpawner.SetActive(false);

        var toggled = new SceneObject("escape toggles this");
        toggled.Add(new ToggledMark());
        new SceneObject("Test1").Add(new Test1 { go = toggled });
        var holder = new SceneObject("angle holder");
        // From the origin this heading lies 45 degrees between the X and Z axes. The offset of p2
        // over the ground is (3, 4), a length of 5 at about 36.9 degrees from Z, so the two
        // directions differ by roughly 8 degrees.
        holder.Transform.LookAt(new Vector3(1f, 0f, 1f));
        var p1 = new SceneObject("p1");
        var p2 = new SceneObject("p2");
        p2.Transform.Position = new Vector3(3f, 4f, 4f);
        var deb1 = new SceneObject("deb1");
        new SceneObject("AngleTest").Add(new AngleTest { holder = holder.Transform, p1 = p1.Transform, p2 = p2.Transform, deb1 = deb1.Transform });

        var heard = new SceneObject("trigger target").Add(new HeardMark());
        Detector(new Vector3(3f, 0.6f, 5f), heard);

        var raptor = Templates.Instantiate(Bestiary.Raptor.Name);
        raptor.Transform.SetPose(new Vector3(-3f, 0f, 9f), Quaternion.CreateFromYawPitchRoll(MathF.PI * 0.75f, 0f, 0f));
        // The copy may come out of its template inactive. It is woken after the pose is set, so it
        // does not come alive at the template's own position.
        if (!raptor.ActiveSelf) raptor.SetActive(true);
        // The hunters' own animator: its gait blends by "Speed" and it roars on "Rawrrr".
        var raptorAnimator = raptor.Add(new Animator { Controller = Enemies.EnemyAnimatorControllers.For(Bestiary.Raptor) });
        // The curve drops from 1 to 0.15 in its first quarter, has 0.15 again at three quarters
        // and is back at 1 at the end; clamping keeps it at 1 after that. The panel prints the
        // speed of the same animator that is given here.
        var roar = raptor.Add(new runRawrrrSloMo
        {
            start = true, anim = raptorAnimator,
            animCurve = Curve.Smooth(CurveWrap.Clamp, (0f, 1f), (0.25f, 0.15f), (0.75f, 0.15f), (1f, 1f)),
        });
        var intro = new SceneObject("boss intro");
        var introAnimator = intro.Add(new Animator { Controller = IntroController() });
        // The panel is not handed this component; it reads the intro's speed through the static
        // BossAnimEnd.instance, so a second BossAnimEnd in the scene could change what is shown.
        intro.Add(new BossAnimEnd { animator = introAnimator });

        var claw = Claw(new Vector3(0f, 2.5f, 6f));
        var dummy = HitDummy(new Vector3(1.2f, 0f, 7f));
        var inner = ShootingScenes.Block("mask inner", new Vector3(-0.6f, 0.4f, 3f), new Vector3(0.5f), new Color(0.7f, 0.3f, 0.25f), collider: false);
        var outer = ShootingScenes.Block("mask outer", new Vector3(-1.4f, 0.4f, 3f), new Vector3(0.7f), new Color(0.3f, 0.45f, 0.7f), collider: false);
        // Require works here because Block puts a MeshRenderer on what it returns. The two blocks
        // have different names and so ask for their materials under different names; the panel
        // reads the mask value from the inner one.
        var mask = new SceneObject("ReplacementTest").Add(new ReplacementTest { inner = inner.Require<MeshRenderer>(), outer = outer.Require<MeshRenderer>(), i = 5f });

        // A finger, or the mouse, dragged over the scene slides this block along the screen's axes.
        var dragged = ShootingScenes.Block("Move", new Vector3(1.8f, 0.25f, 3f), new Vector3(0.5f), new Color(0.35f, 0.7f, 0.35f), collider: false);
        dragged.Add(new Move { speed = MoveSpeed });

        // Viewports are fractions of the screen. This one covers 0.02 to 0.28 across and the
        // thermal one 0.72 to 0.98, so they mirror each other with the same 0.02 margin.
        var tagged = Corner(camera, "tagged corner", (0.02f, 0.03f, 0.26f, 0.26f));
        var testCamera = tagged.SceneObject.Add(new TestCamera { cam = tagged, shader = CameraEffectShaders.Heat });
        var thermal = Corner(camera, "thermal corner", (0.72f, 0.03f, 0.26f, 0.26f));
        var tester = thermal.SceneObject.Add(new InfravisionTester { cam = thermal, infravisionShader = CameraEffectShaders.Heat, luminance = new Color(1f, 0.8f, 0.6f) });

        // Comes last because it needs the components made above. The spawners go in as scene
        // objects, not components, since the swap button changes their active flag.
        new SceneObject("scripts panel").Add(new ScriptsPanel
        {
            roar = roar, claw = claw, dummy = dummy, mask = mask, testCamera = testCamera, tester = tester, heard = heard,
            spawners = [spawner, soSpawner],
        });
    }

    /// <summary>A trigger pad with a ball above it that falls through it onto the floor.</summary>
    static void Detector(Vector3 at, HeardMark target)
    {
        // With the pad at y = 0.6 the trigger box reaches from 0.3 to 0.9. The ball starts with
        // its centre at 4.1; resting on the floor its centre is at 0.25 and its top at 0.5, so it
        // still overlaps the lower part of the trigger.
        var pad = new SceneObject("CollisionDetector");
        pad.Transform.Position = at;
        pad.Add(new BoxCollider { Size = new Vector3(1.2f, 0.6f, 1.2f), IsTrigger = true });
        pad.Add(new CollisionDetector { script = target, methodName = DetectorMethod });
        var look = ShootingScenes.Block("pad look", Vector3.Zero, new Vector3(1.2f, 0.05f, 1.2f), new Color(0.9f, 0.75f, 0.2f), collider: false);
        // Without keeping the world pose, the block's zero position becomes an offset from the
        // pad. The next line then lowers the plate to the underside of the trigger box.
        look.Transform.SetParent(pad.Transform, keepWorldPose: false);
        look.Transform.LocalPosition = new Vector3(0f, -0.3f, 0f);
        Ball("falling ball", at + new Vector3(0f, 3.5f, 0f), 0.25f, new Color(0.85f, 0.85f, 0.9f), null);
    }

    /// <summary>
    /// Makes a sphere body and returns its Rigidbody. The position is in world space even when a
    /// parent is given, so callers pass the child's full position and not an offset. The parent in
    /// BuildColliders is itself a body, which makes a body nested under a body.
    /// </summary>
    static Rigidbody Ball(string name, Vector3 at, float radius, Color color, Transform? parent)
    {
        var ball = parent is null ? new SceneObject(name) : new SceneObject(name, parent);
        ball.Transform.Position = at;
        ball.Add(new SphereCollider { Radius = radius });
        var body = ball.Add(new Rigidbody { FreezeRotation = true });
        // The look is a cube whose side is the sphere's diameter, with no collider of its own, so
        // the SphereCollider alone decides the contacts.
        var look = ShootingScenes.Block(name + " look", Vector3.Zero, new Vector3(radius * 2f), color, collider: false);
        look.Transform.SetParent(ball.Transform, keepWorldPose: false);
        return body;
    }

    /// <summary>The boss intro's animator: one held pose whose speed the roar test drives.</summary>
    static AnimatorController IntroController()
    {
        var c = new AnimatorController("test boss intro");
        // The default of 1 plays the state at normal speed until something changes the float. The
        // state takes its speed from the same constant that the panel reads back.
        c.AddFloat(runRawrrrSloMo.IntroSpeedFloat, 1f);
        c.DefaultState = c.AddState("intro", new AnimationClip("intro", 1f, loop: true)).SpeedFrom(runRawrrrSloMo.IntroSpeedFloat);
        return c;
    }

    /// <summary>The claw: a mark that grows over half a second once its animation plays, with three puffs of debris.</summary>
    static PlayAni Claw(Vector3 at)
    {
        var root = new SceneObject("claw example");
        root.Transform.Position = at;
        var mark = new SceneObject("claw", root.Transform);
        var c = new AnimatorController("test claw");
        // Scale runs from 0.3 at 0 s to 1.6 at 0.5 s, passing 0.95 at 0.25 s. The curve ends
        // exactly with the clip, and using it for all three axes keeps the mark's proportions.
        var grow = Curve.Linear(0f, 0.3f, 0.5f, 1.6f);
        c.DefaultState = c.AddState(PlayAni.ClawState, new AnimationClip(PlayAni.ClawState, 0.5f).Scale("", grow, grow, grow));
        // Both the animator and the sprite start disabled, so the mark neither grows nor shows
        // until they are enabled.
        var animator = mark.Add(new Animator { Controller = c, Enabled = false });
        mark.Add(new SpriteRenderer { Sprite = Sprite.Whole(BuiltinTextures.SoftSpot, 32f), Color = new Color(1f, 0.35f, 0.2f), Enabled = false });
        var debris = new ParticleSystem[3];
        // Each system has a zero rate and a single burst of 12 at time 0, so one play of all three
        // gives 36 particles. The cone opens wider with the index: 30, 45 and 60.
        for (var i = 0; i < debris.Length; i++)
            debris[i] = new SceneObject("debris" + (i + 1), root.Transform).Add(new ParticleSystem
            {
                PlayOnStart = false, Looping = false, Duration = 1f, RateOverTime = 0f, Bursts = [new ParticleBurst(0f, 12)],
                StartLifetime = new FloatRange(0.4f, 0.8f), StartSpeed = new FloatRange(1f, 3f), StartSize = new FloatRange(0.05f, 0.12f),
                StartColor = new ColorRange(new Color(0.5f, 0.42f, 0.3f), new Color(0.7f, 0.6f, 0.45f)), GravityModifier = 1f,
                Shape = ParticleShape.Cone(30f + 15f * i), Material = BuiltinMaterials.Particles("claw debris"),
            });
        return root.Add(new PlayAni { animation = animator, debris1 = debris[0], debris2 = debris[1], debris3 = debris[2] });
    }

    /// <summary>A post that rocks back when its "shoot" button hits it.</summary>
    static AnimatorTester HitDummy(Vector3 at)
    {
        var root = new SceneObject("hit dummy");
        root.Transform.Position = at;
        // The centre is at half of the 1.8 height, which puts the foot on the ground. The cube's
        // origin is its middle, so the post rocks about its middle and not its foot.
        var post = ShootingScenes.Block("dummy post", new Vector3(0f, 0.9f, 0f), new Vector3(0.4f, 1.8f, 0.4f), new Color(0.55f, 0.4f, 0.3f), collider: false);
        post.Transform.SetParent(root.Transform, keepWorldPose: false);
        var c = new AnimatorController("test dummy");
        c.AddTrigger(AnimatorTester.HitTrigger);
        var idle = c.AddState("idle", new AnimationClip("idle", 1f, loop: true));
        var rock = Curve.Smooth(CurveWrap.Clamp, (0f, 0f), (0.15f, -25f), (0.6f, 0f));
        // The clip finds the post by its object name, so this string must match the name given to
        // Block above. The tilt reaches -25 degrees at 0.15 s and is back at 0 when the clip ends
        // at 0.6 s.
        var hit = c.AddState(HitState, new AnimationClip(HitState, 0.6f).Euler("dummy post", rock, null, null));
        c.DefaultState = idle;
        idle.To(hit).WhenTrue(AnimatorTester.HitTrigger);
        // An exit time of 1 lets the whole rock play before the return to idle. No transition
        // leads from hit to itself.
        hit.To(idle).AtExitTime(1f);
        root.Add(new Animator { Controller = c });
        var shootPos = new SceneObject("shoot pos", root.Transform);
        // The post's near face is at z = -0.2, so this point sits 0.1 in front of it, on the
        // camera's side.
        shootPos.Transform.LocalPosition = new Vector3(0f, 1.4f, -0.3f);
        return root.Add(new AnimatorTester { shootPos = shootPos.Transform });
    }

    /// <summary>A second camera with the main one's view, drawn into a corner of the screen.</summary>
    static Camera Corner(Camera main, string name, (float X, float Y, float Width, float Height) viewport)
    {
        var obj = new SceneObject(name);
        // The pose is copied once, so the corner view does not follow if the main camera moves
        // later. The object also gets no MainCamera tag, which leaves that tag to the main camera.
        obj.Transform.SetPose(main.Transform.Position, main.Transform.Rotation);
        return obj.Add(new Camera { Near = 0.2f, Far = 500f, Clear = CameraClear.Color, Background = new Color(0.02f, 0.02f, 0.06f), Viewport = viewport, Depth = 1f });
    }

    static void BuildColliders()
    {
        SceneCamera(new Vector3(0f, 5f, -14f), new Vector3(0f, 3f, 0f));
        Ground();
        // This slab lies under the third body, with its top at 2.2. That body falls 7.3 to reach
        // it, while the first falls 7.5 and the second 8.5 to the floor.
        ShootingScenes.Block("slab", new Vector3(3f, 2f, 0f), new Vector3(2f, 0.4f, 2f), new Color(0.55f, 0.5f, 0.45f), collider: true);
        var roots = new Rigidbody[BodyStarts.Length];
        for (var i = 0; i < roots.Length; i++)
        {
            roots[i] = Ball("body " + i, BodyStarts[i], 0.5f, new Color(0.3f + 0.2f * i, 0.5f, 0.8f - 0.2f * i), null);
            Ball("child " + i, BodyStarts[i] + new Vector3(0f, ChildRise, 0f), 0.3f, new Color(0.9f, 0.8f, 0.3f), roots[i].Transform);
        }
        // The step screen receives the three parent bodies; the child bodies are reachable through
        // them but are not in the list.
        new SceneObject("CollidersTest").Add(new CollidersTest { sceneName = DeveloperScenes.Colliders, rigids = roots });
    }

    sealed class CopyMark : GuiBehaviour
    {
        int number;

        /// <summary>
        /// Counted once on creation and then kept, so a copy holds its place on the screen.
        /// </summary>
        protected override void OnCreated() => number = Scenes.FindAll<CopyMark>().Count;

        /// <summary>
        /// Boxes are 50 high and 60 apart, so copy 2 starts at y = 120 with a gap of 10 to the
        /// next. Starting at x = 320 keeps them clear of the toggle's box, which ends at 300.
        /// </summary>
        protected override void OnGui() => Gui.Box(new GuiRect(320, number * 60, 300, 50), "copy " + number);
    }

    sealed class ToggledMark : GuiBehaviour
    {
        public const string Text = "Escape switches this off";

        protected override void OnGui() => Gui.Box(new GuiRect(0, 120, 300, 50), Text);
    }

    /// <summary>What the trigger pad calls by name.</summary>
    public sealed class HeardMark : Component
    {
        public int heard;

        /// <summary>
        /// Private and not called directly here: the trigger pad reaches it through DetectorMethod,
        /// so it must keep its name and take no arguments unless that side changes too.
        /// </summary>
        void Heard() => heard++;
    }

    /// <summary>The scripts scene's buttons and readings, down the right of the screen.</summary>
    public sealed class ScriptsPanel : GuiBehaviour
    {
        const float Left = 1500f, Width = 400f, Row = 56f;

        /// <summary>
        /// Filled in by BuildScripts. Every use allows for null, so a missing component turns its
        /// button into a no-op and its reading into 0, false or blank.
        /// </summary>
        public runRawrrrSloMo? roar;
        public PlayAni? claw;
        public AnimatorTester? dummy;
        public ReplacementTest? mask;
        public TestCamera? testCamera;
        public InfravisionTester? tester;
        public HeardMark? heard;
        public SceneObject[] spawners = [];

        protected override void OnStart() => tester?.Init();

        protected override void OnGui()
        {
            // The counter is advanced by every row drawn. Buttons take rows 0 to 4, row 5 is left
            // empty as a gap, and readings take rows 6 to 12.
            var row = 0;
            if (Gui.Button(Place(row++), ClawButton)) claw?.Example();
            if (Gui.Button(Place(row++), ClawOffButton)) PlayAni.Reset();
            // The button is tested before the null check, so it is drawn and its row is used up
            // even with no camera.
            if (Gui.Button(Place(row++), ThermalCornerButton) && testCamera is not null) testCamera.useReplacement = !testCamera.useReplacement;
            if (Gui.Button(Place(row++), InfravisionButton)) tester?.Click();
            if (Gui.Button(Place(row++), SpawnerSwapButton))
                foreach (var spawner in spawners) spawner.SetActive(!spawner.ActiveSelf);
            row++;
            Gui.Box(Place(row++), "trigger heard: " + (heard?.heard ?? 0));
            Gui.Box(Place(row++), "roar speed: " + Number(roar?.anim?.Speed ?? 0f));
            Gui.Box(Place(row++), "intro speed: " + Number(BossAnimEnd.instance?.animator?.GetFloat(runRawrrrSloMo.IntroSpeedFloat) ?? 0f));
            Gui.Box(Place(row++), "dummy: " + (dummy?.animator?.GetCurrentStateInfo().Name ?? ""));
            Gui.Box(Place(row++), "mask: " + Number(mask?.inner?.Material?.GetFloat(ReplacementTest.MaskProperty) ?? 0f));
            Gui.Box(Place(row++), "infravision: " + (tester?.infravisionActive ?? false));
            Gui.Box(Place(row), "tagged thermal: " + (testCamera?.useReplacement ?? false));
        }

        /// <summary>
        /// Row 0 starts at y = 10 and row 6 at 346; taking 6 off the 56 pitch leaves a gap between
        /// neighbours.
        /// </summary>
        static GuiRect Place(int row) => new(Left, 10f + row * Row, Width, Row - 6f);

        /// <summary>
        /// The invariant culture keeps a point as the decimal mark on any system, so 0.15 reads
        /// "0.15" and never "0,15".
        /// </summary>
        static string Number(float value) => value.ToString("0.00", CultureInfo.InvariantCulture);
    }
}
