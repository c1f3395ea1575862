using System.Numerics;
using Farlane.Engine.Scene;
using Farlane.Weapons;

namespace Farlane.Content.Hud;

/// <summary>Slides the zoom track's handle to the scope's zoom: the top of the track at the gun's highest zoom.</summary>
public sealed class ZoomHandle : Component
{
    /// <summary>Half the travel of the handle along the track, in HUD units.</summary>
    public float halfTravel;

    public override void OnUpdate()
    {
        if (!Weapon.instance.IsAlive) return;
        var weapon = Weapon.instance!;
        var position = Transform.LocalPosition;
        var y = halfTravel * (1f - 2f * weapon.zoomNormalized);
        if (MathF.Abs(position.Y - y) > 1e-4f) Transform.LocalPosition = position with { Y = y };
    }
}
