using System.Collections;
using System.Numerics;
using Farlane.Engine;
using Farlane.Engine.Animation;
using Farlane.Engine.Maths;
using Farlane.Engine.Routines;
using Farlane.Engine.Scene;

namespace Farlane.Weapons;

/// <summary>
/// The armory's showcase: a row of turntables, one a gun, and a camera that slides along the row to the gun in view
/// and flies to a part while it is being upgraded. A slot whose model has not arrived shows a placeholder.
/// </summary>
public sealed class GunSelecionCameraController : Component
{
    public const int Slots = 15;
    const string NextGunTween = "MoveToNextGun";
    const float SlideSeconds = 0.6f;
    const float NextGunSeconds = 1.2f;
    const float FlightRate = 2f;

    public static GunSelecionCameraController? instance;

    [Wired] public Transform? camView;
    [Wired] public Transform? cameraHolder;
    public Transform[] rotators = [];
    public Template? fakePrefab;
    public Vector3 normalViewPos;
    public Vector3 normalViewRot;

    /// <summary>
    /// The length of rifle that the rest view frames whole; the camera backs off along its line of sight from a longer
    /// one and comes in to a shorter one, so that every rifle spans the same share of the picture. 0 keeps one view.
    /// </summary>
    public float restSpan;
    public float gunSlotsResolution = 4f;
    public int specialOfferGunId = -1;
    public Transform? target;

    public readonly GunPreview?[] guns = new GunPreview?[Slots];

    /// <summary>Each turntable's rifle from muzzle to butt, and how high its middle stands, once its model stands there.</summary>
    readonly float[] lengths = new float[Slots], heights = new float[Slots];
    public int lastSelectedGun = -1;
    public int currentSelectedGun = -1;
    Routine? flight;

    protected override void OnCreated()
    {
        instance = this;
        if (camView is not null)
        {
            camView.LocalPosition = normalViewPos;
            camView.LocalRotation = Angles.FromEuler(normalViewRot);
        }
        HideAll();
    }

    protected override void OnDestroyed()
    {
        if (instance == this) instance = null;
    }

    /// <summary>The model of a slot; a placeholder is made for one that has not arrived.</summary>
    public GunPreview? this[int slot]
    {
        get
        {
            if (guns[slot].IsAlive || fakePrefab is null || slot >= rotators.Length) return guns[slot];
            var fake = fakePrefab.Instantiate(rotators[slot]);
            fake.Transform.LocalPosition = Vector3.Zero;
            fake.Transform.LocalRotation = Quaternion.Identity;
            var preview = fake.GetComponent<GunPreview>() ?? fake.Add(new GunPreview());
            preview.gunID = slot + 1;
            return guns[slot] = preview;
        }
        set => guns[slot] = value;
    }

    /// <summary>Puts a gun's model on the turntable of its display order, replacing whatever stood there.</summary>
    public void SetGunPrefab(int index, SceneObject model)
    {
        if (Data.GameDataHolder.GetGun((int)WeaponType.SniperRifle, index + 1) is not { } gun || gun.gunOrder >= rotators.Length) return;
        var slot = gun.gunOrder;
        if (guns[slot].IsAlive) guns[slot]!.SceneObject.Destroy();
        var preview = model.GetComponent<GunPreview>();
        if (preview is null) return;
        preview.gunID = index + 1;
        preview.gunRotator = rotators[slot].SceneObject.GetComponentInChildren<GunSelectionRotation>(includeInactive: true);
        model.Transform.SetParent(rotators[slot], false);
        model.Transform.LocalPosition = Vector3.Zero;
        model.Transform.LocalRotation = Quaternion.Identity;
        (lengths[slot], heights[slot]) = CentreOnTurntable(model);
        guns[slot] = preview;
        preview.UseMenuMat();
        if (slot == currentSelectedGun && target is null) MoveToNormalPos();
    }

    /// <summary>
    /// Guns are built about their grip; on the turntable a gun turns about its middle. Gives the gun's length, read
    /// across the floor whichever way the turntable stands, and the height of its middle over the turntable's pivot.
    /// </summary>
    static (float Length, float Height) CentreOnTurntable(SceneObject model)
    {
        var bounds = Bounds.Empty;
        foreach (var renderer in model.GetComponentsInChildren<Engine.Rendering.MeshRenderer>(includeInactive: true)) bounds.Encapsulate(renderer.WorldBounds);
        if (bounds.Size == Vector3.Zero || model.Transform.Parent is not { } pivot) return (0f, 0f);
        var offset = pivot.Position - bounds.Center;
        model.Transform.Position += offset with { Y = 0f };
        return (MathF.Sqrt(bounds.Size.X * bounds.Size.X + bounds.Size.Z * bounds.Size.Z), bounds.Center.Y - pivot.Position.Y);
    }

    /// <summary>
    /// The rest view of a slot: the one view, moved towards or away from that slot's rifle along the line from the
    /// rifle's middle, so that the rifle shows whole at one size and in one place of the picture whatever its length.
    /// </summary>
    public (Vector3 Position, Quaternion Rotation) RestPose(int slot)
    {
        // The view stands aside so that the rifle shows in the open space between the list and the stats; a mirrored
        // interface has that space mirrored too, so the view is mirrored across the rifle's middle (the rifle is not).
        var (view, rotation) = Mirrored((normalViewPos, Angles.FromEuler(normalViewRot)));
        if (restSpan <= 0f || slot < 0 || slot >= Slots || lengths[slot] <= 0f) return (view, rotation);
        var middle = new Vector3(0f, heights[slot], 0f);
        return (middle + (view - middle) * (lengths[slot] / restSpan), rotation);
    }

    public bool HasModel(int slot) => slot >= 0 && slot < Slots && guns[slot].IsAlive && guns[slot]!.SceneObject.Name != fakePrefab?.Name;

    public void ChangeGun(int gunNo)
    {
        if (gunNo == currentSelectedGun || cameraHolder is null || gunNo >= rotators.Length) return;
        currentSelectedGun = gunNo;
        MoveToPartPos(null);
        rotators[gunNo].SceneObject.SetActive(true);
        Tweens.Stop(this);
        Tweens.MoveLocal(cameraHolder, new Vector3(gunSlotsResolution * gunNo, 0f, 0f), SlideSeconds)
            .WithEase(Ease.InOutQuart).WithId(this).OwnedBy(SceneObject)
            .OnComplete(() =>
            {
                if (lastSelectedGun >= 0 && lastSelectedGun != currentSelectedGun) HideGun(lastSelectedGun);
                lastSelectedGun = currentSelectedGun;
            });
    }

    public void MoveToNextGun(int gunNo, Action? onComplete)
    {
        if (cameraHolder is null || gunNo >= rotators.Length) return;
        currentSelectedGun++;
        rotators[gunNo].SceneObject.SetActive(true);
        rotators[gunNo].LocalPosition = rotators[gunNo].LocalPosition with { X = gunSlotsResolution * currentSelectedGun };
        Tweens.MoveLocal(cameraHolder, new Vector3(gunSlotsResolution * currentSelectedGun, 0f, 0f), NextGunSeconds)
            .WithEase(Ease.OutQuart).WithId(NextGunTween).OwnedBy(SceneObject).OnComplete(() => onComplete?.Invoke());
    }

    public void Stop()
    {
        if (cameraHolder is not null) cameraHolder.LocalPosition = cameraHolder.LocalPosition with { X = gunSlotsResolution * currentSelectedGun };
        Tweens.Stop(NextGunTween);
    }

    public void HideAll()
    {
        for (var i = 0; i < rotators.Length; i++) HideGun(i);
        currentSelectedGun = -1;
        lastSelectedGun = -1;
        Tweens.Stop(NextGunTween);
        StopAllRoutines();
        flight = null;
    }

    public void HideGun(int id)
    {
        if (id != specialOfferGunId && id < rotators.Length) rotators[id].SceneObject.SetActive(false);
    }

    public void EnableSpecialOfferGun(int no)
    {
        specialOfferGunId = no;
        if (no >= 0 && no < rotators.Length) rotators[no].SceneObject.SetActive(true);
    }

    public void MoveToPartPos(Transform? part)
    {
        target = part;
        if (part is null || camView?.Parent is null)
        {
            MoveToNormalPos();
            return;
        }
        Fly(() => PartPose(part));
    }

    /// <summary>
    /// The part camera's pose in the space of the camera's parent, which may still be sliding along the row. A part
    /// camera stands under the point it frames; a mirrored interface mirrors it whole across that point, where it
    /// stands and where it looks, so the part shows in the mirrored open space seen from the other side.
    /// </summary>
    (Vector3 Position, Quaternion Rotation) PartPose(Transform part)
    {
        var parent = camView!.Parent!;
        var (position, rotation) = (part.Position, part.Rotation);
        if (Engine.Ui.Canvases.RightToLeft && part.Parent is { } framed)
        {
            var (local, turn) = Mirrored((part.LocalPosition, part.LocalRotation));
            (position, rotation) = (framed.TransformPoint(local), framed.Rotation * turn);
        }
        return (parent.InverseTransformPoint(position), Quaternion.Inverse(parent.Rotation) * rotation);
    }

    /// <summary>
    /// A pose as it stands in a mirrored interface: reflected across the plane of its space's up and forward axes, its
    /// turns about up and forward reversed, so the view looks across as a reflection would and never leans.
    /// </summary>
    static (Vector3 Position, Quaternion Rotation) Mirrored((Vector3 Position, Quaternion Rotation) pose) =>
        !Engine.Ui.Canvases.RightToLeft ? pose
            : (pose.Position with { X = -pose.Position.X }, new Quaternion(pose.Rotation.X, -pose.Rotation.Y, -pose.Rotation.Z, pose.Rotation.W));

    public void MoveToNormalPos()
    {
        target = null;
        Fly(() => RestPose(currentSelectedGun));
    }

    void Fly(Func<(Vector3 Position, Quaternion Rotation)> goal)
    {
        StopRoutine(flight);
        flight = camView is null ? null : StartRoutine(Flight(goal));
    }

    /// <summary>About half a second from wherever the camera is, along a curved path, to a goal looked up every step.</summary>
    IEnumerator Flight(Func<(Vector3 Position, Quaternion Rotation)> goal)
    {
        var fromPosition = camView!.LocalPosition;
        var fromRotation = camView.LocalRotation;
        var t = 0f;
        while (t < 1f)
        {
            var (toPosition, toRotation) = goal();
            camView.LocalPosition = Slerp(fromPosition, toPosition, t);
            camView.LocalRotation = Quaternion.Slerp(fromRotation, toRotation, t);
            yield return null;
            t += FlightRate * Time.Delta;
        }
        var (position, rotation) = goal();
        camView.LocalPosition = position;
        camView.LocalRotation = rotation;
    }

    /// <summary>A blend of two positions along the arc between them, their lengths blended too.</summary>
    static Vector3 Slerp(Vector3 a, Vector3 b, float t)
    {
        var la = a.Length();
        var lb = b.Length();
        if (la < 1e-6f || lb < 1e-6f) return Vector3.Lerp(a, b, t);
        var da = a / la;
        var db = b / lb;
        var angle = MathF.Acos(Math.Clamp(Vector3.Dot(da, db), -1f, 1f));
        if (angle < 1e-4f) return Vector3.Lerp(a, b, t);
        var dir = (MathF.Sin((1f - t) * angle) * da + MathF.Sin(t * angle) * db) / MathF.Sin(angle);
        return dir * float.Lerp(la, lb, t);
    }

    /// <summary>The upgrade clips of the gun in view, a placeholder standing in for one whose model has not arrived.</summary>
    public void RunNormalUpgradeAnim(Action? onLaunched) => Selected()?.RunNormalUpgradeAnim(onLaunched);

    public void SkipNormalUpgradeAnimation() => Selected()?.SkipNormalUpgradeAnim();

    public void RunScopeUpgradeAnim(Action? onLaunch) => Selected()?.RunScopeUpgradeAnim(onLaunch);

    public void EnableGunRotation() => Selected();

    GunPreview? Selected() => currentSelectedGun >= 0 && currentSelectedGun < Slots ? this[currentSelectedGun] : null;

    public void ResetZ() => Transform.LocalPosition = Transform.LocalPosition with { Z = 0f };
}
