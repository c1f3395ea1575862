using System.Numerics;
using Farlane.Core;
using Farlane.Engine;
using Farlane.Engine.Maths;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Farlane.Missions;
using Zelvo.ProjectModificators;

namespace Farlane.Weapons;

/// <summary>
/// The hip-fire sight: sprites that spread while the view turns and close while it rests. An unscoped round goes
/// through a random point of its circle, so a steadier gun, with a smaller circle, shoots truer from the hip.
/// </summary>
public sealed class Crosshair : Component
{
    public SpriteRenderer[] sr = [];
    public int srCount;
    public Transform? tr;
    public Vector3 pos;
    public Transform? zoomedTr;
    public FPSController? fpsController;
    public float accuracy;
    public float currentSize;
    public float minSize, maxSize;
    public float shrinkSpeed, enlargeSpeed;
    public float crosshairWorldRadius = 1.37f;
    public Curve probabilityCurve = Curve.Linear(0f, 0f, 1f, 1f);
    public bool sizeLocked;
    public bool canShowCrosshair = true;
    Weapon? subscribed;

    protected override void OnCreated()
    {
        tr = Transform;
        srCount = sr.Length;
        pos = Transform.LocalPosition;
        GameController.RestartGame += Reset;
    }

    protected override void OnDestroyed()
    {
        GameController.RestartGame -= Reset;
        if (subscribed.IsAlive) subscribed!.onWeaponStateChanged -= Instance_onWeaponStateChanged;
    }

    /// <summary>At mission start: follows the live weapon's states, sizes itself for the equipped gun, takes the look.</summary>
    public void Init()
    {
        if (subscribed.IsAlive) subscribed!.onWeaponStateChanged -= Instance_onWeaponStateChanged;
        subscribed = Weapon.instance.IsAlive ? Weapon.instance : null;
        if (subscribed is not null)
        {
            subscribed.onWeaponStateChanged += Instance_onWeaponStateChanged;
            SetModificators(subscribed.GetStability());
        }
        fpsController = FPSController.instance;
    }

    /// <summary>The most stable gun spreads between the "MaxStability" sizes, the least stable between the "MinStability" ones.</summary>
    public void SetModificators(float gunStability)
    {
        var tuning = ModificatorsManager.Instance;
        shrinkSpeed = tuning.GetFloat("CrosshairShrinkSpeed");
        enlargeSpeed = tuning.GetFloat("CrosshairEnlargeSpeed");
        var rangeMax = tuning.GetFloat("StabilityRangeMax");
        var rangeMin = tuning.GetInt("StabilityRangeMin");
        var t = (rangeMax - gunStability) / (rangeMax - rangeMin);
        minSize = MathX.Lerp(tuning.GetFloat("CrosshairMaxStabilityMinSize"), tuning.GetFloat("CrosshairMinStabilityMinSize"), t);
        maxSize = MathX.Lerp(tuning.GetFloat("CrosshairMaxStabilityMaxSize"), tuning.GetFloat("CrosshairMinStabilityMaxSize"), t);
    }

    public override void OnUpdate() => Step();

    void Step()
    {
        if (!fpsController.IsAlive || !(TimeManager.Instance?.globalTimeActive ?? true) || sizeLocked) return;
        var dt = Engine.Time.Delta;
        accuracy += fpsController!.GetLastRot().Length() * dt * enlargeSpeed;
        accuracy -= shrinkSpeed * dt;
        accuracy = MathX.Clamp01(accuracy);
        currentSize = MathX.Lerp(minSize, maxSize, accuracy);
        for (var i = 0; i < sr.Length; i++) sr[i].Transform.LocalPosition = new Vector3(0f, currentSize, 0f);
    }

    internal void Instance_onWeaponStateChanged(Weapon.WeaponState state)
    {
        if (state == Weapon.WeaponState.Idle)
        {
            sizeLocked = false;
            return;
        }
        accuracy = 1f;
        Step();
        sizeLocked = true;
    }

    /// <summary>The screen point of a shot: the scope's centre when zoomed, else a random point of the circle.</summary>
    public Vector2 GetShootPosition(Camera shootCam, ZoomStatus zoomStatus)
    {
        if (zoomStatus == ZoomStatus.Zoomed)
        {
            var centre = shootCam.WorldToScreenPoint(zoomedTr?.Position ?? Transform.Position);
            return new Vector2(centre.X, centre.Y);
        }
        var offset = RandomPosition();
        accuracy = 1f;
        var point = shootCam.WorldToScreenPoint(Transform.Position + new Vector3(offset.X, offset.Y, 0f));
        return new Vector2(point.X, point.Y);
    }

    public Vector2 RandomPosition()
    {
        var direction = InsideUnitCircle(Rng.Shared);
        direction = direction == Vector2.Zero ? Vector2.UnitY : Vector2.Normalize(direction);
        var fraction = probabilityCurve.Evaluate(Rng.Shared.Value);
        return direction * fraction * crosshairWorldRadius * currentSize;
    }

    /// <summary>A uniformly random point of the unit disc, by rejection from its square.</summary>
    static Vector2 InsideUnitCircle(Rng rng)
    {
        while (true)
        {
            var p = new Vector2(rng.Range(-1f, 1f), rng.Range(-1f, 1f));
            if (p.LengthSquared() <= 1f) return p;
        }
    }

    public void EnableCrosshair()
    {
        canShowCrosshair = true;
        ShowCrosshair();
    }

    public void ShowCrosshair()
    {
        if (canShowCrosshair) SceneObject.SetActive(true);
    }

    public void DisableCrosshair()
    {
        canShowCrosshair = false;
        HideCrosshair();
    }

    public void HideCrosshair() => SceneObject.SetActive(false);

    public void LockSize() => sizeLocked = true;

    public void UnlockSize() => sizeLocked = false;

    public void SetSizeToMax() => accuracy = 1f;

    /// <summary>A restarted mission begins with a closed, free crosshair.</summary>
    public void Reset()
    {
        for (var i = 0; i < sr.Length; i++) sr[i].Transform.LocalPosition = Vector3.Zero;
        accuracy = 0f;
        sizeLocked = false;
    }
}
