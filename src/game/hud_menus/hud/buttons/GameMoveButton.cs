using System.Numerics;
using Farlane.Data;
using Farlane.Engine.Scene;
using Farlane.Missions;

namespace Farlane.HudMenus;

/// <summary>
/// Holds a step sideways: the press starts it, the release always stops it. A disabled move button never clicks,
/// even when the tutorial has unlocked it.
/// </summary>
public sealed class GameMoveButton : GameGUIButton
{
    public Action? releaseAction;

    public override bool CanClick() => Global.inputEnabled && (GameController.inGameControlActive || unlockForTutorial) && btnEnabled;

    public override void OnClick(Vector2 position)
    {
        if (CanClick() && control.IsAlive) actionToRun?.Invoke();
    }

    public override void OnRelease(Vector2 position)
    {
        if (control.IsAlive) releaseAction?.Invoke();
    }

    public override void OnTouchDrag(Vector2 position) { }
}
