using Farlane.Engine;
using Farlane.Engine.Maths;
using Farlane.Engine.Scene;
using Farlane.Engine.Rendering;
using Farlane.Engine.Ui;

namespace Farlane.HudMenus;

/// <summary>
/// The tutorial's dimming: the screen darkened all round the places the step lights up, which stay clear and ringed,
/// so the eye goes to them. It fades in and follows the places as they move.
/// </summary>
public sealed class TutorialBlend : Component
{
    public enum State { Enabled = 0, Disabled = 1, WaitingForRefresh = 2, Refresh = 3 }

    /// <summary>How dark the dimming is at full strength.</summary>
    public const float DefaultDim = 0.62f;
    const float HolePadding = 12f;

    public static TutorialBlend? instance;

    /// <summary>Four panels round the hole: below, above, left and right.</summary>
    [Wired] public Image[] panels = [];
    [Wired] public RectTransform? ring;
    public CanvasGroup? group;
    public State state = State.Disabled;

    /// <summary>How far the dimming has faded in, 0 to 1.</summary>
    public float amount = 1f;

    /// <summary>How clear the dimmed screen stays, 0 to 1.</summary>
    public float clearness = 1f - DefaultDim;
    float fadeTime;
    bool shown;

    public static TutorialBlend? Instance => instance.IsAlive ? instance : Scenes.FindFirst<TutorialBlend>(includeInactive: true);

    protected override void OnCreated()
    {
        if (instance.IsAlive && instance != this)
        {
            SceneObject.Transform.Root.SceneObject.Destroy();
            return;
        }
        instance = this;
        EndTutorial(true);
    }

    protected override void OnDestroyed()
    {
        if (instance == this) instance = null;
    }

    public void StartTutorial()
    {
        state = State.Enabled;
        RefreshTutorial();
    }

    public void RefreshTutorial()
    {
        if (state == State.Disabled)
        {
            StartTutorial();
            return;
        }
        shown = true;
    }

    public void EndTutorial() => EndTutorial(true);

    /// <summary>
    /// Ends the dimming. Its panels stay where they are and only clear: a canvas that drops graphics and takes them
    /// back keeps drawing where they stood before.
    /// </summary>
    public void EndTutorial(bool ended)
    {
        state = State.Disabled;
        fadeTime = 0f;
        shown = false;
        Apply();
    }

    /// <summary>Sets how clear the dimmed screen stays for the step, 0 (black) to 1 (no dimming).</summary>
    public void SetAlpha(float alpha) => clearness = Math.Clamp(alpha, 0f, 1f);

    public void ForceBlend()
    {
        fadeTime = 0f;
        amount = 1f;
        Apply();
    }

    public void StartFadeIn(float time)
    {
        fadeTime = time;
        amount = 0f;
        Apply();
    }

    public override void OnLateUpdate()
    {
        if (fadeTime > 0f && amount < 1f)
        {
            amount += Time.Delta / fadeTime;
            if (amount >= 1f)
            {
                amount = 1f;
                fadeTime = 0f;
            }
        }
        Apply();
    }

    /// <summary>Lays the four panels round the union of the lit places; with none lit, one panel covers it all.</summary>
    void Apply()
    {
        if (panels.Length < 4) return;
        var hole = TutorialController.LitArea(out var anyClear, out var anyRing);
        // Dimming with nothing lit would only darken whatever is on screen, a loading screen included.
        var dims = shown && anyRing;
        var color = Color.Black.WithAlpha(dims ? (1f - clearness) * amount : 0f);
        for (var i = 0; i < 4; i++)
        {
            panels[i].Color = color;
            // What lies in the dark is out of the lesson: it takes no click, as what lies behind a dialog takes none.
            panels[i].PointerTarget = dims;
        }
        var clear = default(Rect);
        if (!anyClear)
        {
            Place(panels[0], 0f, 0f, Screen.Width, Screen.Height);
            for (var i = 1; i < 4; i++) Place(panels[i], 0f, 0f, 0f, 0f);
        }
        else
        {
            var x0 = Math.Clamp(hole.X - HolePadding, 0f, Screen.Width);
            var y0 = Math.Clamp(hole.Y - HolePadding, 0f, Screen.Height);
            var x1 = Math.Clamp(hole.XMax + HolePadding, 0f, Screen.Width);
            var y1 = Math.Clamp(hole.YMax + HolePadding, 0f, Screen.Height);
            Place(panels[0], 0f, 0f, Screen.Width, y0);
            Place(panels[1], 0f, y1, Screen.Width, Screen.Height - y1);
            Place(panels[2], 0f, y0, x0, y1 - y0);
            Place(panels[3], x1, y0, Screen.Width - x1, y1 - y0);
            clear = new Rect(x0, y0, x1 - x0, y1 - y0);
        }
        TutorialController.Darken(dims, clear);
        if (ring?.GetComponent<Image>() is not { } frame) return;
        frame.Color = frame.Color.WithAlpha(shown && anyRing ? amount : 0f);
        if (!anyRing) return;
        // A place at the screen's edge keeps its whole ring: the ring stops short of the edge rather than run past it.
        var left = Math.Clamp(hole.X - HolePadding, RingEdge, Screen.Width - RingEdge);
        var bottom = Math.Clamp(hole.Y - HolePadding, RingEdge, Screen.Height - RingEdge);
        var right = Math.Clamp(hole.XMax + HolePadding, RingEdge, Screen.Width - RingEdge);
        var top = Math.Clamp(hole.YMax + HolePadding, RingEdge, Screen.Height - RingEdge);
        PlaceRect(ring, left, bottom, right - left, top - bottom);
    }

    /// <summary>How far inside the screen's edge the ring stays, so that its line shows whole.</summary>
    const float RingEdge = 2f;

    static void Place(Image panel, float x, float y, float w, float h) => PlaceRect(panel.Require<RectTransform>(), x, y, w, h);

    /// <summary>Spans the rectangle by anchors on the full-screen parent, so that it needs no size of its own.</summary>
    static void PlaceRect(RectTransform rect, float x, float y, float w, float h)
    {
        var min = new System.Numerics.Vector2(x / Screen.Width, y / Screen.Height);
        var max = new System.Numerics.Vector2((x + MathF.Max(w, 0f)) / Screen.Width, (y + MathF.Max(h, 0f)) / Screen.Height);
        if (rect.AnchorMin == min && rect.AnchorMax == max) return;
        rect.AnchorMin = min;
        rect.AnchorMax = max;
        rect.AnchoredPosition = System.Numerics.Vector2.Zero;
        rect.SizeDelta = System.Numerics.Vector2.Zero;
        // The canvas draws the rectangle anew only when its graphic asks.
        rect.GetComponent<Graphic>()?.SetDirty();
    }
}
