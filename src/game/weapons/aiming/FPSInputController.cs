using System.Numerics;
using Farlane.Core;
using Farlane.Engine.Input;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Farlane.Engine.Settings;
using Farlane.Engine.Ui;
using Farlane.Missions;

namespace Farlane.Weapons;

/// <summary>
/// Turns the player's hands into look: fingers through <see cref="TouchScreenVal"/>, and on the desktop the captured
/// mouse and the wheel on the zoom knob. The mouse is captured while the player hunts, and let go whenever there is
/// something to click. (A and D press the HUD's move buttons, as every key presses the control it stands for.)
/// </summary>
public sealed class FPSInputController : Component
{
    public enum InputType
    {
        Normal = 0,
        Gestures = 1,
    }

    /// <summary>Screen units the knob turns for one wheel notch, as if a finger had dragged that far.</summary>
    const float KnobTravelPerNotch = 40f;

    /// <summary>After the wheel rests this long the knob is let go, as a finger lifting would.</summary>
    const float WheelRestSeconds = 0.15f;

    [Wired] public FPSController? FPSmotor;
    public TouchScreenVal? touchAim;

    /// <summary>The rifle's controller, which the keyboard variant shoots and zooms through.</summary>
    public GunController? gunHanddle;
    public Camera? GUICamera;
    public ZoomKnob? zoomKnob;
    public InputType inputType;

    /// <summary>Two more aiming areas, for a screen split between the hands; none is ever made.</summary>
    public TouchScreenVal? leftAimTouch, rightAimTouch;
    public float lastWidth;
    bool wheelTurning;
    float wheelRest;

    protected override void OnStart()
    {
        // The knob and the HUD camera live in the HUD and the rig, which the mission places beside the player.
        zoomKnob ??= Scenes.FindFirst<ZoomKnob>();
        if (GUICamera is null && CameraHolder.instance.IsAlive) GUICamera = CameraHolder.instance!.guiCamera;
        lastWidth = Screen.PixelWidth;
        SetTouchArea();
        if (zoomKnob?.collider is { } knobCollider) knobCollider.Enabled = true;
    }

    void SetTouchArea() => touchAim = new TouchScreenVal(new Rect(0, 0, Screen.Width, Screen.Height), GUICamera);

    public void LoadInputAxis() { }

    public static Vector2 ProcessInput(Vector2 aimdir) => new(aimdir.X, -aimdir.Y);

    public override void OnUpdate()
    {
        if (Screen.PixelWidth != lastWidth)
        {
            lastWidth = Screen.PixelWidth;
            SetTouchArea();
        }
        Controls.CaptureMouse = MouseAims;
        SingleMobileInput();
        DesktopInput();
    }

    /// <summary>
    /// The mouse aims only while the player hunts with nothing on screen to click: a pause or a popup stops the Global
    /// timeline, the post-game leaves the Ingame status, and the developer panel wants the pointer; each gives it back.
    /// The capture follows this once a step; whatever must agree with the hunt within the step, such as the mouse
    /// buttons, asks this.
    /// </summary>
    public static bool MouseAims => GameController.inGameControlActive && GameStatusHolder.gameStatus == GameStatus.Ingame
        && (TimeManager.Instance?.globalTimeActive ?? true) && !Devtools.DebugMenu.PanelShown;

    void SingleMobileInput()
    {
        var drag = touchAim?.OnDragDirection() ?? Vector2.Zero;
        if (GameController.inGameControlActive) FPSmotor?.Aim(ProcessInput(drag));
    }

    /// <summary>
    /// A keyboard variant of the fingers' input: while the player has control, a Control key shoots and a Shift key
    /// raises or lowers the scope, and the fingers aim as ever.
    /// </summary>
    public void SingleEditorInput()
    {
        var drag = touchAim?.OnDragDirection() ?? Vector2.Zero;
        if (!GameController.inGameControlActive) return;
        if (Controls.GetKeyDown(Key.LeftControl) || Controls.GetKeyDown(Key.RightControl)) gunHanddle?.Shoot();
        if (Controls.GetKeyDown(Key.LeftShift) || Controls.GetKeyDown(Key.RightShift)) gunHanddle?.Zoom();
        FPSmotor?.Aim(ProcessInput(drag));
    }

    void DesktopInput()
    {
        if (Controls.CaptureMouse && Controls.MouseDelta != Vector2.Zero) FPSmotor?.Aim(MouseLook(Controls.MouseDelta, DesktopSettings.InvertLook.On), AimInput.Mouse);
        Wheel();
    }

    /// <summary>The mouse's counts as look, y up; inverted, pushing the mouse away looks down.</summary>
    public static Vector2 MouseLook(Vector2 counts, bool inverted) => inverted ? new Vector2(counts.X, -counts.Y) : counts;

    void Wheel()
    {
        if (zoomKnob is null) return;
        if (Controls.Wheel != 0f && GameController.inGameControlActive)
        {
            if (!wheelTurning) zoomKnob.OnClick(Vector2.Zero);
            wheelTurning = true;
            wheelRest = 0f;
            zoomKnob.OnTouchDrag(new Vector2(0f, Controls.Wheel * KnobTravelPerNotch));
            return;
        }
        if (!wheelTurning) return;
        wheelRest += Engine.Time.Delta;
        if (wheelRest < WheelRestSeconds) return;
        wheelTurning = false;
        zoomKnob.OnRelease(Vector2.Zero);
    }
}
