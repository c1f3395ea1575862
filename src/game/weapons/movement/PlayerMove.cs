using Farlane.Engine.Scene;

namespace Farlane.Weapons;

/// <summary>
/// One shooting spot of a map: how far the player may step to each side, whether the player stands on the terrain,
/// and the view limits and start pitch that it asks of the look.
/// </summary>
public sealed class PlayerMove : Component
{
    public float distanceLeft = 3f, distanceRight = 3f;
    public bool overrideRotation;
    public float leftMaxRotation, rightMaxRotation;
    public bool overrideVerticalRotation;
    public float upMaxRotation, downMaxRotation;
    public bool overrideStartXRotation;
    public float startXRot;
    public bool raycastHeight = true;
    public Transform? axisObject;
    public float currentPosition;

    /// <summary>Limits set here stay until the look puts its base limits back.</summary>
    public void TryRestrictRotation()
    {
        var look = FPSController.instance;
        if (!look.IsAlive) return;
        if (overrideRotation && overrideVerticalRotation) look!.SetAimArea(leftMaxRotation, rightMaxRotation, downMaxRotation, upMaxRotation);
        else if (overrideRotation) look!.SetAimAreaHorizontal(leftMaxRotation, rightMaxRotation);
        else if (overrideVerticalRotation) look!.SetAimAreaVertical(downMaxRotation, upMaxRotation);
    }
}
