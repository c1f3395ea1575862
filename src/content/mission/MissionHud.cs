using System.Numerics;
using Farlane.Content.Hud;
using Farlane.Content.Screens;
using Farlane.Core;
using Farlane.Data;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;
using Farlane.HudMenus;
using Farlane.Missions;

namespace Farlane.Content.Mission;

/// <summary>
/// The mission's part of the HUD, hung under the HUD's objective line: the badge bar of an extermination beneath
/// the line, and the countdown of a timed mission below it, in condensed figures on a slate band.
/// </summary>
static class MissionHud
{
    const float BarHeight = 6f;
    const float TimerWidth = 180f;
    const float TimerHeight = 60f;
    const float TimerGap = 10f;
    const int TimerTextSize = 44;

    public static IngameObjective Objective(GUIController gui)
    {
        var line = gui.objectiveText!;
        var bar = BadgeBar(line.Transform);
        var objective = line.SceneObject.Add(new IngameObjective
        {
            normalObjectiveLabel = line,
            exterminationObjectiveLabel = line,
            extermination = bar.SceneObject,
            exterminationSlider = bar,
        });
        gui.ingameObjective = objective;
        return objective;
    }

    static UISlider BadgeBar(Transform line)
    {
        var o = HudControls.Layered("badges", line);
        o.Add(new RectTransform()).Place(new Vector2(0.5f, 0f), new Vector2(0f, BarHeight), new Vector2(0f, BarHeight), new Vector2(0.5f, 0f));
        var rect = o.Require<RectTransform>();
        rect.AnchorMin = new Vector2(0.08f, 0f);
        rect.AnchorMax = new Vector2(0.92f, 0f);
        o.Add(new Image { Sprite = KitSprites.Pill, Kind = ImageKind.Sliced, Color = Palette.Field, PointerTarget = false });
        var fill = HudControls.Layered("fill", o.Transform);
        var fillRect = fill.Add(new RectTransform());
        fillRect.Fill();
        fill.Add(new Image { Sprite = KitSprites.Pill, Kind = ImageKind.Sliced, Color = Palette.Amber, PointerTarget = false });
        var slider = o.Add(new Slider { Fill = fillRect, Interactable = false });
        o.SetActive(false);
        return o.Add(new UISlider { slider = slider });
    }

    /// <summary>The countdown, off until a timed hunt starts it.</summary>
    public static MissionTimer Timer(GUIController gui)
    {
        var line = gui.objectiveText!.Transform;
        var o = HudControls.Layered("mission timer", line);
        o.Add(new RectTransform()).Place(new Vector2(0.5f, 0f), new Vector2(0f, -TimerGap), new Vector2(TimerWidth, TimerHeight), new Vector2(0.5f, 1f));
        var band = HudControls.Layered("band", o.Transform);
        band.Add(new RectTransform()).Fill();
        band.Add(new Image { Sprite = KitSprites.Pill, Kind = ImageKind.Sliced, Color = Palette.Slate.WithAlpha(0.8f), PointerTarget = false });
        var words = HudControls.Layered("time", o.Transform);
        words.Add(new RectTransform()).Fill(8f);
        words.Add(new Text
        {
            Font = Font.CondensedBold,
            Color = Palette.Ink,
            Alignment = Alignment.MiddleCenter,
            Wrap = false,
            BestFit = true,
            MinSize = 20f,
            PointerTarget = false,
        });
        // A text mesh like the rounds beside the trigger: it keeps the font group's face and scales with the language.
        var mesh = words.Add(new TextMesh { FontSize = TimerTextSize });
        var timer = o.Add(new MissionTimer { timer = words.Add(new StringLabel { display = mesh }), timerBG = band });
        o.SetActive(false);
        return timer;
    }
}
