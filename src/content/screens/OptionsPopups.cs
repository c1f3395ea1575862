using System.Numerics;
using Farlane.Core;
using Farlane.Data;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;
using Farlane.Profile;
using Farlane.Weapons;
using Zelvo.GenericPopups;

namespace Farlane.Content.Screens;

/// <summary>The options popups: the shared frame with the title "Options" and a slider row for each volume.</summary>
public static class OptionsPopups
{
    public const string MenuPath = "Prefabs/Popup/MenuOptionsPopup";
    public const string GameplayPath = "Prefabs/Popup/OptionGameplayPopup";
    public const string IngamePath = "Prefabs/Popup/IngameOptionsPopup";
    public const string PauseTitleId = "pause_title";
    public const string TitleId = "options_title";
    public const string SoundId = "options_sound";
    public const string MusicId = "options_music";
    public const string SensitivityId = "options_sensitivity";

    const float ValueWidth = 8 * Kit.Grid;

    const float RowHeight = 8 * Kit.Grid;
    const float LabelWidth = 34 * Kit.Grid;
    const float TrackHeight = 2 * Kit.Grid;
    const float HandleSize = 5 * Kit.Grid;

    public static readonly string[] Paths = [MenuPath, GameplayPath, IngamePath];

    public static void Register()
    {
        Templates.Register(MenuPath, static () =>
        {
            var root = Make("MenuOptionsPopup", new MenuOptionsPopup { type = PopupType.MenuOptions }, out var body);
            SensitivityRow(body);
            LanguageRow(body);
            return root;
        });
        Templates.Register(GameplayPath, static () => Make("OptionGameplayPopup", new OptionGameplayPopup { type = PopupType.OptionGameplay }, out _));
        Templates.Register(IngamePath, Pause);
    }

    /// <summary>The hunt's pause: the objective on top, the volumes and the aim's sensitivity, and giving up; the cross and Esc resume.</summary>
    static SceneObject Pause()
    {
        var frame = PopupTemplates.Frame("IngameOptionsPopup");
        frame.Header.SetActive(true);
        frame.Title.id = PauseTitleId;
        var popup = new IngameOptionsPopup { type = PopupType.IngameOptions };
        popup.toDoObjective = Objective(frame.Body);
        popup.soundSlider = VolumeRow(frame.Body, SoundId);
        popup.musicSlider = VolumeRow(frame.Body, MusicId);
        SensitivityRow(frame.Body);
        frame.Buttons.SceneObject.SetActive(true);
        var endHunt = PopupButton.Create(PopupButton.Variant.BlueButton, frame.Buttons)!;
        endHunt.labelDisplay!.id = IngameOptionsPopup.EndHuntLabel;
        popup.buttons.Add(endHunt);
        frame.Cancel.SceneObject.SetActive(true);
        frame.Attach(popup);
        return frame.Root;
    }

    static StringLabelRich Objective(Transform body)
    {
        var o = Kit.Rect("objective", body);
        Kit.Element(o, height: 10 * Kit.Grid);
        var text = Kit.Sentence(o);
        text.Alignment = Alignment.MiddleCenter;
        text.Color = Palette.Amber;
        return Kit.Label(text);
    }

    static SceneObject Make(string name, VolumePopup popup, out Transform body)
    {
        var frame = PopupTemplates.Frame(name);
        frame.Header.SetActive(true);
        frame.Title.id = TitleId;
        popup.soundSlider = VolumeRow(frame.Body, SoundId);
        popup.musicSlider = VolumeRow(frame.Body, MusicId);
        body = frame.Body;
        // The popup has no buttons of its own: the cross closes it for a player without a back key at hand.
        frame.Cancel.SceneObject.SetActive(true);
        frame.Attach(popup);
        return frame.Root;
    }

    /// <summary>The language button, under the volumes; it names the language it would switch to.</summary>
    static LangSwitcher LanguageRow(Transform body)
    {
        var row = Kit.Rect("language", body);
        Kit.Element(row, height: RowHeight);
        var o = Kit.Rect("language button", row.Transform);
        o.Require<RectTransform>().Place(new Vector2(0.5f), Vector2.Zero, new Vector2(Kit.ButtonWidth, Kit.ButtonHeight));
        var image = o.Add(new Image { Sprite = KitSprites.Button, Kind = ImageKind.Sliced, Color = Palette.Steel });
        o.Add(new Button { Target = image, Looks = Kit.Looks(Palette.Steel) });
        var controller = o.Add(new UIImageController { image = image });
        var grey = o.Add(new UIGrayscale { imageController = controller });
        o.Add(new UIButtonAnimator { image = controller, grayscaleControllers = [grey] });
        var words = Kit.Stretched("label", o.Transform, 2 * Kit.Grid);
        var text = words.Add(new Text
        {
            Font = Font.CondensedBold, Size = Kit.ButtonTextSize, MinSize = 18f, BestFit = true, Color = Palette.Ink, AllCaps = true,
            Alignment = Alignment.MiddleCenter, Wrap = false, PointerTarget = false,
        });
        var button = o.Add(new UIButton { buttonName = "language", labelDisplay = Kit.Label(text) });
        var switcher = o.Add(new LangSwitcher { button = button });
        button.customEvent = switcher.Switch;
        return switcher;
    }

    /// <summary>A label on the left and an amber-filled track with a round handle on the right.</summary>
    public static UISlider VolumeRow(Transform body, string labelId) => Row(body, labelId, new UISlider(), showValue: false);

    /// <summary>The aim's sensitivity, 0 to 100, with its value at the end of the track; it sets itself up when shown.</summary>
    public static SensitivitySlider SensitivityRow(Transform body) => Row(body, SensitivityId, new SensitivitySlider(), showValue: true);

    static T Row<T>(Transform body, string labelId, T widget, bool showValue) where T : UISlider
    {
        var row = Kit.Rect(labelId, body);
        Kit.Element(row, height: RowHeight);
        row.Add(new HorizontalLayoutGroup { Padding = new Padding(0f, HandleSize * 0.5f, 0f, 0f), Spacing = 3 * Kit.Grid, ChildAlignment = Alignment.MiddleLeft, ControlChildWidth = true, ControlChildHeight = true });

        var labelObject = Kit.Rect("label", row.Transform);
        Kit.Element(labelObject, LabelWidth, RowHeight);
        var text = Kit.Sentence(labelObject);
        text.Alignment = Alignment.MiddleLeft;
        Kit.Label(text).id = labelId;

        var track = Kit.Rect("track", row.Transform);
        Kit.Element(track, height: RowHeight).FlexibleWidth = 1f;
        var groove = Kit.Rect("groove", track.Transform);
        groove.Require<RectTransform>().Place(new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(0f, TrackHeight), new Vector2(0f, 0.5f));
        var grooveRect = groove.Require<RectTransform>();
        grooveRect.AnchorMax = new Vector2(1f, 0.5f);
        var grooveImage = groove.Add(new Image { Sprite = KitSprites.Pill, Kind = ImageKind.Sliced, Color = Palette.Field });

        var fill = Kit.Rect("fill", groove.Transform);
        var fillRect = fill.Require<RectTransform>();
        fill.Add(new Image { Sprite = KitSprites.Pill, Kind = ImageKind.Sliced, Color = Palette.Amber, PointerTarget = false });
        var handle = Kit.Rect("handle", groove.Transform);
        var handleRect = handle.Require<RectTransform>();
        handleRect.SizeDelta = new Vector2(HandleSize);
        handle.Add(new Image { Sprite = KitSprites.Pill, Kind = ImageKind.Sliced, Color = Palette.Ink, PointerTarget = false });

        var slider = groove.Add(new Slider
        {
            Min = VolumePopup.MinVolume,
            Max = VolumePopup.MaxVolume,
            Fill = fillRect,
            Handle = handleRect,
            Target = grooveImage,
            Looks = new SelectableLooks(Palette.Field, Palette.SlateLight, Palette.SlateLight, Palette.Field),
        });
        widget.slider = slider;
        if (showValue)
        {
            var value = Kit.Rect("value", row.Transform);
            Kit.Element(value, ValueWidth, RowHeight);
            var number = Kit.Sentence(value);
            number.Alignment = Alignment.MiddleRight;
            widget.sliderValueLabel = Kit.Label(number);
        }
        return row.Add(widget);
    }
}
