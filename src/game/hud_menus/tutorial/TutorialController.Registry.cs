using System.Numerics;
using Farlane.Core;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;

namespace Farlane.HudMenus;

/// <summary>
/// The places and buttons of every screen, kept by the overlay while they are enabled. A place can stand on more
/// than one screen; the step uses the one the player can see.
/// </summary>
public sealed partial class TutorialController
{
    public static readonly Dictionary<TutorialElementID, List<TutorialMask>> masks = [];
    public static readonly Dictionary<TutorialElementID, List<TutorialPositioner>> tutorialPositions = [];
    public static readonly Dictionary<string, List<UIButton>> buttons = new(StringComparer.Ordinal);

    /// <summary>The places lit now.</summary>
    public static readonly List<TutorialMask> activeMask = [];

    /// <summary>The buttons locked now.</summary>
    public static readonly List<UIButton> disabledButtons = [];

    /// <summary>The names the live step asked to lock.</summary>
    public static readonly List<string> availableButtons = [];

    /// <summary>The buttons the dimming covers now, shown locked beside the step's own locks.</summary>
    public static readonly HashSet<UIButton> darkened = [];

    public static void RegisterButton(string name, UIButton button)
    {
        Add(buttons, name, button);
        if (availableButtons.Contains(name) && instance.IsAlive) Lock(button);
    }

    public static void DeregisterButton(string name, UIButton button)
    {
        Remove(buttons, name, button);
        if (disabledButtons.Remove(button) | darkened.Remove(button)) button.TutorialEnable();
    }

    /// <summary>
    /// While the dimming is up, a button on screen outside <paramref name="clear"/>, its hole, looks locked as the
    /// step's own locks do, since the dimming takes its clicks; nothing else of the step changes, the back key
    /// included. When the dimming goes, or the button comes into the hole, it looks as it did.
    /// </summary>
    public static void Darken(bool dims, Rect clear)
    {
        if (!dims && darkened.Count == 0) return;
        // Freeing a button activates it, which may switch on parts that register buttons: the turns come afterwards.
        turning.Clear();
        foreach (var named in buttons.Values)
            foreach (var button in named)
                if (button.IsAlive && !disabledButtons.Contains(button) && InTheDark(button, dims, clear) != darkened.Contains(button)) turning.Add(button);
        foreach (var button in turning)
        {
            if (darkened.Add(button)) button.TutorialDisable();
            else
            {
                darkened.Remove(button);
                if (button.IsAlive) button.TutorialEnable();
            }
        }
        turning.Clear();
    }

    static readonly List<UIButton> turning = [];

    static bool InTheDark(UIButton button, bool dims, Rect clear) =>
        dims && ScreenPlace.IsShown(button.SceneObject) && !clear.Contains(ScreenPlace.RectOf(button.SceneObject, null, Vector2.Zero).Center);

    public static void RegisterTutorialPosition(TutorialElementID id, TutorialPositioner positioner) => Add(tutorialPositions, id, positioner);

    public static void DeregisterTutorialPosition(TutorialElementID id, TutorialPositioner positioner) => Remove(tutorialPositions, id, positioner);

    public static void Register(TutorialElementID id, TutorialMask mask)
    {
        Add(masks, id, mask);
        // A place that comes on screen while its step lasts is lit at once.
        if (instance.IsAlive && instance!.stepMasks.TryGetValue((int)TutorialManager.step, out var data) && instance.canShowMask)
        {
            var anti = data.antiMasks.Contains(id);
            if (!anti && !data.masks.Contains(id)) return;
            mask.Show(anti);
            if (!activeMask.Contains(mask)) activeMask.Add(mask);
            if (instance.tutorialBlend is not { state: TutorialBlend.State.Disabled } blend) return;
            // The dimming was let go while the step had no place on screen, which also stopped any fade it had begun:
            // it comes in anew with the place.
            blend.StartTutorial();
            if (data.animTime > 0f) blend.StartFadeIn(data.animTime);
            else blend.ForceBlend();
        }
    }

    public static void Deregister(TutorialElementID id, TutorialMask mask)
    {
        Remove(masks, id, mask);
        mask.Hide();
        activeMask.Remove(mask);
    }

    static void Add<TKey, T>(Dictionary<TKey, List<T>> registry, TKey key, T item) where TKey : notnull
    {
        if (!registry.TryGetValue(key, out var list)) registry[key] = list = [];
        if (!list.Contains(item)) list.Add(item);
    }

    static void Remove<TKey, T>(Dictionary<TKey, List<T>> registry, TKey key, T item) where TKey : notnull
    {
        if (registry.TryGetValue(key, out var list)) list.Remove(item);
    }

    /// <summary>The first place of that id on screen, one that takes a click before one that the screen holds locked.</summary>
    static TutorialPositioner? FirstShown(Dictionary<TutorialElementID, List<TutorialPositioner>> registry, TutorialElementID id)
    {
        if (!registry.TryGetValue(id, out var list)) return null;
        TutorialPositioner? locked = null;
        foreach (var place in list)
        {
            if (!place.IsAlive || !place.IsShown) continue;
            if (place.GetComponent<UIButton>() is not { tutorialLocked: true }) return place;
            locked ??= place;
        }
        return locked;
    }

    /// <summary>
    /// The union of the lit places that the player can see, on the logical screen; whether any is cleared (not an
    /// anti-mask) and whether any is to be ringed.
    /// </summary>
    public static Rect LitArea(out bool anyClear, out bool anyRing)
    {
        anyClear = false;
        anyRing = false;
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (var mask in activeMask)
        {
            if (!mask.IsAlive || !mask.shown || !mask.IsShown) continue;
            var r = mask.ScreenRect;
            x0 = MathF.Min(x0, r.X);
            y0 = MathF.Min(y0, r.Y);
            x1 = MathF.Max(x1, r.XMax);
            y1 = MathF.Max(y1, r.YMax);
            anyRing = true;
            if (!mask.anti) anyClear = true;
        }
        return anyRing ? new Rect(x0, y0, x1 - x0, y1 - y0) : default;
    }

    /// <summary>What the hints of the live step say and where they point, for a reader such as a scenario.</summary>
    public static IEnumerable<(TutorialElementID Place, string Text, Rect Target)> ShownHints()
    {
        if (!instance.IsAlive) yield break;
        foreach (var cloud in instance!.activePopups)
            if (cloud.positioner is { } place && place.IsAlive) yield return (cloud.tutElementID, cloud.Text, place.ScreenRect);
    }
}
