/*
 * Runs one immediate-mode pass per late update and keeps the scene objects and pointer state that
 * must last between passes. Gui.RunPass calls BeginPass, then OnGui, then EndPass; the Gui calls
 * made inside OnGui come back here to Put, which draws, and to methods such as Clicked, Edit and
 * Slide, which read the input. A control's id is its position in the call order, so a press, an
 * edit or a slide stays with its control only while the calls before it keep their number. Windows
 * are kept under the caller's own id instead. Rectangles arrive in screen coordinates, y down from
 * the top left.
 */
using System.Numerics;
using Farlane.Engine.Input;
using Farlane.Engine.Maths;
using Farlane.Engine.Scene;

namespace Farlane.Engine.Ui.Immediate;

/// <summary>
/// A component that draws immediate-mode controls: once a step, after the late updates, it runs a pass of
/// <see cref="OnGui"/>. Its controls live on a canvas of their own above the rest of the interface; a control that a
/// pass no longer draws is hidden.
/// </summary>
public abstract class GuiBehaviour : Component
{
    /// <summary>Above every screen of the game, as a debug overlay belongs.</summary>
    public const int SortingOrder = 30000;

    sealed class Drawn(SceneObject obj, GuiControl control, Image back, Text text)
    {
        public readonly SceneObject Obj = obj;
        public readonly GuiControl Control = control;
        public readonly Image Back = back;
        public readonly Text Text = text;
    }

    /// <summary>
    /// Grab is the pointer's offset from the window's corner at the press, which keeps the same
    /// point of the window under the pointer during a drag.
    /// </summary>
    sealed class WindowState
    {
        public GuiRect Rect;
        public bool Placed, Dragging;
        public Vector2 Grab;
    }

    /// <summary>
    /// Indexed by control id; it only grows while the canvas lives, and surplus entries are hidden
    /// for reuse.
    /// </summary>
    readonly List<Drawn> drawn = [];
    readonly Dictionary<int, WindowState> windows = [];
    SceneObject? canvas;
    int next;
    /// <summary>
    /// Control ids that outlive a pass; -1 means none.
    /// </summary>
    int pressedOn = -1, editing = -1, sliding = -1;
    int? openWindow;
    GuiRect openWindowRect;
    /// <summary>
    /// Set by each interactive control under the pointer, so that AllowDrag leaves the press to
    /// that control.
    /// </summary>
    bool pointerTaken;

    /// <summary>Draws this screen's controls; runs once a step.</summary>
    protected abstract void OnGui();

    internal void InvokeOnGui() => OnGui();

    /// <summary>
    /// A subclass that overrides this must call the base, or no pass runs.
    /// </summary>
    public override void OnLateUpdate() => Gui.RunPass(this);

    /// <summary>
    /// The canvas is a root object, not a child of the host, so it has to be hidden here; the next
    /// BeginPass shows it again.
    /// </summary>
    protected override void OnDisabled()
    {
        if (canvas is not null && canvas.IsAlive) canvas.SetActive(false);
    }

    protected override void OnDestroyed()
    {
        if (canvas is not null && canvas.IsAlive) canvas.Destroy();
    }

    internal int NextId => next;

    internal void BeginPass()
    {
        next = 0;
        pointerTaken = false;
        if (canvas is null || !canvas.IsAlive)
        {
            // A root of its own, so that the controls stand on the screen wherever the host sits; a host kept
            // across scenes gets a new one in the next scene.
            canvas = new SceneObject(Name + " gui");
            canvas.Add(new RectTransform());
            canvas.Add(new Canvas { SortingOrder = SortingOrder });
            // The old entries hung under the lost canvas; emptying the list makes Put build new
            // ones from id 0.
            drawn.Clear();
        }
        canvas.SetActive(true);
        if (Controls.GetMouseButtonUp(MouseButton.Left)) sliding = -1;
    }

    internal void EndPass()
    {
        // With five controls in the last pass and three in this one, ids 3 and 4 are hidden.
        for (var i = next; i < drawn.Count; i++) drawn[i].Obj.SetActive(false);
        // Cleared only after the controls have run, because Clicked needs the pressed id in the
        // very pass of the release.
        if (Controls.GetMouseButtonUp(MouseButton.Left)) pressedOn = -1;
        foreach (var w in windows.Values) if (!Controls.GetMouseButton(MouseButton.Left)) w.Dragging = false;
    }

    internal int Put(GuiControlKind kind, GuiRect rect, string text, string label, GuiStyle style, Color tint)
    {
        var id = next++;
        // Ids rise by one from 0, so an id is at most one past the end and a single Add is enough.
        if (id == drawn.Count) drawn.Add(Make(id));
        var d = drawn[id];
        d.Obj.SetActive(true);
        d.Control.Kind = kind;
        d.Control.Text = label;
        d.Control.Place = rect;
        // Flips y to the canvas's bottom-left origin: on a screen 600 high, a control at y 20 with
        // height 30 gets its lower edge at 550.
        d.Obj.Require<RectTransform>().Place(Vector2.Zero, new Vector2(rect.X, Rendering.Screen.Height - rect.Y - rect.Height), new Vector2(rect.Width, rect.Height), Vector2.Zero);
        d.Back.Color = Tint(style.Background, tint);
        d.Text.Content = text;
        d.Text.Size = style.FontSize;
        d.Text.Color = Tint(style.TextColor, tint);
        d.Text.Alignment = style.Alignment;
        return id;
    }

    static Color Tint(Color c, Color tint) => new(c.R * tint.R, c.G * tint.G, c.B * tint.B, c.A * tint.A);

    /// <summary>
    /// Neither the image nor the text is a pointer target, so EventSystem's raycast passes through
    /// them; the controls poll the mouse themselves.
    /// </summary>
    Drawn Make(int id)
    {
        var o = new SceneObject("control " + id, canvas!.Transform);
        o.Add(new RectTransform());
        var back = o.Add(new Image { PointerTarget = false });
        var control = o.Add(new GuiControl());
        var label = new SceneObject("text", o.Transform);
        label.Add(new RectTransform()).Fill(6f);
        var text = label.Add(new Text { Wrap = false, RichTags = false, PointerTarget = false });
        return new Drawn(o, control, back, text);
    }

    Vector2 Pointer
    {
        get
        {
            var p = Controls.MousePosition;
            return new Vector2(p.X, Rendering.Screen.Height - p.Y);
        }
    }

    bool Over(GuiRect rect) => rect.Contains(Pointer);

    /// <summary>A click is a press and a release over the same control.</summary>
    internal bool Clicked(int id, GuiRect rect)
    {
        var over = Over(rect);
        if (over) pointerTaken = true;
        if (over && Controls.GetMouseButtonDown(MouseButton.Left)) pressedOn = id;
        return over && pressedOn == id && Controls.GetMouseButtonUp(MouseButton.Left);
    }

    internal bool Held(int id, GuiRect rect)
    {
        var over = Over(rect);
        if (over) pointerTaken = true;
        if (over && Controls.GetMouseButtonDown(MouseButton.Left)) pressedOn = id;
        // Sliding off the control gives false but keeps the press, so coming back with the button
        // still down gives true again.
        return over && pressedOn == id && Controls.GetMouseButton(MouseButton.Left);
    }

    internal bool IsEditing(int id) => editing == id;

    internal string Edit(int id, GuiRect rect, string text)
    {
        var over = Over(rect);
        if (over) pointerTaken = true;
        // A press outside ends only this field's own editing; another field's id is left alone, so
        // the order in which the fields are drawn does not matter.
        if (Controls.GetMouseButtonDown(MouseButton.Left)) editing = over ? id : editing == id ? -1 : editing;
        if (editing != id) return text;
        Controls.TextInputWanted = true;
        if (Controls.GetKeyDown(Key.Enter) || Controls.GetKeyDown(Key.Escape))
        {
            editing = -1;
            Controls.TextInputWanted = false;
            return text;
        }
        // Backspace applies before the typed text: "ab" with Backspace and "c" in one step becomes
        // "ac".
        if (Controls.GetKeyDown(Key.Backspace) && text.Length > 0) text = text[..^1];
        return text + Controls.TextTyped.Replace("\n", "").Replace("\r", "");
    }

    /// <summary>
    /// The value follows the pointer's x even off the control, held at the ends: at x 150 on a
    /// rectangle from 100 with width 200, the share is 0.25, which gives 2.5 between 0 and 10.
    /// </summary>
    internal float Slide(int id, GuiRect rect, float value, float min, float max)
    {
        var over = Over(rect);
        if (over) pointerTaken = true;
        if (over && Controls.GetMouseButtonDown(MouseButton.Left)) sliding = id;
        if (sliding != id || !Controls.GetMouseButton(MouseButton.Left) || rect.Width <= 0) return value;
        var share = Math.Clamp((Pointer.X - rect.X) / rect.Width, 0f, 1f);
        return min + share * (max - min);
    }

    /// <summary>
    /// Outside a drag the caller's rectangle wins, so the caller must pass back the returned one
    /// for a move to last. During a drag the size stays as it was at the press.
    /// </summary>
    internal GuiRect MoveWindow(int windowId, GuiRect asked)
    {
        if (!windows.TryGetValue(windowId, out var w)) windows[windowId] = w = new WindowState();
        if (!w.Placed || !w.Dragging) w.Rect = asked;
        w.Placed = true;
        if (w.Dragging)
        {
            var p = Pointer - w.Grab;
            w.Rect = w.Rect with { X = p.X, Y = p.Y };
        }
        return w.Rect;
    }

    internal void OpenWindow(int windowId, GuiRect rect)
    {
        openWindow = windowId;
        openWindowRect = rect;
        // Controls drawn before the window no longer count, only those inside it.
        pointerTaken = false;
    }

    /// <summary>
    /// Call it after the window's controls, since only those already drawn can claim the pointer.
    /// The window starts to follow in the next pass, as MoveWindow has already run in this one.
    /// </summary>
    internal void AllowDrag()
    {
        if (openWindow is not { } id || pointerTaken || !Over(openWindowRect)) return;
        if (Controls.GetMouseButtonDown(MouseButton.Left))
        {
            var w = windows[id];
            w.Dragging = true;
            w.Grab = Pointer - new Vector2(w.Rect.X, w.Rect.Y);
        }
    }

    internal void CloseWindow() => openWindow = null;
}
