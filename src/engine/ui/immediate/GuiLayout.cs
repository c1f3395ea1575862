/*
 * Places immediate-mode controls through a static stack of groups, each a column or a row with a
 * running offset. A control call measures its text in Place, takes room from the innermost group
 * in Next, and draws through Gui at that rectangle. Begin calls push a group and End calls pop
 * one, so they must be paired in order; a nested group charges its size to its parent only when it
 * ends.
 */
namespace Farlane.Engine.Ui.Immediate;

/// <summary>
/// Controls placed one after another instead of at a rectangle each: a vertical stack down the area, with rows
/// across it. Sizes come from the style's fixed size, else a row height and a width from the text.
/// </summary>
public static class GuiLayout
{
    public const float RowHeight = 44f;
    public const float Gap = 4f;

    sealed class Group(bool across, float x, float y, float width)
    {
        public readonly bool Across = across;
        /// <summary>
        /// Used is the length taken so far along the group's direction, gaps included; Tallest
        /// grows only in rows, whose height is otherwise unknown.
        /// </summary>
        public float X = x, Y = y, Width = width, Used, Tallest;
    }

    static readonly Stack<Group> groups = new();

    internal static void Reset() => groups.Clear();

    /// <summary>Starts the stack at <paramref name="area"/>; the whole screen when none is begun.</summary>
    public static void BeginArea(GuiRect area) => groups.Push(new Group(false, area.X, area.Y, area.Width));

    public static void EndArea() => End();

    public static void BeginVertical()
    {
        // A zero size only asks for the next free corner; the content's real size is charged to
        // the parent in EndNested.
        var at = Next(0, 0, out _);
        // Current is still the parent here, since the push comes last. A row has no column width
        // to hand down, hence the fixed 400.
        groups.Push(new Group(false, at.X, at.Y, Current.Across ? 400f : Current.Width));
    }

    public static void EndVertical() => EndNested();

    public static void BeginHorizontal()
    {
        var at = Next(0, 0, out _);
        groups.Push(new Group(true, at.X, at.Y, Current.Across ? 400f : Current.Width));
    }

    public static void EndHorizontal() => EndNested();

    public static void Space(float pixels)
    {
        var g = Current;
        g.Used += pixels;
    }

    public static bool Button(string text, GuiStyle? style = null) => Gui.Button(Place(text, style ?? Gui.Skin.Button), text, style);
    public static bool RepeatButton(string text, GuiStyle? style = null) => Gui.RepeatButton(Place(text, style ?? Gui.Skin.Button), text, style);
    public static void Box(string text, GuiStyle? style = null) => Gui.Box(Place(text, style ?? Gui.Skin.Box), text, style);
    public static void Label(string text, GuiStyle? style = null) => Gui.Label(Place(text, style ?? Gui.Skin.Label), text, style);
    /// <summary>
    /// The extra letters only widen the measured rectangle to leave room for typing; the text
    /// passed on is unchanged.
    /// </summary>
    public static string TextField(string text, GuiStyle? style = null) => Gui.TextField(Place(text + "MMMM", style ?? Gui.Skin.TextField), text, style);

    static Group Current
    {
        get
        {
            // Controls drawn with no group begun get a full-width column at the top left, which
            // stays until popped or Reset.
            if (groups.Count == 0) groups.Push(new Group(false, 0, 0, Rendering.Screen.Width));
            return groups.Peek();
        }
    }

    static GuiRect Place(string text, GuiStyle style)
    {
        var longest = 0;
        foreach (var line in text.Split('\n')) longest = Math.Max(longest, line.Length);
        var lines = Math.Max(1, text.Split('\n').Length);
        // Width is estimated from the longest line: 10 characters at size 24 give 132 + 24 = 156.
        // In a column Next replaces it with the group's width.
        var w = style.FixedWidth > 0 ? style.FixedWidth : longest * style.FontSize * 0.55f + 24f;
        // At size 24 one line needs 42 and is raised to 44, while two lines need 72.
        var h = style.FixedHeight > 0 ? style.FixedHeight : Math.Max(RowHeight, lines * style.FontSize * 1.25f + 12f);
        var at = Next(w, h, out var width);
        return new GuiRect(at.X, at.Y, width, h);
    }

    /// <summary>Takes room for one element in the current group and gives its corner and width.</summary>
    static System.Numerics.Vector2 Next(float w, float h, out float width)
    {
        var g = Current;
        System.Numerics.Vector2 at;
        if (g.Across)
        {
            at = new(g.X + g.Used, g.Y);
            width = w;
            g.Used += w + Gap;
            g.Tallest = Math.Max(g.Tallest, h);
        }
        else
        {
            at = new(g.X, g.Y + g.Used);
            width = g.Width;
            // A zero height adds no gap, so opening a nested group leaves a column's offset alone.
            g.Used += h + (h > 0 ? Gap : 0);
        }
        return at;
    }

    static void End()
    {
        if (groups.Count > 0) groups.Pop();
    }

    static void EndNested()
    {
        if (groups.Count == 0) return;
        var done = groups.Pop();
        // The height the group took: its tallest element for a row, its running offset for a
        // column.
        var size = done.Across ? done.Tallest : done.Used;
        var parent = Current;
        if (parent.Across) { parent.Used += (done.Across ? done.Used : done.Width) + Gap; parent.Tallest = Math.Max(parent.Tallest, size); }
        else parent.Used += size + Gap;
    }
}
