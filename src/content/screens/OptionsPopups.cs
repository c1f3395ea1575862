using System.Numerics;
using Farlane.Core;
using Farlane.Data;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;
using Farlane.Profile;
using Farlane.Weapons;
using Zelvo.GenericPopups;

namespace Farlane.Content.Screens;

/// <summary>
/// The options popups: the shared frame with the title "Options", and under its tabs the general page (the volumes,
/// the aim), the display page and the keys page. The hunt's pause holds the same pages between its objective and
/// the way back to the hunt.
/// </summary>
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
    public const string LanguageId = "options_language";

    const float ValueWidth = 8 * Kit.Grid;

    const float RowHeight = OptionsRows.RowHeight;
    const float LabelWidth = 34 * Kit.Grid;
    const float TrackHeight = 2 * Kit.Grid;
    const float HandleSize = 5 * Kit.Grid;

    public static readonly string[] Paths = [MenuPath, GameplayPath, IngamePath];

    public static void Register()
    {
        Templates.Register(MenuPath, static () =>
        {
            var frame = PopupTemplates.Frame("MenuOptionsPopup");
            var popup = new MenuOptionsPopup { type = PopupType.MenuOptions };
            var general = Pages(frame.Body, popup);
            LanguageRow(general);
            return Finish(frame, popup, TitleId);
        });
        Templates.Register(GameplayPath, static () =>
        {
            var frame = PopupTemplates.Frame("OptionGameplayPopup");
            var popup = new OptionGameplayPopup { type = PopupType.OptionGameplay };
            popup.soundSlider = VolumeRow(frame.Body, SoundId);
            popup.musicSlider = VolumeRow(frame.Body, MusicId);
            return Finish(frame, popup, TitleId);
        });
        Templates.Register(IngamePath, Pause);
    }

    /// <summary>
    /// The hunt's pause: the objective on top, the options' pages, the line that says how to go on, and the two ways
    /// out: giving up, and the main one, back to the hunt, which the cross and Esc take too.
    /// </summary>
    static SceneObject Pause()
    {
        var frame = PopupTemplates.Frame("IngameOptionsPopup");
        var popup = new IngameOptionsPopup { type = PopupType.IngameOptions };
        popup.toDoObjective = Objective(frame.Body);
        Pages(frame.Body, popup);
        popup.resumeHint = ResumeHint(frame.Body);
        frame.Buttons.SceneObject.SetActive(true);
        var endHunt = PopupButton.Create(PopupButton.Variant.BlueButton, frame.Buttons)!;
        endHunt.labelDisplay!.id = IngameOptionsPopup.EndHuntLabel;
        popup.buttons.Add(endHunt);
        var resume = PopupButton.Create(PopupButton.Variant.YellowButton, frame.Buttons)!;
        resume.labelDisplay!.id = IngameOptionsPopup.ResumeLabel;
        popup.buttons.Add(resume);
        return Finish(frame, popup, PauseTitleId);
    }

    /// <summary>The tabs and pages; the general page's sliders are the popup's. Returns the general page for what a popup adds.</summary>
    static Transform Pages(Transform body, VolumePopup popup)
    {
        var (general, display, keys) = OptionsRows.Pages(body);
        popup.soundSlider = VolumeRow(general, SoundId);
        popup.musicSlider = VolumeRow(general, MusicId);
        SensitivityRow(general);
        OptionsRows.InvertLook(general);
        OptionsRows.Display(display);
        OptionsRows.Keys(keys);
        return general;
    }

    static StringLabelRich ResumeHint(Transform body)
    {
        var o = Kit.Rect("resume hint", body);
        Kit.Element(o, height: 5 * Kit.Grid);
        var text = Kit.Sentence(o);
        text.Alignment = Alignment.MiddleCenter;
        text.Color = Palette.InkDim;
        text.Size = 26f;
        return Kit.Label(text);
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

    /// <summary>The title and the cross, which closes the popup for a player without a back key at hand.</summary>
    static SceneObject Finish(PopupFrame frame, VolumePopup popup, string titleId)
    {
        frame.Header.SetActive(true);
        frame.Title.id = titleId;
        frame.Cancel.SceneObject.SetActive(true);
        frame.Attach(popup);
        return frame.Root;
    }

    /// <summary>The language, last on the general page; its button names the language it would switch to.</summary>
    static LangSwitcher LanguageRow(Transform body)
    {
        var (button, _) = OptionsRows.Button(OptionsRows.Row(body, LanguageId), "language", OptionsRows.ChoiceWidth, Palette.Steel);
        var switcher = button.SceneObject.Add(new LangSwitcher { button = button });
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
