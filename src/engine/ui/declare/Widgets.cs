/*
 * Builds interface screens as a tree of Node values: each method makes a Node from a name, a setup
 * delegate that adds components to the node's object and, for containers, the child nodes.
 * Compound controls such as Toggle, Slider and Input also create child objects inside the delegate
 * and wire them to the control component. The look comes from the shared static Theme, partly read
 * at the call and partly when the delegate runs, so Theme has to be assigned before screens are
 * declared.
 */
using System.Numerics;
using Farlane.Engine.Maths;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;

namespace Farlane.Engine.Ui;

/// <summary>
/// Declares screens in a few words, in the look of <see cref="Theme"/>:
/// <c>Row(gap: 16, Button("button_back", pane.Back), Spacer(), MainButton("button_hunt", pane.Hunt))</c>.
/// </summary>
public static class Widgets
{
    /// <summary>The look for everything declared from here on; the game sets it once from its content.</summary>
    public static Theme Theme { get; set; } = new();

    /// <summary>A screen canvas over the whole logical screen.</summary>
    public static Node Screen(int sortingOrder, params Node[] children) =>
        new("screen", o => o.Add(new Canvas { SortingOrder = sortingOrder }), children);

    /// <summary>A panel of the theme's colour that stacks its children with a margin.</summary>
    public static Node Panel(float padding, params Node[] children) => new("panel", o =>
    {
        // Slicing needs a sprite with a border. With PanelSprite null, Image.Populate falls
        // through to a single plain quad in the panel colour.
        o.Add(new Image { Color = Theme.Panel, Sprite = Theme.PanelSprite, Kind = ImageKind.Sliced });
        o.Add(new VerticalLayoutGroup { Padding = new Padding(padding), Spacing = Theme.Gap, ChildAlignment = Alignment.UpperLeft });
    }, children);

    public static Node Row(float gap, params Node[] children) => Row(gap, Alignment.MiddleLeft, children);

    public static Node Row(float gap, Alignment align, params Node[] children) =>
        new("row", o => o.Add(new HorizontalLayoutGroup { Spacing = gap, ChildAlignment = align }), children);

    public static Node Column(float gap, params Node[] children) =>
        new("column", o => o.Add(new VerticalLayoutGroup { Spacing = gap, ChildAlignment = Alignment.UpperLeft }), children);

    /// <summary>
    /// The one gap value is used both across and down.
    /// </summary>
    public static Node Grid(Vector2 cell, float gap, params Node[] children) =>
        new("grid", o => o.Add(new GridLayoutGroup { CellSize = cell, Spacing = new Vector2(gap) }), children);

    /// <summary>Takes up whatever room its row or column has left.</summary>
    public static Node Spacer() => new Node("spacer", static _ => { }).Flexible(1f, 1f);

    public static Node Label(string id) => TextNode("label", id, Theme.TextFont, Theme.TextSize, caps: false);
    public static Node Title(string id) => TextNode("title", id, Theme.TitleFont, Theme.TitleSize, caps: true);

    /// <summary>
    /// Fill and ink are read from Theme at the call and captured, while the sprite, label font and
    /// derived shades are read when the delegate in ButtonOf runs.
    /// </summary>
    public static Node Button(string id, Action clicked) => ButtonOf(id, clicked, Theme.Button, Theme.Text);
    public static Node MainButton(string id, Action clicked) => ButtonOf(id, clicked, Theme.Main, Theme.MainText);

    /// <summary>
    /// Proportions are kept only for Simple, so a Filled picture covers its whole rectangle. A null
    /// sprite gives a plain white rectangle whose preferred size is zero.
    /// </summary>
    public static Node Picture(Sprite? sprite, ImageKind kind = ImageKind.Simple) =>
        new("picture", o => o.Add(new Image { Sprite = sprite, Kind = kind, PreserveAspect = kind == ImageKind.Simple }));

    /// <summary>A camera's picture in the interface: a 3D model turning on a menu.</summary>
    public static Node View(Texture texture) => new("view", o => o.Add(new RawImage { Texture = texture }));

    public static Node Toggle(string id, bool on, Action<bool> changed) => new("toggle", o =>
    {
        // The layout leaves child sizes alone, so box and label keep the SizeDelta given below: 64
        // * 0.6 = 38.4 units high with the default theme.
        o.Add(new HorizontalLayoutGroup { Spacing = Theme.Gap / 2, ChildAlignment = Alignment.MiddleLeft, ControlChildWidth = false, ControlChildHeight = false });
        var box = new SceneObject("box", o.Transform);
        box.Add(new RectTransform { SizeDelta = new Vector2(Theme.ButtonHeight * 0.6f) });
        var boxImage = box.Add(new Image { Color = Theme.Field });
        var mark = new SceneObject("check", box.Transform);
        mark.Add(new RectTransform()).Fill(6f);
        var markImage = mark.Add(new Image { Color = Theme.Main, PointerTarget = false });
        var label = new SceneObject("label", o.Transform);
        label.Add(new RectTransform { SizeDelta = new Vector2(360f, Theme.ButtonHeight * 0.6f) });
        label.Add(new Text { Content = Theme.Translate(id), Font = Theme.TextFont, Size = Theme.TextSize, Color = Theme.Text, Alignment = Alignment.MiddleLeft, Wrap = false, PointerTarget = false });
        var toggle = o.Add(new Toggle { Target = boxImage, Looks = Theme.LooksOver(Theme.Field), CheckMark = markImage });
        // The starting state is set without notifying, and before the handler is attached, so
        // building the screen does not call changed.
        toggle.Set(on, notify: false);
        toggle.Changed += changed;
        // Label and mark let the pointer through, so this invisible image on the row's own object
        // takes presses on the text and in the gap, not just on the box.
        o.Add(new Image { Color = Color.Clear });
    });

    public static Node Slider(float min, float max, float value, Action<float> changed) => new Node("slider", o =>
    {
        // Has to be added before the Slider, whose Target is found by looking up the Image on this
        // same object.
        o.Add(new Image { Color = Theme.Field });
        var fill = new SceneObject("fill", o.Transform);
        var fillRect = fill.Add(new RectTransform());
        fill.Add(new Image { Color = Theme.Main, PointerTarget = false });
        var handle = new SceneObject("handle", o.Transform);
        var handleRect = handle.Add(new RectTransform { SizeDelta = new Vector2(16f, 12f) });
        handle.Add(new Image { Color = Theme.Text, PointerTarget = false });
        // Normal, Hover and Pressed all get the field colour, so the track looks the same under
        // the pointer; the remaining looks come from Plain.
        var slider = o.Add(new Slider { Min = min, Max = max, Fill = fillRect, Handle = handleRect, Looks = SelectableLooks.Plain with { Normal = Theme.Field, Hover = Theme.Field, Pressed = Theme.Field }, Target = o.GetComponent<Image>() });
        // As in Toggle, the value goes in silently before the handler is attached, so it is not
        // reported back as a change.
        slider.Set(value, notify: false);
        slider.Changed += changed;
    }).Height(Theme.ButtonHeight * 0.4f).Flexible();

    public static Node Input(string placeholderId, Action<string> submitted) => new Node("input", o =>
    {
        var background = o.Add(new Image { Color = Theme.Field });
        var textObject = new SceneObject("text", o.Transform);
        textObject.Add(new RectTransform()).Fill(12f);
        var text = textObject.Add(new Text { Font = Theme.TextFont, Size = Theme.TextSize, Color = Theme.Text, Alignment = Alignment.MiddleLeft, Wrap = false, PointerTarget = false });
        var placeholderObject = new SceneObject("placeholder", o.Transform);
        // The same inset of 12 as the text object, with the same font, size and alignment, so
        // typed text starts where the placeholder stood.
        placeholderObject.Add(new RectTransform()).Fill(12f);
        var placeholder = placeholderObject.Add(new Text { Content = Theme.Translate(placeholderId), Font = Theme.TextFont, Size = Theme.TextSize, Color = Theme.Text with { A = 0.4f }, Alignment = Alignment.MiddleLeft, Wrap = false, PointerTarget = false });
        // A child of the text object, so the caret is placed relative to the text. Its image
        // starts disabled and shows nothing until it is enabled.
        var caretObject = new SceneObject("caret", textObject.Transform);
        caretObject.Add(new RectTransform());
        var caret = caretObject.Add(new Image { Color = Theme.Text, PointerTarget = false, Enabled = false });
        // Text, placeholder and caret are not pointer targets, so a press anywhere in the field
        // lands on the background image.
        var field = o.Add(new InputField { TextView = text, Placeholder = placeholder, Caret = caret, Target = background, Looks = Theme.LooksOver(Theme.Field) });
        field.Submitted += submitted;
    }).Height(Theme.ButtonHeight).Flexible();

    /// <summary>A clipped view that scrolls its content up and down; the content stacks its children.</summary>
    public static Node Scroll(float gap, params Node[] children) => new Node("scroll", o =>
    {
        o.Add(new Image { Color = Theme.Field });
        o.Add(new RectMask());
        var content = new SceneObject("content", o.Transform);
        // Both anchors lie on the top edge and span its width, and the pivot is at the top, so the
        // content is as wide as the view and grows downward. Its height starts at zero and comes
        // from the ContentSizeFitter, which uses the preferred height of the stacked children.
        var rect = content.Add(new RectTransform { AnchorMin = new Vector2(0f, 1f), AnchorMax = Vector2.One, Pivot = new Vector2(0.5f, 1f), SizeDelta = Vector2.Zero });
        content.Add(new VerticalLayoutGroup { Spacing = gap, Padding = new Padding(gap), ControlChildHeight = true, ForceExpandWidth = true });
        content.Add(new ContentSizeFitter { VerticalFit = FitMode.PreferredSize });
        o.Add(new ScrollView { Content = rect, Viewport = o.Require<RectTransform>() });
    }, children).Flexible(1f, 1f);

    /// <summary>
    /// Content is translated once, when the delegate runs, so text already built keeps its wording
    /// if Theme is replaced; the node has to be built again to change it.
    /// </summary>
    static Node TextNode(string name, string id, Font font, float size, bool caps) => new(name, o =>
        o.Add(new Text { Content = Theme.Translate(id), Font = font, Size = size, Color = Theme.Text, AllCaps = caps, PointerTarget = false }));

    /// <summary>
    /// Shared by Button and MainButton, which differ only in fill and ink. The size is fixed from
    /// the theme at the call and does not follow the length of the label.
    /// </summary>
    static Node ButtonOf(string id, Action clicked, Color fill, Color ink) => new Node("button", o =>
    {
        var image = o.Add(new Image { Color = fill, Sprite = Theme.ButtonSprite, Kind = ImageKind.Sliced });
        var label = new SceneObject("label", o.Transform);
        label.Add(new RectTransform()).Fill(8f);
        label.Add(new Text { Content = Theme.Translate(id), Font = Theme.TitleFont, Size = Theme.TextSize, Color = ink, AllCaps = true, Alignment = Alignment.MiddleCenter, Wrap = false, PointerTarget = false });
        // LooksOver derives a lighter and a darker shade from fill, so a new button colour needs
        // no further colours.
        var button = o.Add(new Button { Target = image, Looks = Theme.LooksOver(fill) });
        button.Clicked += clicked;
    }).Size(Theme.ButtonMinWidth, Theme.ButtonHeight);
}
