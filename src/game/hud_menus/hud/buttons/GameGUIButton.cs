using System.Collections;
using System.Numerics;
using Farlane.Core;
using Farlane.Data;
using Farlane.Engine.Routines;
using Farlane.Engine.Scene;
using Farlane.Missions;
using Farlane.Profile;

namespace Farlane.HudMenus;

/// <summary>
/// A HUD touch button. Pressing runs its bound action while the player has control, or at any time once the
/// tutorial has unlocked it. Every mission start clears that unlock.
/// </summary>
public class GameGUIButton : AbstractButton, IReset
{
    const float PulseScale = 0.8f;
    const float PulseSeconds = 0.1f;

    public Action? actionToRun;
    public Component? control;
    public Action? methodToCall;
    public bool isButton;
    public Vector3 scale = Vector3.One;
    public GameInputKey gamePadKey = GameInputKey.None;

    protected override void OnEnabled() => ResetHandler.Register(this);

    protected override void OnDisabled() => ResetHandler.Unregister(this);

    protected override void OnStart() => scale = Transform.LocalScale;

    public override void OnClick(Vector2 position)
    {
        if (CanClick()) actionToRun?.Invoke();
    }

    public override void OnTouchDrag(Vector2 position) { }

    public override void OnRelease(Vector2 position) { }

    public virtual void ResetToDefault() => unlockForTutorial = false;

    public virtual bool CanClick() => (btnEnabled && Global.inputEnabled && GameController.inGameControlActive) || unlockForTutorial;

    /// <summary>The press pulse: a short squeeze, then the bound method.</summary>
    public IEnumerator ScaleButton()
    {
        if (isButton)
        {
            Transform.LocalScale = scale * PulseScale;
            yield return Wait.Seconds(PulseSeconds);
            Transform.LocalScale = scale;
        }
        if (control.IsAlive) methodToCall?.Invoke();
    }
}
