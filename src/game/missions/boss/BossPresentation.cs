using System.Collections;
using Farlane.Core;
using Farlane.Data;
using Farlane.Enemies;
using Farlane.Engine.Animation;
using Farlane.Engine.Audio;
using Farlane.Engine.Maths;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;
using Farlane.Profile;

namespace Farlane.Missions;

/// <summary>
/// The camera rig of a boss's intro. It stands where the boss starts, flies its camera along the path chosen for that
/// boss while the lens moves on its own clip, slows the world down as the boss roars, and names the boss. Its clips'
/// events drive it: the slow motion, the texts and the end, after which the rig removes itself.
/// </summary>
public sealed class BossPresentation : Component
{
    public const string PositionClipPrefix = "close_up";
    public const string FovClipPrefix = "FX_cam_";

    /// <summary>The bosses whose own roar the rig plays; every other boss roars as the tyrant does.</summary>
    const int LongCrestId = 22, HornedHunterId = 23, FishEaterId = 24, SailbackId = 25;

    [Wired] public ClipPlayer? camPositionAnim;
    [Wired] public ClipPlayer? camFovAnim;
    public Action? onAnimEnded;
    /// <summary>Fades the texts in; it and the labels come with the texts, which the rig may make when it is made.</summary>
    public ClipPlayer? textAnimation;
    public StringLabel? previewObjectiveLabel;
    public StringLabel? previewBossNameLabel;
    public StringLabel? enemyInformationLabel;
    public Image? enemyTypeIcon;
    public Sprite? preyIcon;
    public Sprite? hunterIcon;
    /// <summary>The Global timeline's scale over the slow motion's normalised time.</summary>
    public Curve animCurve = Curve.Constant(1f);
    /// <summary>Seconds the slow motion lasts.</summary>
    public float timeSlowMo = 1f;
    public NavPointEnemyController? enemyController;
    public DictionaryIntBossCamSetup cameraSetups = new();
    [Wired] public AudioSource? player;
    public AudioClip? trex, monolpousaura, aucasaura, spinosaurusa, suchomimusa;

    /// <summary>The set-up that framed the boss, once the intro has started.</summary>
    public BossCamSetup Setup { get; private set; }

    protected override void OnEnabled()
    {
        if (player is null) return;
        player.Clip = RoarOf(FirstEnemyOnMapId());
        if (player.Clip is not null) player.Play();
    }

    static int FirstEnemyOnMapId() =>
        SpawnController.instance is { IsAlive: true } spawner && spawner.enemiesOnMap.Count > 0 ? spawner.enemiesOnMap[0].GetEnemyID() : -1;

    public AudioClip? RoarOf(int enemyId) => enemyId switch
    {
        LongCrestId => monolpousaura,
        HornedHunterId => aucasaura,
        FishEaterId => suchomimusa,
        SailbackId => spinosaurusa,
        _ => trex,
    };

    public void StartBossAnimation(Transform startPoint, Action? onEnd, NavPointEnemyController? enemyController)
    {
        Transform.Position = startPoint.Position;
        Transform.Rotation = startPoint.Rotation;
        this.enemyController = enemyController;
        onAnimEnded = onEnd;
        var mission = PlayerData.selectedMissionGameData;
        Setup = cameraSetups.For(mission?.GetMainTargetEnemyID() ?? -1);
        camPositionAnim?.Play(PositionClipPrefix + Setup.positionAnimNo);
        camFovAnim?.Play(FovClipPrefix + Setup.fovAnimNo);
        if (mission is not null) FillTexts(mission, previewObjectiveLabel, previewBossNameLabel, enemyInformationLabel, enemyTypeIcon, preyIcon, hunterIcon);
    }

    /// <summary>The boss's objective, name, description and kind, from the selected mission.</summary>
    public static void FillTexts(GameMissionData mission, StringLabel? objective, StringLabel? name, StringLabel? information,
        Image? icon, Sprite? prey, Sprite? hunter)
    {
        objective?.UpdateTextAndSize(mission.GetLevelDescriptionData(GameMissionData.DescriptionOccurence.Pregame));
        name?.UpdateTextAndSize(new StringData(mission.GetTargetName()));
        if (mission.GetEnemyInformation() is { } text) information?.UpdateTextAndSize(text);
        if (icon is not null) icon.Sprite = mission.GetTargetType() == TypesOfEnemies.Hunter ? hunter : prey;
    }

    /// <summary>Clip event: the world slows along <see cref="animCurve"/> for <see cref="timeSlowMo"/> seconds.</summary>
    public void ChangeTimeSpeed() => StartRoutine(SlowMotion(timeSlowMo));

    IEnumerator SlowMotion(float animationTime)
    {
        var time = TimeManager.Instance;
        var t = 0f;
        while (t < 1f)
        {
            time?.SetTimeScale(TimeManager.Timelines.Global, animCurve.Evaluate(t));
            t += Farlane.Engine.Time.Delta / MathF.Max(animationTime, float.Epsilon);
            yield return null;
        }
        yield return null;
        time?.SetTimeScale(TimeManager.Timelines.Global, animCurve.Evaluate(1f));
    }

    /// <summary>Clip event: the boss's texts come in.</summary>
    public void PlayTextAnim()
    {
        if (textAnimation is { Clips.Count: > 0 }) textAnimation.Play(textAnimation.Clips[0].Name);
    }

    /// <summary>Clip event: the intro is over; play takes over and the rig goes.</summary>
    public void OnEnd()
    {
        var ended = onAnimEnded;
        onAnimEnded = null;
        ended?.Invoke();
        camPositionAnim?.Stop();
        camFovAnim?.Stop();
        textAnimation?.Stop();
        SceneObject.Destroy();
    }
}
