using System.Numerics;
using Farlane.Content.Mission;
using Farlane.Core;
using Farlane.Data;
using Farlane.Economy;
using Farlane.Engine.Input;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;
using Farlane.Hit;
using Farlane.HudMenus;
using Farlane.KillcamQte;
using Farlane.Missions;
using Farlane.Weapons;
using Zelvo.GenericPopups;
using static Farlane.HudMenus.TutorialStep;

namespace Farlane.Dev;

/// <summary>
/// A new player who does what the tutorial asks: a button the hint points at is clicked, a popup is answered with
/// its main button, and in a hunt the hint's words are followed with the mouse and keys. A clumsy player also
/// presses Esc, clicks what the hint does not point at and loses the fights it can lose, and must still get through.
/// </summary>
sealed class TutorialPlayer(bool clumsy, string name = "tutorial", float idleSeconds = 0f)
{
    /// <summary>The first hunt's prompts that an idle player reads for <c>idleSeconds</c> before doing what they ask.</summary>
    readonly HashSet<TutorialStep> idled = [];

    /// <summary>A picture of each step once its overlay has faded in, with <c>--shots DIR</c>.</summary>
    const int PictureAfterSteps = 30;
    readonly HashSet<TutorialStep> pictured = [];
    TutorialStep seenStep = (TutorialStep)(-1);
    long seenSince;
    const int SettleSteps = 20;
    const int TapEvery = 8;
    const int WheelEvery = 6;
    static readonly Vector2 ScreenMiddle = new(960f, 540f);

    readonly HashSet<TutorialStep> fumbled = [];
    public TutorialStep LastStep { get; private set; } = NotStarted;

    /// <summary>Whether the first hunt's raptor was pointed out by its arrow while the hunt began.</summary>
    public bool TargetArrowSeen { get; private set; }
    public int Actions { get; private set; }
    int frame;

    /// <summary>Every text the player read on the post-game of a lost hunt.</summary>
    public HashSet<string> ReadAfterLoss { get; } = [];
    /// <summary>Every text of the popups the player answered.</summary>
    public HashSet<string> ReadInPopups { get; } = [];
    /// <summary>Plays until the tutorial reaches <paramref name="until"/> or goes past it, or <paramref name="stop"/> holds.</summary>
    public IEnumerator<object?> PlayUntil(TutorialStep until, Func<bool>? stop = null)
    {
        while (TutorialManager.step < until && stop?.Invoke() != true)
        {
            frame++;
            Picture();
            if (TutorialManager.step == TouchZoomBtn && Scenes.FindFirst<Farlane.HudMenus.ArrowPointer>() is { phase: not Farlane.HudMenus.ArrowPointer.ArrowPhase.Hidden } arrow
                && arrow.SceneObject.ActiveInHierarchy && ZoneShots.Target() is { } raptor && arrow.Transform.IsChildOf(raptor.Transform)) TargetArrowSeen = true;
            if (frame % 600 == 0) Console.Error.WriteLine("[tutorial] " + Describe());
            LastStep = TutorialManager.step;
            if (idleSeconds > 0f && TutorialManager.IsBetween(MissionInfo, QTETapPhase) && idled.Add(TutorialManager.step))
            {
                for (var i = 0; i < idleSeconds * Farlane.Engine.Time.StepsPerSecond && stop?.Invoke() != true; i++) yield return null;
                continue;
            }
            // A new step is read before it is acted on: its overlay fades in first.
            var act = pictured.Contains(TutorialManager.step) ? Next() : null;
            if (act is null)
            {
                yield return null;
                continue;
            }
            Actions++;
            foreach (var x in act)
            {
                if (stop?.Invoke() == true) yield break;
                Picture();
                if (++frame % 600 == 0) Console.Error.WriteLine("[tutorial] acting: " + Describe());
                yield return x;
            }
            foreach (var i in GameTime.While(SettleSteps, () => stop?.Invoke() != true)) yield return i;
        }
    }

    /// <summary>Reads the screen as the player looks at it: a picture of each step, and the words after a lost hunt.</summary>
    void Picture()
    {
        // Every picture of a lost hunt's results is read: its lesson's hint comes only as CONTINUE takes a click,
        // and a player who clicks at once has still seen it.
        if (GameStatusHolder.gameStatus == GameStatus.Postgame && !GameStatusHolder.levelCompleted)
            Read(Scenes.FindAll<Text>(), ReadAfterLoss);
        var step = TutorialManager.step;
        if (step != seenStep) (seenStep, seenSince) = (step, GameTime.Now);
        if (GameTime.Since(seenSince) + 1 >= PictureAfterSteps && pictured.Add(step)) Snapshots.Take(name, $"{(int)step:D3}-{step}");
    }

    /// <summary>What to do now, or nothing while the screen is busy.</summary>
    IEnumerable<object?>? Next()
    {
        if (BaseLoader.instance.IsAlive && BaseLoader.instance is BossMapLoader { canProceed: true } boss && ButtonLabelled(boss.SceneObject, "Tap to play") is { } tap)
            return Click(tap.ScreenRect.Center);
        if (PopupManager.Instance.HasActivePopups())
        {
            var top = PopupManager.Instance.GetTopPopup()!;
            Read(top.SceneObject.GetComponentsInChildren<Text>(), ReadInPopups);
            return AnswerPopup(top);
        }
        if (clumsy && fumbled.Add(TutorialManager.step) && Fumble() is { } fumble) return fumble;
        if (PointedButton() is { } pointed) return Click(pointed.Center);
        return InTheHunt();
    }

    static void Read(IEnumerable<Text> texts, HashSet<string> into)
    {
        foreach (var text in texts)
            if (text.IsActiveAndEnabled && text.Content.Length > 0) into.Add(text.Content);
    }

    /// <summary>The middle of the button that the live step's hint points at, if it points at one the player can press.</summary>
    static Rect? PointedButton()
    {
        foreach (var (_, _, target) in TutorialController.ShownHints())
            foreach (var mask in TutorialController.activeMask)
                if (mask.IsAlive && mask.IsShown && mask.GetComponent<UIButton>() is { } button && button.CanClick() && Overlaps(mask.ScreenRect, target))
                    return button.ScreenRect;
        foreach (var (place, _, target) in TutorialController.ShownHints())
            if (TutorialController.tutorialPositions.TryGetValue(place, out var list))
                foreach (var positioner in list)
                    if (positioner.IsAlive && positioner.IsShown && positioner.GetComponent<UIButton>() is { } button && button.CanClick())
                        return button.ScreenRect;
        return null;
    }

    /// <summary>Where the first hint points, as a player reads it.</summary>
    static Rect? HintTarget()
    {
        foreach (var (_, _, target) in TutorialController.ShownHints()) return target;
        return null;
    }

    static bool Overlaps(Rect a, Rect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;

    IEnumerable<object?>? AnswerPopup(Popup popup)
    {
        if (popup is DailyRewardsPopup calendar)
        {
            if (TutorialManager.CurrentStep(ShowDailyReward)) return null;
            if (TutorialManager.CurrentStep(ClaimDailyReward) && calendar.buttonListParent?.SceneObject.GetComponentInChildren<PopupButton>() is { } claim && claim.CanClick())
                return Click(claim.ScreenRect.Center);
            return calendar.cancelButton is { } cross && cross.CanClick() ? Click(cross.ScreenRect.Center) : null;
        }
        if (clumsy && fumbled.Add((TutorialStep)(-(int)TutorialManager.step - 1)) && popup.CloseableViaEscape) return PressKey(Key.Escape);
        // The popups put their main answer last.
        var buttons = popup.buttonListParent?.SceneObject.GetComponentsInChildren<PopupButton>() ?? [];
        for (var i = buttons.Count - 1; i >= 0; i--)
            if (buttons[i].IsActiveAndEnabled && buttons[i].CanClick()) return Click(buttons[i].ScreenRect.Center);
        // A popup of its own make: its amber main action, else the button that moves it on.
        UIButton? next = null;
        foreach (var button in popup.SceneObject.GetComponentsInChildren<UIButton>())
        {
            if (!button.IsActiveAndEnabled || !button.IsVisible || !button.CanClick() || button == popup.cancelButton) continue;
            if (button.buttonName is "Claim" or "Continue" or "Open") return Click(button.ScreenRect.Center);
            next ??= button;
        }
        return next is null ? null : Click(next.ScreenRect.Center);
    }

    /// <summary>Something a clumsy player does instead of what the hint asks: Esc, or a click on the wrong button.</summary>
    IEnumerable<object?>? Fumble()
    {
        if ((int)TutorialManager.step % 2 == 0) return PressKey(Key.Escape);
        foreach (var button in Scenes.FindAll<UIButton>())
            if (button.IsActiveAndEnabled && button.IsVisible && button.tutorialLocked) return Click(button.ScreenRect.Center);
        return PressKey(Key.Escape);
    }

    /// <summary>The hunt's lessons, done with the mouse and keys as their hints say.</summary>
    IEnumerable<object?>? InTheHunt()
    {
        if (GameStatusHolder.gameStatus != GameStatus.Ingame || Weapon.instance is not { IsAlive: true } rifle) return null;
        return TutorialManager.step switch
        {
            TouchZoomBtn or InfraZoomIn when rifle.zoomStatus == ZoomStatus.UnZoomed && rifle.CanZoom() => Click(ScreenMiddle, MouseButton.Right),
            TouchZoomKnob => Wheel(1f),
            ZoomIn when frame % WheelEvery == 0 => Wheel(1f),
            ZoomOut when frame % WheelEvery == 0 => Wheel(-1f),
            TouchToAim => Look(new Vector2(30f, 0f)),
            AimAtTarget or TutorialStep.Shoot when ZoneShots.Target() is { } target => AimAndShoot(target),
            InfraAimAtTarget when ZoneShots.Target() is { } target => WhileStep(ZoneShots.UntilLost(ZoneShots.AimAtShown(target, HoldZones))),
            QTETapPhase when QTEManager.IsActive() => TapThroughTheDuel(),
            // A predator that got through is fought off, unless the player is one who loses the fights.
            _ when QTEManager.IsActive() && !clumsy => TapThroughTheDuel(),
            InfraTurnOn => PressKey(Key.E),
            InfraAimAtLung when ZoneShots.Target() is { } target && rifle.CanShoot() => clumsy ? ShootAt(target, HitBoxType.BodyShot) : ShootAt(target, HitBoxType.LungShot),
            ShowIngameBossInfo when !clumsy && rifle.zoomStatus == ZoomStatus.UnZoomed && rifle.CanZoom() => Click(ScreenMiddle, MouseButton.Right),
            ShowIngameBossInfo when !clumsy && rifle.zoomStatus == ZoomStatus.Zoomed => HuntEndScenarios.ShootTargets(BossRangeMetres).AsEnumerable(),
            ShowIngameBossInfo when clumsy && !QTEManager.IsActive() && rifle.CanShoot() && fumbled.Add((TutorialStep)(-2000)) => Miss(),
            _ => null,
        };
    }

    const float BossRangeMetres = 200f;

    /// <summary>A shot into the sky: it hits nothing and tells every hunter where the player is.</summary>
    static IEnumerable<object?> Miss()
    {
        foreach (var x in Look(new Vector2(0f, -600f))) yield return x;
        foreach (var i in GameTime.Steps(10)) yield return i;
        foreach (var x in Click(ScreenMiddle)) yield return x;
    }

    /// <summary>
    /// Space, seven or eight times a second, while the duel lasts and no popup stops it. A clumsy player first
    /// lets a whole tap phase go by, which the first hunt's duel answers by starting again.
    /// </summary>
    IEnumerable<object?> TapThroughTheDuel()
    {
        if (clumsy && fumbled.Add((TutorialStep)(-1000)))
            foreach (var i in GameTime.While(ClumsyWaitSteps, () => QTEManager.IsActive())) yield return i;
        for (var (began, next) = (GameTime.Now, 0L); QTEManager.IsActive() && !PopupManager.Instance.HasActivePopups();)
        {
            // The duel's lesson closes into the duel alone: the rifle's buttons would stand over the tap button.
            if (GUIController.instance?.gameGUI is { ActiveSelf: true })
                throw new ScenarioCheckException("the hunt's HUD came back in the middle of the duel");
            if (GameTime.Beat(began, TapEvery, ref next)) PlayerInput.Press(Key.Space);
            yield return null;
        }
    }

    const int ClumsyWaitSteps = 8 * 60;

    /// <summary>The crosshair onto the target, and the shot as soon as the hint asks for it.</summary>
    static IEnumerable<object?> AimAndShoot(Farlane.Enemies.NavPointEnemyController target)
    {
        // The lesson asks only that the crosshair rest on the raptor: any part of it will do.
        foreach (var x in ZoneShots.UntilLost(ZoneShots.AimAtShown(target, HoldZones))) yield return x;
        foreach (var i in GameTime.While(3, () => !TutorialManager.CurrentStep(TutorialStep.Shoot))) yield return i;
        if (TutorialManager.CurrentStep(TutorialStep.Shoot) && Weapon.instance is { IsAlive: true } rifle && rifle.CanShoot())
            foreach (var x in Click(ScreenMiddle)) yield return x;
    }

    /// <summary>Lays the crosshair on the zone and fires, when the view found it.</summary>
    static IEnumerable<object?> ShootAt(Farlane.Enemies.NavPointEnemyController target, HitBoxType zone)
    {
        // The creature first, wherever it shows, which brings it into the scope; then the zone on it.
        foreach (var x in ZoneShots.UntilLost(ZoneShots.AimAtShown(target, HoldZones))) yield return x;
        var aimed = false;
        foreach (var x in Aim(target, zone, () => aimed = true)) yield return x;
        if (aimed)
            foreach (var x in Click(ScreenMiddle)) yield return x;
    }

    /// <summary>
    /// Turns the view onto the zone. A zone the view cannot find from here, hidden behind the body as the creature
    /// turns, is tried again on a later step rather than aimed at blind; <paramref name="onMark"/> runs once it is on.
    /// </summary>
    static IEnumerable<object?> Aim(Farlane.Enemies.NavPointEnemyController target, HitBoxType zone, Action? onMark = null)
    {
        foreach (var x in ZoneShots.UntilLost(ZoneShots.AimAtZone(target, zone))) yield return x;
        onMark?.Invoke();
    }

    /// <summary>Where the lessons that only ask for the crosshair on the creature may lay it, the broadest first.</summary>
    static readonly HitBoxType[] HoldZones = [HitBoxType.BodyShot, HitBoxType.HeadShot, HitBoxType.LungShot, HitBoxType.HeartShot];

    /// <summary>Does <paramref name="act"/> until it ends or the tutorial moves on, as a player stops when the hint changes.</summary>
    static IEnumerable<object?> WhileStep(IEnumerable<object?> act)
    {
        var step = TutorialManager.step;
        foreach (var x in act)
        {
            if (TutorialManager.step != step) yield break;
            yield return x;
        }
    }

    static IEnumerable<object?> Click(Vector2 at, MouseButton button = MouseButton.Left)
    {
        PlayerInput.Click(at, button);
        yield return null;
        yield return null;
    }

    static IEnumerable<object?> PressKey(Key key)
    {
        PlayerInput.Press(key);
        yield return null;
        yield return null;
    }

    static IEnumerable<object?> Wheel(float notches)
    {
        PlayerInput.Wheel(notches);
        yield return null;
    }

    static IEnumerable<object?> Look(Vector2 counts)
    {
        PlayerInput.Look(counts);
        yield return null;
    }

    static UIButton? ButtonLabelled(SceneObject root, string name)
    {
        foreach (var button in root.GetComponentsInChildren<UIButton>())
            if (button.buttonName == name && button.IsActiveAndEnabled) return button;
        return null;
    }

    public string Describe() =>
        $"step {TutorialManager.step} (last acted at {LastStep}), {Actions} actions, scene {Scenes.Active.Name}, status {GameStatusHolder.gameStatus}, "
        + $"popups {PopupManager.Instance.Count} top {PopupManager.Instance.GetTopPopup()?.Name ?? "none"}, hints [{string.Join("; ", TutorialController.ShownHints().Select(static h => $"{h.Place}: {h.Text}"))}], "
        + $"panes [{string.Join(",", MenuControl.instance?.paneStack.Select(static p => p.type.ToString()) ?? [])}], places [{string.Join(" ", TutorialController.tutorialPositions.Where(static p => p.Value.Count > 0).Select(static p => $"{p.Key}:{p.Value.Count(static q => q.IsShown)}/{p.Value.Count}"))}], pending {TutorialController.Instance?.PendingCount}, "
        + $"lit {TutorialController.activeMask.Count}, locked {TutorialController.disabledButtons.Count}, control {GameController.inGameControlActive}, rifle {Weapon.instance?.weaponState} {Weapon.instance?.zoomStatus}, "
        + $"won {GameStatusHolder.levelCompleted} ({GameStatusHolder.postGameType} {GameStatusHolder.loseReason}) mission {Farlane.Profile.PlayerData.selectedMissionGameData?.id}, qte {QTEManager.IsActive()}, target {ZoneShots.Target()?.Name} {(ZoneShots.Target() is { } tt ? $"{tt.Transform.Position} {tt.moveType} {tt.enemyState} move {tt.move}" : "")} at {(ZoneShots.Target() is { } t && Farlane.Weapons.CameraHolder.instance?.GetFPSCam() is { } eye ? System.Numerics.Vector3.Distance(t.Transform.Position, eye.Transform.Position) : -1f):F0} m hp {ZoneShots.Target()?.stats.hp} detected {Scenes.FindFirst<Farlane.Enemies.EnemyDetect>()?.detected} aim {FPSController.instance?.CanAim}, loader {(BaseLoader.instance.IsAlive ? BaseLoader.instance!.GetType().Name : "none")}";
}

static class EnumeratorExtensions
{
    public static IEnumerable<object?> AsEnumerable(this IEnumerator<object?> e)
    {
        while (e.MoveNext()) yield return e.Current;
    }
}
