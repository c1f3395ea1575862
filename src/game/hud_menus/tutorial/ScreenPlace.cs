using System.Numerics;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;

namespace Farlane.HudMenus;

/// <summary>Where an element of a screen canvas, or a HUD control under its camera, stands on the logical screen.</summary>
public static class ScreenPlace
{
    /// <summary>No group above the object is faded out or switched off, as a hidden pane's is.</summary>
    public static bool IsShown(SceneObject o)
    {
        if (!o.ActiveInHierarchy) return false;
        for (var t = o.Transform; t is not null; t = t.Parent)
            if (t.SceneObject.GetComponent<CanvasGroup>() is { IsActiveAndEnabled: true } group && (group.Alpha <= 0f || !group.Interactable)) return false;
        return true;
    }

    /// <summary>
    /// The object's rectangle on the logical screen, origin bottom left, grown about its centre by
    /// <paramref name="scale"/>. An object with no rectangle is a HUD control of <paramref name="size"/> units seen
    /// through <paramref name="view"/>.
    /// </summary>
    public static Rect RectOf(SceneObject o, Camera? view, Vector2 size, float scale = 1f)
    {
        Rect r;
        if (o.GetComponent<RectTransform>() is { } rect)
        {
            Span<Vector3> corners = stackalloc Vector3[4];
            rect.GetWorldCorners(corners);
            r = Rect.FromMinMax(Canvases.WorldToScreen(rect, corners[0]), Canvases.WorldToScreen(rect, corners[2]));
        }
        else
        {
            var camera = view.IsAlive ? view! : Camera.Main;
            var centre = o.Transform.Position;
            if (camera is null) return new Rect(centre.X, centre.Y, 0f, 0f);
            var half = new Vector3(size * 0.5f * o.Transform.LossyScale.X, 0f);
            var low = camera.WorldToScreenPoint(centre - half);
            var high = camera.WorldToScreenPoint(centre + half);
            r = Rect.FromMinMax(new Vector2(low.X, low.Y), new Vector2(high.X, high.Y));
        }
        if (scale == 1f) return r;
        var w = r.Width * scale;
        var h = r.Height * scale;
        return new Rect(r.X + (r.Width - w) / 2f, r.Y + (r.Height - h) / 2f, w, h);
    }
}
