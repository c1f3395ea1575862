using System.Collections;
using Farlane.Engine.Scene;

namespace Farlane.Weapons;

/// <summary>The camera of the gun-offer popup: it keeps level with its holder's depth and comes on when a gun is offered.</summary>
public sealed class PopupGunOfferCamera : Component
{
    public Transform? holder;

    /// <summary>Shows the offer; which gun it is makes no difference to the camera.</summary>
    public void SetupGun(int gunID) => SceneObject.SetActive(true);

    public IEnumerator SetupGunC(int gunID)
    {
        yield return null;
    }

    public override void OnUpdate()
    {
        if (holder is null) return;
        Transform.LocalPosition = Transform.LocalPosition with { Z = holder.LocalPosition.Z };
    }
}
