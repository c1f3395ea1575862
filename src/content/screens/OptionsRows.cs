/*
 * Builds the pages and rows of the options as scene objects, keeping no state of its own beyond
 * constants. Pages lays out the tabs and returns three empty pages, and InvertLook, Display and
 * Keys each fill a page they are given. A two-way setting goes through Switch, which adds a Row,
 * puts a Button in it and attaches a component holding delegates that read and write the setting.
 * Button leaves the words and the click action open, so its caller must supply both afterwards.
 */
using System.Numerics;
using Farlane.Core;
using Farlane.Data;
using Farlane.Engine.Input;
using Farlane.Engine.Maths;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Farlane.Engine.Settings;
using Farlane.Engine.Ui;
using Farlane.Profile;

namespace Farlane.Content.Screens;

/// <summary>
/// The options' pages and their rows: the tabs, a two-way switch, the window's size and a control's key. Every row
/// is a label on the left and its control on the right, on the 8-unit grid.
/// </summary>
static class OptionsRows
{
    /// <summary>
    /// The ids are given to labels as text ids, and some double as scene object names: a row is
    /// named after its label id, and a page after its tab id plus " page".
    /// </summary>
    public const string GeneralTabId = "options_tab_general";
    public const string DisplayTabId = "options_tab_display";
    public const string KeysTabId = "options_tab_keys";
    public const string InvertId = "options_invert_look";
    public const string DisplayId = "options_display";
    public const string WindowSizeId = "options_window_size";
    public const string QualityId = "options_quality";
    public const string ButtonsId = "options_on_screen_buttons";
    public const string KeysHintId = "options_keys_hint";
    public const string ResetKeysId = "options_reset_keys";
    /// <summary>
    /// Switch takes the word for false first and the word for true second. ShownId and HiddenId are
    /// declared the other way round, so follow the order of the arguments in Display, not the order
    /// here.
    /// </summary>
    public const string OffId = "options_off";
    public const string OnId = "options_on";
    public const string WindowedId = "options_windowed";
    public const string FullscreenId = "options_fullscreen";
    public const string LowId = "options_quality_low";
    public const string HighId = "options_quality_high";
    public const string ShownId = "options_shown";
    public const string HiddenId = "options_hidden";

    /// <summary>The label of a control's key, such as "options_key_R" for reload.</summary>
    public static string KeyLabelId(Key control) => $"options_key_{control}";

    public const float RowHeight = 7 * Kit.Grid;
    const float RowGap = 2 * Kit.Grid;
    /// <summary>
    /// Six rows and the five gaps between them: 6 * 7 + 5 * 2 = 52 grid units. On the keys page the
    /// hint takes one row, which leaves five, enough for ten controls in two columns; an eleventh
    /// would need a sixth row and outgrow the page.
    /// </summary>
    const float PageHeight = 5 * RowHeight + 4 * RowGap + RowHeight + RowGap;
    const float TabHeight = 7 * Kit.Grid;
    public const float ChoiceWidth = 30 * Kit.Grid;
    /// <summary>
    /// In a cell of 48 grid units, the key's 18 and the gap of 2 leave 28 for the label.
    /// </summary>
    const float KeyWidth = 18 * Kit.Grid;
    const float ColumnGap = 4 * Kit.Grid;
    const float CellGap = 2 * Kit.Grid;

    /// <summary>Half the popup's body (110 units of the grid less its padding) less the gap between the columns.</summary>
    const float CellWidth = (100 * Kit.Grid - ColumnGap) / 2;

    /// <summary>Tabs over three pages, all of one height so that the popup keeps its size from page to page.</summary>
    public static (Transform General, Transform Display, Transform Keys) Pages(Transform body)
    {
        var holder = Kit.Rect("options pages", body);
        // The 3 grid units repeat the holder's spacing between the tabs and the page, so change
        // both together: 7 + 3 + 52 = 62. One page's height is counted although three are added,
        // so the sum fits only while a single page is active.
        Kit.Element(holder, height: TabHeight + Kit.Grid * 3 + PageHeight);
        holder.Add(new VerticalLayoutGroup { Spacing = 3 * Kit.Grid, ChildAlignment = Alignment.UpperCenter, ControlChildWidth = true, ControlChildHeight = true });
        var pages = holder.Add(new OptionsPages { chosen = Kit.Looks(Palette.SlateLight), idle = Kit.Looks(Palette.Field), chosenWords = Palette.Amber, idleWords = Palette.InkDim });

        var tabs = Kit.Rect("tabs", holder.Transform);
        Kit.Element(tabs, height: TabHeight);
        tabs.Add(new HorizontalLayoutGroup { Spacing = Kit.Grid, ChildAlignment = Alignment.MiddleCenter, ControlChildWidth = true, ControlChildHeight = true });
        // The order here fixes the page numbers passed to Show and the order of the returned
        // tuple.
        string[] names = [GeneralTabId, DisplayTabId, KeysTabId];
        var roots = new SceneObject[names.Length];
        var faces = new Selectable[names.Length];
        var words = new Text[names.Length];
        for (var i = 0; i < names.Length; i++)
        {
            // The click action needs its own copy. A for loop has one i shared by its lambdas, so
            // capturing i would make every tab ask for page 3, the value left after the loop.
            var page = i;
            var (button, _) = Button(tabs.Transform, names[i], -1f, Palette.Field);
            // The button was made with a width below 0, so an equal flexible width lets the three
            // tabs share the strip evenly.
            Kit.Element(button.SceneObject).FlexibleWidth = 1f;
            button.labelDisplay!.id = names[i];
            button.customEvent = () => pages.Show(page);
            faces[i] = button.SceneObject.GetComponent<Farlane.Engine.Ui.Button>()!;
            words[i] = button.labelDisplay.display!;
            roots[i] = Kit.Rect(names[i] + " page", holder.Transform);
            Kit.Element(roots[i], height: PageHeight);
            roots[i].Add(new VerticalLayoutGroup { Spacing = RowGap, ChildAlignment = Alignment.UpperCenter, ControlChildWidth = true, ControlChildHeight = true });
        }
        // Index n means the same tab in the three arrays: its page, its face and its words. They
        // are filled in by one loop, so a new tab needs only a name above and a place in the
        // returned tuple.
        pages.pages = roots;
        pages.tabs = faces;
        pages.tabWords = words;
        return (roots[0].Transform, roots[1].Transform, roots[2].Transform);
    }

    /// <summary>The display page: window or full screen, the window's size, the quality and the on-screen buttons.</summary>
    public static void Display(Transform page)
    {
        // Windowed stands for false and full screen for true, matching Fullscreen.On.
        Switch(page, DisplayId, WindowedId, FullscreenId, static () => DesktopSettings.Fullscreen.On, static full => DesktopSettings.Fullscreen.On = full);
        var (sizeButton, _) = Button(Row(page, WindowSizeId), "window size", ChoiceWidth, Palette.Steel);
        // A size reads as "1280 x 720", with a small x between the numbers.
        sizeButton.labelDisplay!.display!.AllCaps = false;
        // The component sits on the button's own object and holds the button. No text id is set
        // here, unlike for the reset button, so the words are left to the component.
        var size = sizeButton.SceneObject.Add(new WindowSizeChoice { button = sizeButton });
        sizeButton.customEvent = size.Step;
        // Quality is squeezed into a two-way switch: High reads as true and any other value as
        // false. Choosing goes through DesktopSettings.ChooseQuality, not straight to
        // RenderSettings.
        Switch(page, QualityId, LowId, HighId, static () => RenderSettings.Quality == RenderQuality.High,
            static high => DesktopSettings.ChooseQuality(high ? RenderQuality.High : RenderQuality.Low));
        // HiddenId comes first because it is the word for false; swapping the two would make the
        // switch say the opposite of the setting.
        Switch(page, ButtonsId, HiddenId, ShownId, static () => DesktopSettings.OnScreenButtons.On, static shown => DesktopSettings.OnScreenButtons.On = shown);
    }

    /// <summary>
    /// Stands apart from Display so that the caller decides which page the row goes on.
    /// </summary>
    public static void InvertLook(Transform page) =>
        Switch(page, InvertId, OffId, OnId, static () => DesktopSettings.InvertLook.On, static on => DesktopSettings.InvertLook.On = on);

    /// <summary>The keys page: how to move a key and the reset on top, then every control's key in two columns.</summary>
    public static void Keys(Transform page)
    {
        var top = Kit.Rect("keys top", page);
        Kit.Element(top, height: RowHeight);
        top.Add(new HorizontalLayoutGroup { Spacing = ColumnGap, ChildAlignment = Alignment.MiddleLeft, ControlChildWidth = true, ControlChildHeight = true });
        var hint = Kit.Rect("hint", top.Transform);
        // The hint has no fixed width and stretches instead: of 100 grid units, the reset button
        // takes 24 and the gap 4, which leaves 72.
        Kit.Element(hint, height: RowHeight).FlexibleWidth = 1f;
        var words = Kit.Sentence(hint);
        words.Alignment = Alignment.MiddleLeft;
        words.Color = Palette.InkDim;
        words.Size = 24f;
        // The hint shrinks from 24 towards 18 when a translation is too long for its space.
        words.BestFit = true;
        words.MinSize = 18f;
        Kit.Label(words).id = KeysHintId;
        var (reset, _) = Button(top.Transform, "reset keys", 24 * Kit.Grid, Palette.Steel);
        reset.labelDisplay!.id = ResetKeysId;
        reset.customEvent = KeyBindings.Reset;

        // Rounds up so that an odd count keeps its last control. With 9 controls half is 5: the
        // left column shows 0 to 4 and the right one 5 to 8.
        var half = (KeyBindings.Controls.Length + 1) / 2;
        for (var r = 0; r < half; r++)
        {
            var row = Kit.Rect("keys row", page);
            Kit.Element(row, height: RowHeight);
            row.Add(new HorizontalLayoutGroup { Spacing = ColumnGap, ChildAlignment = Alignment.MiddleLeft, ControlChildWidth = true, ControlChildHeight = true });
            KeyCell(row.Transform, KeyBindings.Controls[r]);
            // The columns read downwards, so the right cell is half a list further on. With 9
            // controls the last row has r = 4, and 4 + 5 = 9 is past the end, so that row gets no
            // right cell.
            if (r + half < KeyBindings.Controls.Length) KeyCell(row.Transform, KeyBindings.Controls[r + half]);
        }
    }

    /// <summary>
    /// One control's label and key button, sized to fill exactly one column. The control is also
    /// turned into the label's text id, so each entry of KeyBindings.Controls needs a text under
    /// KeyLabelId.
    /// </summary>
    static void KeyCell(Transform row, Key control)
    {
        var cell = Kit.Rect(control.ToString(), row);
        Kit.Element(cell, CellWidth, RowHeight);
        cell.Add(new HorizontalLayoutGroup { Spacing = CellGap, ChildAlignment = Alignment.MiddleLeft, ControlChildWidth = true, ControlChildHeight = true });
        Label(cell.Transform, KeyLabelId(control), 26f, CellWidth - CellGap - KeyWidth);
        var (button, _) = Button(cell.Transform, "key " + control, KeyWidth, Palette.Steel);
        // The component gets two sets of looks, and the idle one must match the colour given to
        // Button above, or the face would change colour after its first wait.
        var key = button.SceneObject.Add(new KeyBindingButton
        {
            control = control,
            button = button,
            face = button.SceneObject.GetComponent<Farlane.Engine.Ui.Button>(),
            idle = Kit.Looks(Palette.Steel),
            waiting = Kit.Looks(Palette.Amber),
        });
        button.customEvent = key.Listen;
    }

    /// <summary>
    /// The setting is passed as a reader and a writer instead of a value, so the same code serves
    /// any yes-or-no choice, even one stored as something else, such as the quality.
    /// </summary>
    static void Switch(Transform page, string labelId, string offId, string onId, Func<bool> read, Action<bool> choose)
    {
        var (button, _) = Button(Row(page, labelId), labelId, ChoiceWidth, Palette.Steel);
        var choice = button.SceneObject.Add(new SettingSwitch { button = button, offId = offId, onId = onId, read = read, choose = choose });
        button.customEvent = choice.Flip;
    }

    /// <summary>A row with its label; the control goes after the label, at the right end.</summary>
    public static Transform Row(Transform page, string labelId)
    {
        var row = Kit.Rect(labelId, page);
        Kit.Element(row, height: RowHeight);
        row.Add(new HorizontalLayoutGroup { Spacing = 3 * Kit.Grid, ChildAlignment = Alignment.MiddleLeft, ControlChildWidth = true, ControlChildHeight = true });
        // The label takes the spare width and so pushes the control to the right end. In a row of
        // 100 grid units, a choice of 30 and the spacing of 3 leave it 67.
        Label(row.Transform, labelId, Kit.TextSize);
        return row.Transform;
    }

    /// <summary>A row's words; a width below 0 takes what the row leaves.</summary>
    static void Label(Transform row, string labelId, float size, float width = -1f)
    {
        var o = Kit.Rect("label", row);
        // A fixed width gets no flexible share, so the labels of the keys page keep one width and
        // their buttons line up.
        Kit.Element(o, width, RowHeight).FlexibleWidth = width < 0f ? 1f : 0f;
        var text = Kit.Sentence(o);
        text.Alignment = Alignment.MiddleLeft;
        text.Size = size;
        text.BestFit = true;
        text.MinSize = 18f;
        // Without wrapping, long words stay on one line and shrink towards MinSize instead of
        // spilling into the next row.
        text.Wrap = false;
        Kit.Label(text).id = labelId;
    }

    /// <summary>A button with its words; a width below 0 leaves the width to the layout.</summary>
    public static (UIButton Button, Image Face) Button(Transform parent, string name, float width, Color colour)
    {
        var o = Kit.Rect(name, parent);
        Kit.Element(o, width, RowHeight);
        var image = o.Add(new Image { Sprite = KitSprites.Button, Kind = ImageKind.Sliced, Color = colour });
        o.Add(new Farlane.Engine.Ui.Button { Target = image, Looks = Kit.Looks(colour) });
        // These parts build on each other, so the order matters: the controller wraps the image,
        // the grey effect wraps the controller, and the animator takes both.
        var controller = o.Add(new UIImageController { image = image });
        var grey = o.Add(new UIGrayscale { imageController = controller });
        o.Add(new UIButtonAnimator { image = controller, grayscaleControllers = [grey] });
        // The words are inset by one grid unit, and the text below is no pointer target, so that a
        // press on them reaches the face.
        var words = Kit.Stretched("label", o.Transform, Kit.Grid);
        var text = words.Add(new Text
        {
            Font = Font.CondensedBold,
            Size = 26f,
            MinSize = 16f,
            BestFit = true,
            Color = Palette.Ink,
            AllCaps = true,
            Alignment = Alignment.MiddleCenter,
            Wrap = false,
            PointerTarget = false,
        });
        var button = o.Add(new UIButton { buttonName = name, labelDisplay = Kit.Label(text) });
        return (button, image);
    }
}
