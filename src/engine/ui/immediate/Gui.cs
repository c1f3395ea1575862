using System.Globalization;
using System.Numerics;
using Farlane.Engine.Input;
using Farlane.Engine.Maths;
using Farlane.Engine.Scene;

namespace Farlane.Engine.Ui.Immediate;

/// <summary>
/// Immediate-mode controls for debug and test screens: each pass draws every control at a rectangle and gets its
/// state back at once, a button true in the pass in which it was clicked, a repeat button while it is held, a text
/// field its edited text, a slider its new value. Controls are drawn with the interface's canvas and text, one
/// retained object a control, kept in call order, so a pass that draws the same screen rebuilds nothing. Passes run
/// only inside <see cref="GuiBehaviour.OnGui"/>.
/// </summary>
public static class Gui
{
    static GuiBehaviour? host;
    static Vector2 origin;

    /// <summary>The skin that every control without a style of its own is drawn with.</summary>
    public static GuiSkin Skin { get; set; } = new();

    /// <summary>The tint of what is drawn from here on in this pass; white at the start of each.</summary>
    public static Color Color { get; set; } = Color.White;

    /// <summary>The pointer in pass coordinates (from the top left of the window being drawn, or of the screen).</summary>
    public static Vector2 Pointer
    {
        get
        {
            var p = Controls.MousePosition;
            return new Vector2(p.X, Rendering.Screen.Height - p.Y) - origin;
        }
    }

    static GuiBehaviour Host => host ?? throw new InvalidOperationException("an immediate-mode control is drawn only inside a GUI pass (GuiBehaviour.OnGui)");

    internal static void RunPass(GuiBehaviour behaviour)
    {
        host = behaviour;
        origin = Vector2.Zero;
        Color = Color.White;
        behaviour.BeginPass();
        try { behaviour.InvokeOnGui(); }
        finally
        {
            GuiLayout.Reset();
            behaviour.EndPass();
            host = null;
        }
    }

    public static bool Button(GuiRect rect, string text, GuiStyle? style = null)
    {
        var id = Draw(GuiControlKind.Button, rect, text, style ?? Skin.Button);
        return Host.Clicked(id, Absolute(rect));
    }

    public static bool RepeatButton(GuiRect rect, string text, GuiStyle? style = null)
    {
        var id = Draw(GuiControlKind.RepeatButton, rect, text, style ?? Skin.Button);
        return Host.Held(id, Absolute(rect));
    }

    public static void Box(GuiRect rect, string text, GuiStyle? style = null) => Draw(GuiControlKind.Box, rect, text, style ?? Skin.Box);

    public static void Label(GuiRect rect, string text, GuiStyle? style = null) => Draw(GuiControlKind.Label, rect, text, style ?? Skin.Label);

    /// <summary>A field that takes the keyboard once clicked, until Enter, Escape or a click elsewhere; returns its text.</summary>
    public static string TextField(GuiRect rect, string text, GuiStyle? style = null)
    {
        var h = Host;
        var id = h.NextId;
        var edited = h.Edit(id, Absolute(rect), text);
        Draw(GuiControlKind.TextField, rect, h.IsEditing(id) ? edited + "|" : edited, style ?? Skin.TextField, label: edited);
        return edited;
    }

    /// <summary>A slider from <paramref name="min"/> at its left to <paramref name="max"/> at its right; returns the value it is dragged to.</summary>
    public static float HorizontalSlider(GuiRect rect, float value, float min, float max, GuiStyle? slider = null, GuiStyle? thumb = null)
    {
        var h = Host;
        var id = Draw(GuiControlKind.Slider, rect, "", slider ?? Skin.HorizontalSlider, label: value.ToString(CultureInfo.InvariantCulture));
        value = h.Slide(id, Absolute(rect), value, min, max);
        var thumbStyle = thumb ?? Skin.HorizontalSliderThumb;
        var thumbWidth = thumbStyle.FixedWidth > 0 ? thumbStyle.FixedWidth : rect.Height;
        var share = max > min ? Math.Clamp((value - min) / (max - min), 0f, 1f) : 0f;
        var thumbHeight = thumbStyle.FixedHeight > 0 ? thumbStyle.FixedHeight : rect.Height;
        Draw(GuiControlKind.SliderThumb, new GuiRect(rect.X + share * (rect.Width - thumbWidth), rect.Y, thumbWidth, thumbHeight), "", thumbStyle);
        return value;
    }

    /// <summary>
    /// A window at <paramref name="rect"/> whose content <paramref name="content"/> draws in coordinates from its own
    /// top left; returns where the window stands after this pass, moved when <see cref="DragWindow"/> let it be dragged.
    /// </summary>
    public static GuiRect Window(int windowId, GuiRect rect, Action<int> content, string title, GuiStyle? style = null)
    {
        var h = Host;
        rect = h.MoveWindow(windowId, rect);
        Draw(GuiControlKind.Window, rect, title, style ?? Skin.Window);
        var outer = origin;
        origin += new Vector2(rect.X, rect.Y);
        h.OpenWindow(windowId, Absolute(new GuiRect(0, 0, rect.Width, rect.Height)));
        try { content(windowId); }
        finally { origin = outer; h.CloseWindow(); }
        return rect;
    }

    /// <summary>Lets the window being drawn be dragged by any point of it that no control of it takes.</summary>
    public static void DragWindow() => Host.AllowDrag();

    static GuiRect Absolute(GuiRect rect) => rect.Offset(origin.X, origin.Y);

    static int Draw(GuiControlKind kind, GuiRect rect, string text, GuiStyle style, string? label = null) =>
        Host.Put(kind, Absolute(Fixed(rect, style)), text, label ?? text, style, Color);

    static GuiRect Fixed(GuiRect rect, GuiStyle style) => new(rect.X, rect.Y,
        style.FixedWidth > 0 ? style.FixedWidth : rect.Width, style.FixedHeight > 0 ? style.FixedHeight : rect.Height);
}
