namespace Farlane.Engine.Rendering;

/// <summary>
/// The order of draws within a camera. Opaque: by queue, then sorting order, then front to back in coarse distance
/// bands (so that near things hide far ones early), then by material within a band to save state changes, then exact
/// distance. Transparent: by queue, then sorting order, then back to front.
/// </summary>
sealed class DrawOrder : IComparer<DrawItem>
{
    public static readonly DrawOrder Instance = new();

    /// <summary>Bands grow with distance: each is a third wider than the last, starting at one metre.</summary>
    public static int Band(float distance) => distance <= 1f ? 0 : 1 + (int)(MathF.Log(distance) / MathF.Log(1.33f));

    public int Compare(DrawItem a, DrawItem b)
    {
        var ma = a.Material;
        var mb = b.Material;
        var c = ma.RenderQueue.CompareTo(mb.RenderQueue);
        if (c != 0) return c;
        c = a.Renderer.SortingOrder.CompareTo(b.Renderer.SortingOrder);
        if (c != 0) return c;
        if (ma.IsTransparent)
        {
            c = b.Distance.CompareTo(a.Distance);
            return c != 0 ? c : Tie(a, b);
        }
        c = Band(a.Distance).CompareTo(Band(b.Distance));
        if (c != 0) return c;
        c = ma.Id.CompareTo(mb.Id);
        if (c != 0) return c;
        c = a.Distance.CompareTo(b.Distance);
        return c != 0 ? c : Tie(a, b);
    }

    static int Tie(DrawItem a, DrawItem b)
    {
        var c = a.Renderer.Serial.CompareTo(b.Renderer.Serial);
        return c != 0 ? c : a.SubMesh.CompareTo(b.SubMesh);
    }
}
