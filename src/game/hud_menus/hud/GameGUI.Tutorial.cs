using System.Collections;
using Farlane.Core;
using Farlane.Data;
using Farlane.Economy;
using Farlane.Engine.Scene;
using Farlane.Enemies;
using Farlane.Missions;
using Farlane.Profile;
using Farlane.Weapons;
using Zelvo.GenericPopups;
using static Farlane.HudMenus.TutorialStep;

namespace Farlane.HudMenus;

/// <summary>
/// The HUD's side of the first hunts' lessons: each step greys, freezes and gives back controls, stops and starts
/// time and aiming, shows the lesson popups, and moves the tutorial on once the player has done what it asks. The
/// lessons listen only while the main tutorial is unfinished, and only as long as this HUD lives: its waits run on
/// the HUD's root, so none of them outlives its mission to change the step in the next scene.
/// </summary>
public sealed partial class GameGUI
{
    public const string RechargerGiftKey = "PowerRecharger.Tutorial.gift";
    const float LessonSeconds = 10f;
    const float ZoomGoal = 300f;
    const int LessonBody = 19;

    public float zoomVal;
    public bool rotateStep, aimStep, movedLeft, movedRight, enemyDetect;
    bool lessonsSubscribed;
    ZoomKnob? subscribedKnob;
    Engine.Routines.Routine? lessonWait;
    Component? lessonHost;

    /// <summary>
    /// The lesson's waits run on the HUD's root, which lives exactly as long as the mission's scene and stays active
    /// while a pause hides the controls.
    /// </summary>
    void StartLessonWait(IEnumerator wait)
    {
        StopLessonWait();
        lessonHost = GUIController.instance.IsAlive ? GUIController.instance : this;
        lessonWait = lessonHost!.StartRoutine(wait);
    }

    void StopLessonWait()
    {
        if (lessonHost.IsAlive) lessonHost!.StopRoutine(lessonWait);
        lessonWait = null;
    }

    /// <summary>Subscribes the lessons for this mission, unless the main tutorial is done.</summary>
    void SubscribeLessons()
    {
        if (TutorialManager.IsMainDone() || lessonsSubscribed) return;
        lessonsSubscribed = true;
        TutorialManager.StepChangedEvent += TutorialStepChanged;
        TutorialManager.RechargerStepChangedEvent += RechargerTutorialChanged;
        TutorialManager.InfravisionStepChangedEvent += InfravisionTutorialChanged;
        TutorialManager.BoostStepChangedEvent += BoostTutorialChanged;
    }

    /// <summary>Every handler this HUD put on a static event goes with it.</summary>
    void UnsubscribeLessons()
    {
        lessonsSubscribed = false;
        TutorialManager.StepChangedEvent -= TutorialStepChanged;
        TutorialManager.RechargerStepChangedEvent -= RechargerTutorialChanged;
        TutorialManager.InfravisionStepChangedEvent -= InfravisionTutorialChanged;
        TutorialManager.BoostStepChangedEvent -= BoostTutorialChanged;
        StopLessons();
    }

    void StopLessons()
    {
        EnemyDetect.onDetected -= MainTutOnDetected;
        EnemyDetect.onFocusLost -= MainTutOnFocusLost;
        EnemyDetect.onDetected -= InfraTutOnDetected;
        UnsubscribeKnob();
        StopLessonWait();
    }

    public void TutorialStepChanged(TutorialStep step)
    {
        switch (step)
        {
            case TouchZoomBtn:
                FPSController.instance?.DisableAim();
                TutorialEnableButton(HudSlot.Pause);
                TutorialEnableButton(HudSlot.Zoom);
                break;
            case TouchZoomKnob:
                TutorialDisableButton(HudSlot.Zoom);
                zoomVal = 0f;
                TutorialEnableButton(HudSlot.ZoomKnob);
                SubscribeKnob();
                break;
            case ZoomIn:
                StartLessonWait(WaitForZoom(zoomIn: true));
                break;
            case ZoomOut:
                zoomVal = 0f;
                StartLessonWait(WaitForZoom(zoomIn: false));
                break;
            case TouchToAim:
                FPSController.instance?.EnableAim();
                UnsubscribeKnob();
                TutorialDisableButton(HudSlot.Zoom);
                break;
            case AimAtTarget:
                rotateStep = true;
                TutorialDisableButton(HudSlot.Shoot);
                break;
            case Shoot:
                aimStep = true;
                TutorialEnableButton(HudSlot.Shoot);
                break;
            case ShowQTEInfoPopup:
                TimeManager.FreezeTime();
                LessonPopup("tutorial_57", "tutorial_92", CloseQteLesson);
                break;
            case ShowLifeDetectionPopup:
                TimeManager.FreezeTime();
                FPSController.instance?.DisableAim();
                LessonPopup("tutorial_95", "tutorial_26", CloseThermalLesson);
                break;
            case InfraAimAtTarget:
                EnemyDetect.onDetected -= InfraTutOnDetected;
                EnemyDetect.onDetected += InfraTutOnDetected;
                break;
            case InfraZoomIn:
                EnemyDetect.onDetected -= InfraTutOnDetected;
                Weapon.instance?.DisableTimeManipulations();
                FPSController.instance?.ForceQteRotation();
                FPSController.instance?.DisableAim();
                if (TimeManager.Instance is { } time) time.canUnfreeze = false;
                TimeManager.FreezeTime();
                TutorialEnableButton(HudSlot.Zoom);
                SetEnableForTutorial(HudSlot.Zoom);
                break;
            case InfraTurnOn:
                TutorialDisableButton(HudSlot.Zoom);
                TutorialEnableButton(HudSlot.ThermalVision);
                SetEnableForTutorial(HudSlot.ThermalVision);
                SetEnableForTutorial(HudSlot.Pause);
                break;
            case InfraAimAtLung:
                GiveBackControls();
                break;
            case TutorialStarted:
                // The lost first hunt's lesson is over: none of its waits or watches may move the new one on.
                StopLessons();
                break;
        }
    }

    /// <summary>The thermal lesson's end: every control back but the three items, which stay greyed until the next mission.</summary>
    static void GiveBackControls()
    {
        Weapon.instance?.EnableTimeManipulations();
        FPSController.instance?.DisableQteRotation();
        FPSController.instance?.EnableAim();
        EnableGameGUIButtons();
        foreach (var item in (ReadOnlySpan<int>)[HudSlot.CrystalBullet, HudSlot.ThirdItem, HudSlot.PowerRecharger])
        {
            TutorialDisableButton(item);
            SetEnableForTutorial(item);
        }
        if (TimeManager.Instance is { } time) time.canUnfreeze = true;
        GameController.inGameControlActive = true;
        TimeManager.UnFreezeTime();
    }

    /// <summary>A lesson's message over the frozen hunt, with one button; closing it runs <paramref name="onClose"/>.</summary>
    static void LessonPopup(string header, string body, Action onClose)
    {
        GameController.OnInGamePopupShow();
        PopupManager.Instance.NewPopup(PopupType.Normal)?
            .SetBodyTemplate(LessonBody)
            .SetHeader(header)
            .SetBodyLabel(0, StringManager.Get(body))
            .SetButtons(new PopupButtonParams(PopupButton.Variant.YellowButton, null, "button_ok"))
            .SetCloseableViaEscape(false)
            .SetCloseableViaButtons(true)
            .SetOnClose(() =>
            {
                onClose();
                GameController.OnIngamePopupClose();
            })
            .Finish();
    }

    static void CloseQteLesson()
    {
        TimeManager.UnFreezeTime();
        TutorialManager.ChangeStep(QTETapPhase);
    }

    static void CloseThermalLesson()
    {
        TimeManager.UnFreezeTime();
        TutorialDisableButtons(HudSlot.Pause);
        FPSController.instance?.EnableAim();
        TutorialManager.ChangeStep(InfraAimAtTarget);
    }

    void SubscribeKnob()
    {
        UnsubscribeKnob();
        subscribedKnob = MissionInitializer.instance?.zoomKnob;
        if (subscribedKnob is not null) subscribedKnob.onValueChange += ZoomValueChanged;
    }

    void UnsubscribeKnob()
    {
        if (subscribedKnob is not null) subscribedKnob.onValueChange -= ZoomValueChanged;
        subscribedKnob = null;
    }

    public void ZoomValueChanged(float val) => ZoomKnobTut(val);

    /// <summary>The knob lesson: touching it starts the zoom lessons; in them only a turn the lesson's way counts.</summary>
    public void ZoomKnobTut(float val)
    {
        if (TutorialManager.CurrentStep(TouchZoomKnob))
        {
            TutorialManager.ChangeStep(TutorialManager.zoomInCompleted ? ZoomOut : ZoomIn);
            return;
        }
        var backwards = TutorialManager.CurrentStep(ZoomOut) ? val > 0f : val < 0f;
        if (backwards) zoomVal = 0f;
        else zoomVal += val;
    }

    /// <summary>Waits up to ten seconds for the zoom to reach its end or the knob to turn far enough; too slow is the knob again.</summary>
    IEnumerator WaitForZoom(bool zoomIn)
    {
        for (var t = 0f; t < LessonSeconds; t += Engine.Time.Delta)
        {
            if (Weapon.instance is { } rifle && rifle.IsAlive
                && (zoomIn ? rifle.currentZoom == rifle.GetMaxZoom() : rifle.currentZoom == rifle.minimalZoom)) break;
            if (zoomIn ? zoomVal >= ZoomGoal : zoomVal <= -ZoomGoal) break;
            yield return null;
            if (t + Engine.Time.Delta >= LessonSeconds)
            {
                TutorialManager.ChangeStep(TouchZoomKnob);
                yield break;
            }
        }
        if (zoomIn)
        {
            TutorialManager.zoomInCompleted = true;
            TutorialManager.ChangeStep(ZoomOut);
        }
        else TutorialManager.ChangeStep(TouchToAim);
    }

    /// <summary>The look control's first aim movement in the aim lesson: look for the target.</summary>
    public void TutorialAimAtTarget()
    {
        if (Scenes.FindFirst<EnemyDetect>() is { } detector) detector.detected = false;
        EnemyDetect.onDetected -= MainTutOnDetected;
        EnemyDetect.onFocusLost -= MainTutOnFocusLost;
        EnemyDetect.onDetected += MainTutOnDetected;
        EnemyDetect.onFocusLost += MainTutOnFocusLost;
        TutorialManager.ChangeStep(AimAtTarget);
    }

    public void TutorialGoToMenu()
    {
        EnemyDetect.onDetected -= MainTutOnDetected;
        EnemyDetect.onFocusLost -= MainTutOnFocusLost;
        TutorialManager.ChangeStep(GoToMainMenu);
    }

    public void SetGoToMenuCloud() => TutorialManager.ChangeStep(GoToMainMenu);

    public void MainTutOnDetected()
    {
        if (TutorialManager.CurrentStep(AimAtTarget)) TutorialManager.ChangeStep(Shoot);
    }

    public void MainTutOnFocusLost()
    {
        if (TutorialManager.CurrentStep(Shoot)) TutorialManager.ChangeStep(AimAtTarget);
    }

    public void InfraTutOnDetected()
    {
        if (TutorialManager.CurrentStep(InfraAimAtTarget)) TutorialManager.ChangeStep(InfraZoomIn);
    }

    /// <summary>Does nothing: the lessons have no exit message.</summary>
    public void ShowTutorialExitPopup() { }

    public void MoveJoystickValueChanged(float val)
    {
        if (val < 0f) movedLeft = true;
        else if (val > 0f) movedRight = true;
    }

    /// <summary>Waits until the player has stepped both ways, or ten seconds; nothing starts it, and it moves nothing on.</summary>
    public IEnumerator WaitForMoveJoystickMove()
    {
        for (var t = 0f; !(movedLeft && movedRight) && t < LessonSeconds; t += Engine.Time.Delta) yield return null;
    }

    const float HintAnimDelay = 2f;

    /// <summary>The pulsing hint over the power recharger's button, which the lesson's taps put away and bring back.</summary>
    public ItemUsageTutorial? rechargerFake;
    /// <summary>The same over the crystal bullet's button.</summary>
    public ItemUsageTutorial? crystalBulletFake;

    public void DisableRechargerAnim()
    {
        CancelInvoke(EnableRechargerAnim);
        rechargerFake?.Disable();
    }

    public void RestartRechargerTutAnim() => Invoke(EnableRechargerAnim, HintAnimDelay);

    public void EnableRechargerAnim() => rechargerFake?.Enable();

    public void DisableBoostAnim()
    {
        CancelInvoke(EnableBoostAnim);
        crystalBulletFake?.Disable();
    }

    public void RestartBoostTutAnim() => Invoke(EnableBoostAnim, HintAnimDelay);

    public void EnableBoostAnim() => crystalBulletFake?.Enable();

    public void RechargerTutorialChanged(PowerRechargerTutStep step)
    {
        switch (step)
        {
            case PowerRechargerTutStep.ShowInfoPopup:
                HoldForLesson();
                if (DistributedPrefs.GetInt(RechargerGiftKey) != 0) return;
                PlayerData.AddItem((int)ItemId.PowerRecharger, 1);
                DistributedPrefs.SetInt(RechargerGiftKey, 1);
                GameController.instance?.powerRechargerControl?.UpdateAmount();
                break;
            case PowerRechargerTutStep.UsePowerRecharger:
                SetEnableForTutorial(HudSlot.PowerRecharger);
                TutorialEnableButton(HudSlot.PowerRecharger);
                EnableRechargerAnim();
                break;
            case PowerRechargerTutStep.RechargerTutorialComplete:
                DisableRechargerAnim();
                ReleaseLesson();
                break;
        }
    }

    public void BoostTutorialChanged(BoostTutStep step)
    {
        switch (step)
        {
            case BoostTutStep.ShowInfo:
                HoldForLesson();
                // The hint over the crystal bullet is the lesson's first tap.
                EnableBoostAnim();
                break;
            case BoostTutStep.ChooseBoost:
                TutorialManager.boostTutControlEnabled = false;
                if (!PlayerPrefsController.Prefs.addTutorialCrystalBullet)
                {
                    PlayerData.AddItem((int)ItemId.CrystalBullet, 1);
                    GameController.instance?.crystalBulletControl?.UpdateAmount();
                    PlayerPrefsController.Prefs.addTutorialCrystalBullet = true;
                }
                SetEnableForTutorial(HudSlot.CrystalBullet);
                TutorialEnableButton(HudSlot.CrystalBullet);
                break;
            case BoostTutStep.GoToItemsPage:
                DisableBoostAnim();
                ReleaseLesson();
                break;
        }
    }

    public void InfravisionTutorialChanged(InfravisionTutStep step)
    {
        switch (step)
        {
            case InfravisionTutStep.TouchZoomButton:
                Weapon.instance?.DisableTimeManipulations();
                if (TimeManager.Instance is { } time) time.canUnfreeze = false;
                TimeManager.FreezeTime();
                FPSController.instance?.ForceQteRotation();
                FPSController.instance?.DisableAim();
                TutorialEnableButton(HudSlot.Zoom);
                break;
            case InfravisionTutStep.TurnOnInfravision:
                EnemyDetect.onDetected -= InfraTutOnDetected;
                FPSController.instance?.EnableAim();
                TutorialDisableButton(HudSlot.Zoom);
                TutorialEnableButton(HudSlot.ThermalVision);
                SetEnableForTutorial(HudSlot.ThermalVision);
                SetEnableForTutorial(HudSlot.Pause);
                break;
            case InfravisionTutStep.InfravisionTutorialDone:
                if (TimeManager.Instance is { } t) t.canUnfreeze = true;
                // The look's aim area springs back after every shot again, once.
                if (FPSController.instance is { } look)
                {
                    Weapon.PostShoot -= look.ResetAimArea;
                    Weapon.PostShoot += look.ResetAimArea;
                }
                Weapon.instance?.EnableTimeManipulations();
                TimeManager.UnFreezeTime();
                FPSController.instance?.DisableQteRotation();
                GameController.inGameControlActive = true;
                FPSController.instance?.EnableAim();
                SetDisableForTutorial(HudSlot.ThermalVision);
                EnableGameGUIButtons();
                TutorialManager.TutorialEventCompleted(TutorialEvent.InfraTutorialComplete);
                break;
            case InfravisionTutStep.InfravisionTutorialComplete:
                PlayerData.Save();
                break;
        }
    }

    static void HoldForLesson()
    {
        if (TimeManager.Instance is { } time) time.canUnfreeze = false;
        TimeManager.FreezeTime();
        GameController.inGameControlActive = false;
        TutorialDisableButtons(HudSlot.Pause);
    }

    static void ReleaseLesson()
    {
        EnableGameGUIButtons();
        GameController.inGameControlActive = true;
        if (TimeManager.Instance is { } time) time.canUnfreeze = true;
        TimeManager.UnFreezeTime();
    }
}
