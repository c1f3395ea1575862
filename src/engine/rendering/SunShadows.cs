using System.Numerics;
using Farlane.Engine.Maths;

namespace Farlane.Engine.Rendering;

/// <summary>
/// Plans the sun's two shadow maps each picture. Static casters go into a cached map around the main camera that is
/// redrawn only when the sun, the set of static casters or the camera's grid cell changes; moving casters go into a
/// smaller map fitted tightly around them and redrawn every picture. Receivers take the darker of the two.
/// </summary>
public sealed class SunShadows
{
    /// <summary>The camera may wander this fraction of the shadow distance before the cached map is redrawn.</summary>
    const float StaticGridFraction = 1f / 8f;

    readonly List<Bounds> lightBoxes = [];
    long staticSignature = long.MinValue;

    public ShadowMap Static { get; } = new("static");
    public ShadowMap Dynamic { get; } = new("dynamic");

    /// <summary>True when the cached map must be drawn again this picture.</summary>
    public bool StaticChanged { get; private set; }

    /// <summary>How dark full shadow is, 0..1; 0 when the sun casts none.</summary>
    public float Strength { get; private set; }

    /// <summary>View distances over which the cached shadows fade out at the edge of their map.</summary>
    public float FadeStart { get; private set; }
    public float FadeEnd { get; private set; }

    /// <summary>Times the cached map has been planned for a redraw; a steady scene keeps this still.</summary>
    public int StaticRedraws { get; private set; }

    /// <summary>How dark full shadow is, for the sun at full strength.</summary>
    public static float ShadowStrength { get; set; } = 0.85f;

    /// <summary>Forces the cached map to be redrawn at the next picture, after a change the signature cannot see.</summary>
    public void Invalidate() => staticSignature = long.MinValue;

    public void Build(Light? sun, Camera? focus, IReadOnlyList<Renderer> renderers)
    {
        Static.CasterList.Clear();
        Dynamic.CasterList.Clear();
        StaticChanged = false;
        if (sun is null || !sun.Shadows || focus is null)
        {
            Strength = 0f;
            return;
        }
        Strength = ShadowStrength;
        Static.Size = RenderSettings.StaticShadowMapSize;
        Dynamic.Size = RenderSettings.DynamicShadowMapSize;
        var lightView = Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(sun.Transform.Rotation));
        var distance = MathF.Max(1f, sun.ShadowDistance);
        FadeStart = distance * 0.8f;
        FadeEnd = distance;
        PlanStatic(sun, focus.Transform.Position, distance, lightView, renderers);
        PlanDynamic(focus, distance, lightView, renderers);
    }

    static bool Casts(Renderer r)
    {
        if (!r.CastShadows || !r.CanDraw) return false;
        foreach (var material in r.Materials)
            if (material is not null && material.CastsShadows && !material.IsTransparent) return true;
        return false;
    }

    void PlanStatic(Light sun, Vector3 focus, float distance, Matrix4x4 lightView, IReadOnlyList<Renderer> renderers)
    {
        var grid = distance * StaticGridFraction;
        var center = new Vector3(MathF.Round(focus.X / grid) * grid, 0, MathF.Round(focus.Z / grid) * grid);
        var low = float.MaxValue;
        var high = float.MinValue;
        var region = new Bounds(center - new Vector3(distance, 1e9f, distance), center + new Vector3(distance, 1e9f, distance));
        foreach (var r in renderers)
        {
            if (!r.Static || !Casts(r)) continue;
            var b = r.WorldBounds;
            if (!b.Intersects(region)) continue;
            low = MathF.Min(low, b.Min.Y);
            high = MathF.Max(high, b.Max.Y);
        }
        if (low > high) { low = focus.Y - 10f; high = focus.Y + 10f; }
        var receivers = new Bounds(new Vector3(center.X - distance, low, center.Z - distance), new Vector3(center.X + distance, high, center.Z + distance));
        var box = receivers.Transformed(lightView);

        // Casters that throw shadow into the box: any whose light-space footprint overlaps it, from however far up-sun.
        var zMin = box.Min.Z;
        var zMax = box.Max.Z;
        var signature = Hash(Hash(Hash(17, sun.Transform.Rotation.GetHashCode()), center.GetHashCode()), Static.Size * 31 + (int)distance);
        var count = 0;
        foreach (var r in renderers)
        {
            if (!r.Static || !Casts(r)) continue;
            var lb = r.WorldBounds.Transformed(lightView);
            if (lb.Max.X < box.Min.X || lb.Min.X > box.Max.X || lb.Max.Y < box.Min.Y || lb.Min.Y > box.Max.Y || lb.Min.Z > box.Max.Z) continue;
            zMin = MathF.Min(zMin, lb.Min.Z);
            Static.CasterList.Add(r);
            signature = Hash(signature, r.Serial);
            signature = Hash(signature, r.Transform.Version);
            signature = Hash(signature, r.ShadowCasterMesh!.Version);
            count++;
        }
        signature = Hash(signature, count);
        Static.SetBox(lightView, new Vector3(box.Min.X, box.Min.Y, zMin - 1f), new Vector3(box.Max.X, box.Max.Y, zMax + 1f));
        if (signature == staticSignature) return;
        staticSignature = signature;
        StaticChanged = true;
        StaticRedraws++;
    }

    void PlanDynamic(Camera focus, float distance, Matrix4x4 lightView, IReadOnlyList<Renderer> renderers)
    {
        var frustum = focus.Frustum;
        var eye = focus.Transform.Position;
        var footprint = Bounds.Empty;
        foreach (var r in renderers)
        {
            if (r.Static || !Casts(r)) continue;
            var b = r.WorldBounds;
            var near = Vector3.Distance(eye, Vector3.Clamp(eye, b.Min, b.Max)) <= distance;
            if (!near && !frustum.Intersects(b.Expanded(b.Size.Length()))) continue;
            Dynamic.CasterList.Add(r);
            footprint.Encapsulate(b.Transformed(lightView));
        }
        if (footprint.IsEmpty)
        {
            Dynamic.SetBox(lightView, new Vector3(-1), new Vector3(1));
            return;
        }
        // Grow the box in steps of a fifth of an octave and snap it to whole texels, so that shadows keep still while
        // their casters move inside it.
        var extent = MathF.Max(footprint.Size.X, footprint.Size.Y) + 0.5f;
        extent = MathF.Pow(2f, MathF.Ceiling(MathF.Log2(extent) * 5f) / 5f);
        var texel = extent / Dynamic.Size;
        var c = footprint.Center;
        var min = new Vector3(MathF.Floor((c.X - extent / 2) / texel) * texel, MathF.Floor((c.Y - extent / 2) / texel) * texel, footprint.Min.Z - 0.5f);
        var max = new Vector3(min.X + extent, min.Y + extent, footprint.Max.Z + 0.5f);
        Dynamic.SetBox(lightView, min, max);
    }

    static long Hash(long h, int v) => unchecked(h * 1_000_003L + v);
}
