using System.Numerics;
using Farlane.Engine.Input;
using Farlane.Engine.Maths;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;

namespace Farlane.Hit;

/// <summary>
/// The ray of a shot, a sight test or a debug click. Hit distances are real distances from <see cref="P0"/>, so the
/// direction need not be of unit length, though every constructor from a transform or camera makes it one.
/// </summary>
public sealed class HitRay
{
    /// <summary>Squared length below which two vectors count as equal.</summary>
    const float EqualitySquared = 1e-10f;

    public Vector3 P0;
    public Vector3 P1;

    /// <summary>Set only by <see cref="RayFromMouseClick"/>: the point on the camera's near plane under the pointer.</summary>
    public Vector3 mouseScreenPos;

    /// <summary>Set only by <see cref="RayFromMouseClick"/>: that ray's direction.</summary>
    public Vector3 screenRayDir;

    public HitRay() { }

    public HitRay(float ox, float oy, float oz, float dx, float dy, float dz)
    {
        P0 = new Vector3(ox, oy, oz);
        P1 = new Vector3(dx, dy, dz);
    }

    public HitRay(Vector3 origin, Vector3 direction)
    {
        P0 = origin;
        P1 = direction;
    }

    public HitRay(Ray ray) : this(ray.Origin, ray.Direction) { }

    public HitRay(Transform transform) : this(transform.Position, transform.Forward) { }

    public static HitRay RayCastMouseClick() => RayCastMouseClick(Controls.MousePosition);

    public static HitRay RayCastMouseClick(Vector2 mousePos) =>
        RayCastMouseClick(Camera.Main ?? throw new InvalidOperationException("HitRay.RayCastMouseClick needs a main camera."), mousePos);

    public static HitRay RayCastMouseClick(Camera cam, Vector2 mousePos)
    {
        var near = cam.ScreenPointToRay(mousePos).Origin;
        return new HitRay(near, Vector3.Normalize(near - cam.Transform.Position));
    }

    /// <summary>Aims this ray through the pointer as the main camera sees it, and keeps the near-plane point and direction.</summary>
    public void RayFromMouseClick()
    {
        var ray = RayCastMouseClick();
        P0 = mouseScreenPos = ray.P0;
        P1 = screenRayDir = ray.P1;
    }

    public static HitRay RayCastMainCam()
    {
        var cam = Camera.Main ?? throw new InvalidOperationException("HitRay.RayCastMainCam needs a main camera.");
        return new HitRay(cam.Transform);
    }

    public Vector3 GetPoint(float distance) => P0 + P1 * distance;

    public Ray ToPlatformRay() => new(P0, P1);

    public HitRay CopyTo() => new(P0, P1);

    public void CopyTo(HitRay r)
    {
        r.P0 = P0;
        r.P1 = P1;
    }

    public bool Equals(HitRay r) =>
        Vector3.DistanceSquared(P0, r.P0) < EqualitySquared && Vector3.DistanceSquared(P1, r.P1) < EqualitySquared;
}
