using Farlane.AudioFx;
using System.Globalization;
using System.Numerics;
using Farlane.Core;
using Farlane.Data;
using Farlane.Engine.Physics;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Farlane.Missions;
using Zelvo.ProjectModificators;

namespace Farlane.Weapons;

/// <summary>The HUD's zoom knob: turning it changes the scope's zoom while the scope is up; it shows the zoom level.</summary>
public sealed class ZoomKnob : AbstractButton
{
    /// <summary>Screen travel that turns the knob by one unit of the gun's zoom speed.</summary>
    const float TravelPerStep = 40f;

    const float CycleLength = 100f;

    public SpriteRenderer? knob1, knob2;
    public Collider2D? collider;
    public Sprite[] knob1Anims = [], knob2Anims = [];
    public float animTime;
    public float animSpeed = 1f;
    public GunController? gunHandler;
    public StringLabel? zoomValue;
    public bool click;
    public event Action<float>? onValueChange;

    public bool CanClick() => Global.inputEnabled && GameController.inGameControlActive && btnEnabled
        && Weapon.instance.IsAlive && Weapon.instance!.zoomStatus == ZoomStatus.Zoomed;

    public override void OnClick(Vector2 position)
    {
        if (CanClick()) onValueChange?.Invoke(0f);
    }

    public override void OnTouchDrag(Vector2 position)
    {
        if (CanClick()) RotateKnob(position.Y);
    }

    public override void OnRelease(Vector2 position)
    {
        click = false;
        if (SoundManager.Current?.Zooming is { } zooming && zooming.IsPlaying()) zooming.Stop();
    }

    /// <summary>
    /// Turns the zoom by the gun's zoom speed for <paramref name="delta"/> of travel. A turn that the rifle holds back
    /// (a lesson keeps the zoom, or the zoom stands at a bound) leaves the knob still and silent.
    /// </summary>
    public void RotateKnob(float delta)
    {
        if (!Weapon.instance.IsAlive) return;
        var step = ModificatorsManager.Instance.GetFloat("Gun_Zoom_Speed_" + Weapon.instance!.equippedGun.gunID) * delta / TravelPerStep;
        if (!gunHandler.IsAlive || gunHandler!.ZoomWithJoystick(step)) return;
        onValueChange?.Invoke(step);
        animTime += animSpeed * delta;
        if (animTime > CycleLength) animTime %= CycleLength;
        else if (animTime < 0f) animTime = CycleLength + MathF.Abs(animTime) % CycleLength;
        ShowFrame();
        if (click || SoundManager.Current?.Zooming is not { } zooming || zooming.IsPlaying()) return;
        zooming.Play();
        click = true;
    }

    void ShowFrame()
    {
        if (knob1Anims.Length == 0) return;
        var frame = (int)(animTime % CycleLength / CycleLength * knob1Anims.Length);
        if (knob1 is not null) knob1.Sprite = knob1Anims[frame];
        if (knob2 is not null && frame < knob2Anims.Length) knob2.Sprite = knob2Anims[frame];
    }

    /// <summary>Shows the zoom to one decimal, halves to the even neighbour, as "2.20X".</summary>
    public void SetZoomValue(float value)
    {
        var tenths = MathF.Round(value * 10f, MidpointRounding.ToEven) / 10f;
        zoomValue?.UpdateText(tenths.ToString("N2", CultureInfo.CurrentCulture) + "X");
    }

    protected override void OnEnabled()
    {
        if (Weapon.instance.IsAlive) SetZoomValue(Weapon.instance!.CurrentZoom);
    }
}
