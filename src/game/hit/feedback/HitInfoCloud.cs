using System.Globalization;
using System.Numerics;
using Farlane.Data;
using Farlane.Engine;
using Farlane.Engine.Maths;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;
using Farlane.Missions;
using Farlane.Weapons;

namespace Farlane.Hit;

/// <summary>
/// The label over a hit: it names the zone and, in modes that pay, the bonus gold, rises for three seconds at the
/// same size on screen at any distance, and goes back to its pool, at the latest when the post-game begins.
/// </summary>
public sealed class HitInfoCloud : Component
{
    public const float cloudTImer = 3f;

    /// <summary>Where a label waits for its first placement, so that it never flashes at a stale place.</summary>
    static readonly Vector3 OutOfSight = new(-1000f, -2000f, -2000f);

    const float StartLift = 2f;
    const float RiseSpeed = 2f;

    [Wired] public Text? label;
    [Wired] public SpriteRenderer? bg;
    public float textOffset;
    public float scaleFactor = 0.1f;
    public float timer;
    public Vector3 hitPos;
    public Transform? tr;
    public Camera? cam;
    public bool firstRefresh;

    /// <summary>The label's text for a zone hit in a mode; the throws name what the table lacks.</summary>
    public static string TextFor(MissionModes mode, HitBoxType zone, int bonus) => mode switch
    {
        MissionModes.Mission or MissionModes.Boss or MissionModes.Survival or MissionModes.Wanted => RewardText(zone, bonus),
        MissionModes.Extermination or MissionModes.DailyHunting => StringManager.Get(HitOnlyId(zone)),
        _ => throw new NotImplementedException("HitCloud Show not implementing state " + mode),
    };

    static string RewardText(HitBoxType zone, int bonus)
    {
        var id = zone switch
        {
            HitBoxType.BodyShot => null,
            HitBoxType.HeadShot => "hit_cloud_headshot_reward",
            HitBoxType.BrainShot => "hit_cloud_brainshot_reward",
            HitBoxType.HeartShot => "hit_cloud_heartshot_reward",
            HitBoxType.LungShot => "hit_cloud_lungshot_reward",
            _ => throw new NotImplementedException("GoldReward not implementing state " + zone),
        };
        return id is null
            ? StringManager.Get("hit_cloud_bodyshot")
            : StringManager.Get(id, Constants.greenTextColorHash, bonus.ToString(CultureInfo.InvariantCulture));
    }

    static string HitOnlyId(HitBoxType zone) => zone switch
    {
        HitBoxType.BodyShot => "hit_cloud_bodyshot",
        HitBoxType.HeadShot => "hit_cloud_headshot",
        HitBoxType.BrainShot => "hit_cloud_brainshot",
        HitBoxType.HeartShot => "hit_cloud_heartshot",
        HitBoxType.LungShot => "hit_cloud_lungshot",
        _ => throw new NotImplementedException("HitOnly not implementing state " + zone),
    };

    protected override void OnEnabled()
    {
        GameController.PostGame -= ReturnInstant;
        GameController.PostGame += ReturnInstant;
        firstRefresh = true;
    }

    protected override void OnDisabled() => GameController.PostGame -= ReturnInstant;

    public void Show(Vector3 point, HitBoxType zone, int bonus)
    {
        if (cam is null)
        {
            tr = Transform;
            cam = CameraHolder.instance.IsAlive ? CameraHolder.instance!.fpsCloseDistanceCamera : null;
        }
        timer = cloudTImer;
        Transform.Position = OutOfSight;
        SceneObject.SetActive(true);
        hitPos = point + Vector3.UnitY * StartLift;
        var mode = MissionInitializer.instance.IsAlive ? MissionInitializer.instance!.thisMission!.type : MissionModes.None;
        if (label is not null) label.Content = TextFor(mode, zone, bonus);
    }

    public void Show(Transform at, HitBox hitBox) => Show(at.Position, hitBox.type, hitBox.hitReward);

    public void ReturnInstant() => GamePrefabHolder.instance?.ReturHitCloudInstant(this);

    public void ResetTimer() => timer = cloudTImer;

    public Vector3 GetCamTargetScreenPos(Vector3 point) => cam!.WorldToScreenPoint(point);

    public Vector3 GetUICamPos(Vector3 point) => CameraHolder.instance!.guiCamera!.ScreenToWorldPoint(GetCamTargetScreenPos(point));

    public override void OnUpdate()
    {
        if (firstRefresh)
        {
            Transform.Position = hitPos;
            Refresh();
            SetBGSize();
            firstRefresh = false;
            return;
        }
        Refresh();
    }

    public override void OnPhysicsStep() => SetBGSize();

    /// <summary>The scale that keeps the label one size on screen: the view's half height at its distance, by the factor.</summary>
    public static float ScreenScale(Camera camera, Vector3 at, float factor) =>
        Vector3.Distance(at, camera.Transform.Position) * MathF.Tan(camera.FieldOfView * Angles.Deg2Rad / 2f) * factor;

    void Refresh()
    {
        if (cam.IsAlive)
        {
            // The label's face looks along its forward axis, so it turns its back to where the camera stands.
            Transform.LookAt(2f * Transform.Position - cam!.Transform.Position);
            Transform.LocalScale = new Vector3(ScreenScale(cam, Transform.Position, scaleFactor));
        }
        hitPos += Vector3.UnitY * (RiseSpeed * Time.Delta);
        Transform.Position = hitPos;
        if (timer <= 0f)
        {
            ReturnInstant();
            return;
        }
        timer -= Time.Delta;
    }

    void SetBGSize()
    {
        if (label is null || bg is null) return;
        label.GetLayoutSize(0, out _, out var width, out _);
        var size = bg.Size ?? bg.Sprite?.Size ?? Vector2.One;
        var toBackground = label.Transform.LossyScale.X / MathF.Max(bg.Transform.LossyScale.X, 1e-6f);
        bg.Size = size with { X = (width + textOffset) * toBackground };
    }
}
