using System.Collections;
using Farlane.Core;
using Farlane.Data;
using Farlane.Economy;
using Farlane.Engine;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Farlane.KillcamQte;
using Farlane.Missions;
using Farlane.Profile;
using Farlane.Weapons;

namespace Farlane.HudMenus;

/// <summary>
/// The root of the mission's interface: shows and hides the whole HUD as one piece, switches to the post-game, keeps
/// the rounds label, and fades the blend over the boss intro. A QTE takes the HUD and the scope away; its end brings
/// the HUD back.
/// </summary>
public sealed class GUIController : Component, IReset, ILangUpdatable, ITime
{
    public const string BlendColorProperty = "_Color";
    const float BossFadeSeconds = 0.5f;
    const float ContinueDelay = 0.2f;

    public static GUIController? instance;

    public Renderer? guiBlend;

    /// <summary>The mission's objective line at the top of the HUD.</summary>
    public StringLabelRich? objectiveText;
    /// <summary>The objective line's mission side: a plain line, or the line with a badge bar in extermination.</summary>
    public IngameObjective? ingameObjective;
    [Wired] public StringLabel? currentAmmo;
    [Wired] public SceneObject? gameGUI;
    public SceneObject? miniPause;
    public HideableCanvas? gameGUICanvas;
    public GameGUIButton? powerRechargerButton, crystalBulletButton, stunGrenadeButton;

    public void Init()
    {
        instance = this;
        ingameObjective?.Init();
    }

    protected override void OnEnabled()
    {
        LangChangeHandler.Register(this);
        ResetHandler.Register(this);
        QTEManager.onQTEStarted += QTEStarted;
        QTEManager.onQTEEnded += QTEEnded;
    }

    protected override void OnDisabled()
    {
        LangChangeHandler.Unregister(this);
        ResetHandler.Unregister(this);
        QTEManager.onQTEStarted -= QTEStarted;
        QTEManager.onQTEEnded -= QTEEnded;
    }

    /// <summary>The kill-cam, the QTE's end of play and the mission end switch the HUD camera off; a start turns it on.</summary>
    public void ResetToDefault()
    {
        if (CameraHolder.instance.IsAlive && CameraHolder.instance!.guiCamera.IsAlive) CameraHolder.instance.guiCamera!.Enabled = true;
    }

    public void RefreshText() => UpdateObjectiveText();

    /// <summary>Writes the mission's objective in the current language; safe with no HUD or no mission in the scene.</summary>
    public static void UpdateObjectiveText()
    {
        if (!instance.IsAlive || instance!.objectiveText is not { } line) return;
        if (!MissionInitializer.instance.IsAlive || MissionInitializer.instance!.thisMission is null) return;
        var text = MissionInitializer.GetMissionObjectiveData().text;
        if (instance.ingameObjective is { } objective) objective.SetProgressText(text);
        else line.RefreshText(text);
    }

    public void HideGameGUI()
    {
        gameGUI?.SetActive(false);
        gameGUICanvas?.HideCanvasGroup();
    }

    public void ShowGameGUI()
    {
        gameGUI?.SetActive(true);
        gameGUICanvas?.ShowCanvasGroup();
    }

    public void EnableGameGUI()
    {
        ShowGameGUI();
        objectiveText?.SceneObject.SetActive(true);
        UpdateObjectiveText();
    }

    public void DisableGameGUI()
    {
        HideGameGUI();
        objectiveText?.SceneObject.SetActive(false);
    }

    /// <summary>Works also after the kill-cam has switched the root off.</summary>
    public void EnablePostGame()
    {
        if (!SceneObject.ActiveSelf) SceneObject.SetActive(true);
        HideGameGUI();
        objectiveText?.SceneObject.SetActive(false);
    }

    public void QTEStarted()
    {
        DisableGameGUI();
        var rifle = Weapon.instance.IsAlive ? Weapon.instance : null;
        rifle?.DeactivateScope();
        rifle?.DisableBlur();
        powerRechargerButton?.ResetToDefault();
        crystalBulletButton?.ResetToDefault();
        stunGrenadeButton?.ResetToDefault();
        rifle?.StopAllStopableCoroutines();
    }

    public void QTEEnded() => EnableGameGUI();

    public void ContinueButton() => Invoke(ContinueButtonClick, ContinueDelay);

    public void ContinueButtonClick() => miniPause?.SetActive(false);

    public static void BossFadeIn(Action? onEnded) => instance!.StartRoutine(instance.BossFade(onEnded));

    public static void QuickFadeOut()
    {
        var root = instance!;
        root.SetBlendAlpha(0f);
        root.guiBlend?.SceneObject.SetActive(false);
    }

    public static void BossInstantBlendOn()
    {
        var root = instance!;
        root.guiBlend?.SceneObject.SetActive(true);
        root.SetBlendAlpha(1f);
    }

    IEnumerator BossFade(Action? onEnded)
    {
        var fade = new BlendFade(BossFadeSeconds, onEnded);
        guiBlend?.SceneObject.SetActive(true);
        while (fade.Running)
        {
            SetBlendAlpha(fade.Step(Time.Delta));
            yield return null;
        }
        guiBlend?.SceneObject.SetActive(false);
    }

    void SetBlendAlpha(float alpha)
    {
        if (guiBlend is null) return;
        var material = guiBlend.OwnMaterial();
        material.SetColor(BlendColorProperty, material.GetColor(BlendColorProperty).WithAlpha(alpha));
    }

    public void StopTime(TimeManager.Timelines from) { }
    public void StartTime(TimeManager.Timelines from, float time) { }
    public void SetTime(TimeManager.Timelines from, float time) { }
}
