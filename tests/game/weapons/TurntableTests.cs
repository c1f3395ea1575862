using System.Numerics;
using Farlane.Data;
using Farlane.Engine.Maths;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Farlane.Tests.Support;
using Farlane.Weapons;
using Xunit;

namespace Farlane.Tests.Game.Weapons;

public class TurntableTests
{
    [Fact]
    public void A_hard_flick_turns_at_most_5_degrees_a_step_and_dies_away_before_the_idle_spin_returns() => Isolated.Run(static () =>
    {
        Headless.Boot();
        var pivot = new SceneObject("pivot");
        var mount = new SceneObject("turntable", pivot.Transform);
        var turn = mount.Add(new GunSelectionRotation { speed = 12f, dragMod = 0.1f, slowDownMod = 5f });
        Headless.Steps(1);

        turn.TouchDragStarted(Vector3.Zero);
        turn.TouchDrag(new Vector3(-80f, 0f, 0f));
        Assert.Equal(5f, turn.force);
        var before = pivot.Transform.EulerAngles.Y;
        Headless.Steps(1);
        Assert.Equal(5f, Farlane.Engine.Maths.Angles.Wrap360(pivot.Transform.EulerAngles.Y - before), 2);

        // Let go: the flick loses 5 a second, so from 5 it takes about a second to fall within 0.1 of still.
        turn.TouchDragEnded(Vector3.Zero);
        Headless.Steps(30);
        Assert.InRange(turn.force, 2.3f, 2.7f);
        Headless.Steps(32);
        Assert.True(MathF.Abs(turn.force) <= 0.1f, $"the flick still has {turn.force} after a second");
        Headless.Steps(2);
        Assert.True(turn.currentSpeed > 0f, "the idle spin did not take over again");
    });

    /// <summary>A plain spinner turns about its own up axis at its speed a second, and stands while held.</summary>
    [Fact]
    public void A_plain_spinner_turns_its_speed_a_second_about_its_own_up_only_while_allowed() => Isolated.Run(static () =>
    {
        Headless.Boot();
        var tilted = new SceneObject("tilted");
        tilted.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.5f);
        var spinner = new SceneObject("spinner", tilted.Transform).Add(new GunRotation { speed = 30f });
        foreach (var (allowed, degrees) in new[] { (true, 30f), (false, 0f) })
        {
            spinner.rotateEnabled = allowed;
            var before = spinner.Transform.LocalRotation;
            Headless.Steps(60);
            var turned = Quaternion.Inverse(before) * spinner.Transform.LocalRotation;
            Assert.Equal(degrees, 2f * MathF.Acos(Math.Clamp(MathF.Abs(turned.W), 0f, 1f)) * 180f / MathF.PI, 1);
            Assert.Equal(0f, MathF.Abs(turned.X) + MathF.Abs(turned.Z), 4);
        }
    });

    [Fact]
    public void Only_the_turntable_in_view_sends_the_camera_to_its_part() => Isolated.Run(static () =>
    {
        Headless.Boot();
        var holder = new SceneObject("camera holder");
        var view = new SceneObject("camera", holder.Transform);
        var camera = new SceneObject("showcase").Add(new GunSelecionCameraController { cameraHolder = holder.Transform, camView = view.Transform });
        var turntables = new GunSelectionRotation[2];
        var scopes = new Transform[2];
        for (var i = 0; i < 2; i++)
        {
            var pivot = new SceneObject("pivot " + i);
            var mount = new SceneObject("turntable " + i, pivot.Transform);
            scopes[i] = new SceneObject("scope camera " + i, mount.Transform).Transform;
            turntables[i] = mount.Add(new GunSelectionRotation { cameraController = camera, upgradePositions = [scopes[i]] });
        }
        camera.rotators = [turntables[0].Transform, turntables[1].Transform];
        camera.currentSelectedGun = 1;     // sliding from gun 0 to gun 1, gun 0 still lit
        UpgradesList.currentSelected = 1;  // the scope
        Headless.Steps(1);

        turntables[1].OnWeaponActionChanged(WeaponActionWindow.PaneAction.BuyUpgrade);
        turntables[0].OnWeaponActionChanged(WeaponActionWindow.PaneAction.BuyUpgrade);
        Assert.Same(scopes[1], camera.target);
        UpgradesList.currentSelected = -1;
    });

    /// <summary>
    /// A close-up stands under the point it frames, to the right of it and looking a little left. A mirrored interface
    /// mirrors the move whole: the camera comes to stand as far to the left, looking as far right, level and still
    /// aimed at the same point of the unturned rifle; the rest view it flies back to is mirrored alike.
    /// </summary>
    [Fact]
    public void A_mirrored_interface_mirrors_the_close_up_whole_across_its_part() => Isolated.Run(static () =>
    {
        Headless.Boot();
        var holder = new SceneObject("camera holder");
        holder.Transform.Position = new Vector3(6f, 0f, 0f);
        var view = new SceneObject("camera", holder.Transform);
        var slot = new SceneObject("slot");
        slot.Transform.Position = new Vector3(6f, 0f, 0f);
        var framed = new SceneObject("part scope", slot.Transform);
        framed.Transform.LocalPosition = new Vector3(0.3f, 0.1f, 0f);
        var part = new SceneObject("part camera scope", framed.Transform).Transform;
        var eye = new Vector3(0.12f, 0.3f, -1.25f);
        part.LocalPosition = eye;
        part.LocalRotation = Angles.LookRotation(Vector3.Normalize(-eye), Vector3.UnitY);
        var camera = new SceneObject("showcase").Add(new GunSelecionCameraController
        {
            cameraHolder = holder.Transform, camView = view.Transform,
            normalViewPos = new Vector3(0.1f, 0.05f, -2.75f), normalViewRot = new Vector3(4f, 10f, 0f),
        });
        Headless.Steps(1);
        foreach (var (mirrored, side) in new[] { (false, 1f), (true, -1f), (false, 1f) })
        {
            Farlane.Engine.Ui.Canvases.RightToLeft = mirrored;
            camera.MoveToPartPos(part);
            Headless.Steps(60);
            var t = view.Transform;
            var offset = t.Position - framed.Transform.Position;
            Assert.True(Vector3.Distance(offset, eye with { X = side * 0.12f }) < 1e-3f, $"mirrored {mirrored}: the close-up stands at {offset} from its part");
            var forward = Vector3.Transform(Vector3.UnitZ, t.Rotation);
            var right = Vector3.Transform(Vector3.UnitX, t.Rotation);
            Assert.True(Vector3.Cross(forward, Vector3.Normalize(-offset)).Length() < 1e-3f, $"mirrored {mirrored}: the close-up looks along {forward}, away from its part");
            Assert.True(MathF.Abs(right.Y) < 1e-3f, $"mirrored {mirrored}: the close-up leans, its right is {right}");

            camera.MoveToPartPos(null);
            Headless.Steps(60);
            Assert.True(Vector3.Distance(t.LocalPosition, new Vector3(side * 0.1f, 0.05f, -2.75f)) < 1e-3f, $"mirrored {mirrored}: the rest view stands at {t.LocalPosition}");
            var restForward = Vector3.Transform(Vector3.UnitZ, t.LocalRotation);
            Assert.Equal(side * MathF.Sin(10f * MathF.PI / 180f) * MathF.Cos(4f * MathF.PI / 180f), restForward.X, 3);
        }
    });

    /// <summary>A stand-in rifle: a bar of the given length along the room's X, its grip, where it is built about, a third of the way along.</summary>
    static SceneObject Bar(float length)
    {
        var model = new SceneObject($"rifle {length} m");
        model.Add(new GunPreview());
        var body = new SceneObject("body", model.Transform);
        var mesh = new Mesh("bar")
        {
            Positions = [new(-length / 3f, -0.05f, -0.02f), new(length * 2f / 3f, -0.05f, -0.02f), new(length * 2f / 3f, 0.08f, 0.02f), new(-length / 3f, 0.08f, 0.02f)],
            Normals = [-Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ],
            Indices = [0, 1, 2, 0, 2, 3],
        };
        mesh.RecalculateBounds();
        body.Add(new MeshRenderer { Mesh = mesh });
        return model;
    }

    /// <summary>
    /// The rest view frames a short rifle and one twice as long alike: each spans the same angle from the camera, in
    /// the same place of the picture, the camera looking the way the one view looks; a rifle that arrives after the
    /// camera came to rest moves it to that rifle's framing.
    /// </summary>
    [Fact]
    public void The_rest_view_frames_every_rifle_whole_at_one_share_of_the_picture() => Isolated.Run(static () =>
    {
        Farlane.Tests.Game.Profile.ProfileGame.BootHost(shippedTables: false);
        const string columns = "gun_id\tgun_type\tgun_order\tslot_size\tcost_id1\tcost_quant1\tcost_id2\tcost_quant2\tdmg\tstability\tmax_zoom\tcs\treload_clip\tinfravision\ttier_lock";
        Resources.RegisterText("Raw/guns", Farlane.Tests.Game.Profile.ProfileGame.Table(columns,
            "1\t1\t0\t3\t3\t1000\t1\t50\t80\t30\t3\t4\t2.5\t2\t1", "2\t1\t1\t3\t3\t1000\t1\t50\t80\t30\t3\t4\t2.5\t2\t1"));
        Resources.RegisterText("Raw/scopepart", Farlane.Tests.Game.Profile.ProfileGame.Table("id\tgun_type\tgun\tupgr_lvl\tcost_id1\tcost_id2\tupgr_time\tskip_upgr_cost_id2", "1\t1\t1\t1\t100\t1\t0\t0"));
        GameDataHolder.LoadGuns();
        GameDataHolder.LoadScopeParts();
        Farlane.Profile.PlayerPrefsController.LoadPrefs();
        const float spacing = 6f;
        var holder = new SceneObject("camera holder");
        var view = new SceneObject("camera", holder.Transform);
        var rotators = new Transform[2];
        for (var i = 0; i < rotators.Length; i++)
        {
            var slot = new SceneObject("slot " + i);
            slot.Transform.Position = new Vector3(spacing * i, 0f, 0f);
            rotators[i] = new SceneObject("turntable " + i, slot.Transform).Transform;
        }
        var camera = new SceneObject("showcase").Add(new GunSelecionCameraController
        {
            cameraHolder = holder.Transform, camView = view.Transform, rotators = rotators, gunSlotsResolution = spacing,
            normalViewPos = new Vector3(0.1f, 0.05f, -2.75f), normalViewRot = new Vector3(4f, 0f, 0f), restSpan = 0.9f,
        });
        camera.SetGunPrefab(0, Bar(0.9f));
        Headless.Steps(1);

        (float Span, Vector3 Centre) Seen(int slot)
        {
            var eye = view.Transform.Position;
            var back = Vector3.UnitX;
            var pivot = rotators[slot].Position;
            var bounds = Bounds.Empty;
            foreach (var renderer in rotators[slot].SceneObject.GetComponentsInChildren<MeshRenderer>()) bounds.Encapsulate(renderer.WorldBounds);
            var left = Vector3.Normalize(bounds.Center - back * bounds.Size.X / 2f - eye);
            var right = Vector3.Normalize(bounds.Center + back * bounds.Size.X / 2f - eye);
            var toCentre = Vector3.Normalize(bounds.Center - eye);
            // The centre's direction in the camera's own frame: where in the picture the rifle stands.
            var inView = Vector3.Transform(toCentre, Quaternion.Inverse(view.Transform.Rotation));
            Assert.True(bounds.Size.X > 0.5f && MathF.Abs(bounds.Center.X - pivot.X) < 1e-3f, $"slot {slot} holds no rifle centred on its turntable: {bounds.Center}, {bounds.Size}");
            return (MathF.Acos(Math.Clamp(Vector3.Dot(left, right), -1f, 1f)), inView);
        }

        camera.ChangeGun(0);
        Headless.Steps(90);
        var near = Seen(0);

        // The long rifle's model arrives after the camera came to rest on its slot.
        camera.ChangeGun(1);
        Headless.Steps(90);
        camera.SetGunPrefab(1, Bar(1.8f));
        Headless.Steps(90);
        var far = Seen(1);
        Assert.True(MathF.Abs(far.Span - near.Span) < near.Span * 0.03f, $"the rifles span {near.Span} and {far.Span} radians");
        Assert.True(Vector3.Distance(far.Centre, near.Centre) < 0.01f, $"the rifles stand at {near.Centre} and {far.Centre} in the view");
        var rotation = view.Transform.LocalRotation;
        var expected = Angles.FromEuler(4f, 0f, 0f);
        Assert.True(MathF.Abs(Quaternion.Dot(rotation, expected)) > 0.9999f, $"the camera turned to {rotation}");
        Assert.True(MathF.Abs(view.Transform.LocalPosition.Z) > 2.75f * 1.8f, $"the camera stands only {view.Transform.LocalPosition} from the long rifle");
    });
}
