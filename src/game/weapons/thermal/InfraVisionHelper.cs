using Farlane.Core;
using Farlane.Engine.Maths;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Farlane.HudMenus;
using Farlane.Missions;
using Farlane.Profile;

namespace Farlane.Weapons;

/// <summary>
/// Thermal vision through the scope, for a budget of seconds per mission: the world goes cold and bodies glow. The
/// shaders react to one global keyword and colour; this switches them, drains the budget while it shows and tells
/// every registered object to change its look.
/// </summary>
public sealed class InfraVisionHelper : Component, IReset, ITime
{
    public const string InfraKeyword = "INFRA_ON";
    public const string InfraColorProperty = "_infraColor";
    public const string ProgressProperty = "_Progress";

    /// <summary>While the Global timeline is stopped the budget still creeps away, at a hundredth of real time.</summary>
    const float StoppedScale = 0.01f;

    public static InfraVisionHelper? instance;
    public static readonly List<InfraMatChanger> infravisionObjects = [];

    public Renderer? progressRenderer;
    public float infravisionMaxTime;
    public float infravisionTimer;
    public bool infravisionActive;
    public Color infra = new(1f, 0.55f, 0.15f, 0f);
    public bool infraEnabled;
    public float timeScale = 1f;
    public bool isQuiting;

    /// <summary>Set with the sight in the scene; the thermal look is the shaders' own, switched by the keyword.</summary>
    public Shader? infraReplacementShader;

    protected override void OnCreated() => instance = this;

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    protected override void OnQuit() => isQuiting = true;

    protected override void OnEnabled()
    {
        ResetHandler.Register(this);
        TimeManager.Instance?.RegisterItem(TimeManager.Timelines.Global, this, true);
    }

    protected override void OnDisabled()
    {
        ResetHandler.Unregister(this);
        if (!isQuiting) TimeManager.Instance?.UnregisterItem(TimeManager.Timelines.Global, this);
    }

    public void Init() => instance = this;

    public static void Register(InfraMatChanger item) => infravisionObjects.Add(item);

    public static void Unregister(InfraMatChanger item) => infravisionObjects.Remove(item);

    public static void SetInfravisionTimer(float val)
    {
        if (!instance.IsAlive) return;
        instance!.infravisionTimer = instance.infravisionMaxTime = val;
        instance.SetGauge(1f);
    }

    /// <summary>A full budget again, with the sight's recharge sound.</summary>
    public static void ResetInfravision()
    {
        if (!instance.IsAlive) return;
        AudioFx.SoundManager.Current?.PlayInfravisionRecharge();
        SetInfravisionTimer(instance!.infravisionMaxTime);
    }

    public static bool IsFull() => instance.IsAlive && instance!.infravisionMaxTime == instance.infravisionTimer;

    /// <summary>The thermal button: off when shown, else on when the scope is up and budget remains.</summary>
    public static void Click()
    {
        if (!instance.IsAlive) return;
        if (instance!.infravisionActive) TurnOffInravision(true);
        else instance.infraEnabled = TurnOnInfravision();
    }

    /// <summary>The scope came up: thermal vision returns if the player still wants it.</summary>
    public static void TryTurnOnInfravision()
    {
        if (instance.IsAlive && instance!.infraEnabled) instance.infraEnabled = TurnOnInfravision();
    }

    public static bool TurnOnInfravision()
    {
        if (!instance.IsAlive) return false;
        var self = instance!;
        if (GameGUI.instance is not { isScopeActive: true } hud || !hud.IsAlive) return false;
        self.infravisionActive = true;
        if (self.infravisionTimer <= 0f)
        {
            self.infravisionActive = false;
            return false;
        }
        if (TutorialManager.CurrentStep(TutorialStep.InfraTurnOn)) TutorialManager.ChangeStep(TutorialStep.InfraAimAtLung);
        // The thermal lesson asked for exactly this: it gives the hunt back.
        if (TutorialManager.infravisionStep == InfravisionTutStep.TurnOnInfravision) TutorialManager.ChangeInfravisionStep(InfravisionTutStep.InfravisionTutorialDone);
        self.infra = self.infra with { A = 1f };
        ShaderGlobals.SetColor(InfraColorProperty, self.infra);
        InfraOn();
        return true;
    }

    /// <summary>Hides thermal vision; with <paramref name="disableInfraState"/> the wish goes too.</summary>
    public static void TurnOffInravision(bool disableInfraState)
    {
        if (!instance.IsAlive) return;
        var self = instance!;
        if (disableInfraState) self.infraEnabled = false;
        self.infravisionActive = false;
        self.infra = self.infra with { A = 0f };
        ShaderGlobals.SetColor(InfraColorProperty, self.infra);
        InfraOff();
    }

    public static void InfraOn()
    {
        ShaderGlobals.EnableKeyword(InfraKeyword);
        InfravisionManager.StartInfravisionEvent?.Invoke();
        for (var i = 0; i < infravisionObjects.Count; i++) infravisionObjects[i].InfraOn();
    }

    public static void InfraOff()
    {
        ShaderGlobals.DisableKeyword(InfraKeyword);
        for (var i = 0; i < infravisionObjects.Count; i++) infravisionObjects[i].InfraOff();
        InfravisionManager.EndInfravisionEvent?.Invoke();
    }

    public override void OnUpdate()
    {
        if (!infravisionActive || !infraEnabled || GameStatusHolder.gameStatus != GameStatus.Ingame) return;
        if (!Weapon.instance.IsAlive || Weapon.instance!.zoomStatus != ZoomStatus.Zoomed) return;
        if (timeScale != 0f)
        {
            infravisionTimer -= timeScale * Engine.Time.Delta;
            SetGauge(infravisionTimer / infravisionMaxTime);
        }
        if (infravisionTimer > 0f) return;
        SetGauge(0f);
        TurnOffInravision(true);
    }

    void SetGauge(float fraction)
    {
        if (progressRenderer.IsAlive) progressRenderer!.Overrides.SetFloat(ProgressProperty, MathX.Clamp01(fraction));
    }

    public void ResetToDefault() => TurnOffInravision(true);

    public void StopTime(TimeManager.Timelines from) => timeScale = StoppedScale;

    public void StartTime(TimeManager.Timelines from, float time) => timeScale = time;

    public void SetTime(TimeManager.Timelines from, float time) => timeScale = time;
}
