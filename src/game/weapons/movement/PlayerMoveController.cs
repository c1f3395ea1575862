using System.Numerics;
using Farlane.Core;
using Farlane.Data;
using Farlane.Engine.Audio;
using Farlane.Engine.Physics;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Farlane.HudMenus;
using Farlane.Missions;
using Farlane.Profile;
using Zelvo.ProjectModificators;

namespace Farlane.Weapons;

/// <summary>
/// The player at the shooting spot, whose position is the player's position for everyone else. It takes the spot's
/// limits and height, and carries the sideways step within the spot's reach.
/// </summary>
public sealed partial class PlayerMoveController : Component, ITime
{
    /// <summary>The terrain is looked for from this far above the player, down to this far below that.</summary>
    const float RayLift = 10f, RayLength = 30f;

    const float StepSoundThreshold = 0.01f;
    const float StepPitchBase = 0.3f, StepPitchMin = 0.6f, StepPitchMax = 1f;

    public static PlayerMoveController? instance;

    public Transform? tr;
    public Transform? rigid;
    public float speed = 4f;
    public float maxLeftPos, maxRightPos;
    public PlayerMove? thisPlayerMoveData;
    public float maxPosInverter = 1f;
    public float moveDir = 1f;
    float _currentPosition;
    public AudioSource? stepsAudioSource;
    public int layer_mask = LayerMask.Everything;
    public Vector3 trParent;
    public bool moveLeft, moveRight;
    public bool maxLeft, maxRight;
    public float timeScale = 1f;
    public short moveLockCounter;
    public bool raycastHeight;
    public bool isQuiting;
    /// <summary>The name of the input axis the step follows; kept with the spot, nothing reads it.</summary>
    public string moveAxis = "";
    public GameMoveButton? moveBtn;

    public static event Action<float>? onPlayerMove;

    public float currentPosition
    {
        get => _currentPosition;
        set => _currentPosition = thisPlayerMoveData is null ? value : Math.Clamp(value, -thisPlayerMoveData.distanceLeft, thisPlayerMoveData.distanceRight);
    }

    public void Init()
    {
        moveLeft = moveRight = false;
        tr = Transform;
        rigid = Transform;
        instance = this;
        speed = ModificatorsManager.Instance.GetFloat("PlayerMoveSpeed");
        layer_mask = 1 << Constants.terrainLayer;
        Mute();
        BindMoveButtons();
    }

    /// <summary>The HUD's move buttons (and A and D, which press them) step while held and stop on release.</summary>
    void BindMoveButtons()
    {
        if (!GameGUI.instance.IsAlive) return;
        var elements = GameGUI.instance!.elements;
        Bind(elements, HudSlot.MoveLeft, MoveLeft);
        Bind(elements, HudSlot.MoveRight, MoveRight);
    }

    void Bind(GUIElement[] elements, int slot, Action press)
    {
        if (slot >= elements.Length || elements[slot] is not GUIElementBtn { button: GameMoveButton button }) return;
        button.actionToRun = press;
        button.releaseAction = MoveStop;
        button.control = this;
        moveBtn = button;
    }

    /// <summary>The footsteps follow the sound option.</summary>
    public void Mute()
    {
        if (stepsAudioSource is not null) stepsAudioSource.Mute = !Options.soundOn;
    }

    protected override void OnEnabled() => AudioFx.SoundManager.muteSound += Mute;

    protected override void OnDisabled() => AudioFx.SoundManager.muteSound -= Mute;

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    protected override void OnQuit() => isQuiting = true;

    public void SetMoveDistance(PlayerMove p)
    {
        var t = Transform;
        var right = t.Parent is null ? t.Right : t.Parent.InverseTransformDirection(t.Right);
        maxRightPos = t.LocalPosition.X + right.X * p.distanceRight * maxPosInverter;
        maxLeftPos = t.LocalPosition.X - right.X * p.distanceLeft * maxPosInverter;
        thisPlayerMoveData = p;
        p.TryRestrictRotation();
        raycastHeight = p.raycastHeight;
        currentPosition = 0f;
        trParent = t.Position;
        if (MissionInitializer.isUnderwater || !raycastHeight) return;
        var at = t.Position;
        t.Position = new Vector3(at.X, TerrainHeight(at), at.Z);
    }

    /// <summary>The terrain's height below a point; 0 when no terrain lies within reach, and the held height under water.</summary>
    public float TerrainHeight(Vector3 at)
    {
        if (MissionInitializer.isUnderwater) return trParent.Y;
        var from = at + Vector3.UnitY * RayLift;
        return PhysicsQueries.Raycast(from, -Vector3.UnitY, out var hit, RayLength, layer_mask) ? hit.Point.Y : 0f;
    }

    public bool IsMoving() => moveLeft || moveRight;

    public void DisableMove() => moveLockCounter++;

    public void EnableMove() => moveLockCounter--;

    public bool CanMove() => moveLockCounter <= 0 && thisPlayerMoveData is not null;

    public void ResetToDefault()
    {
        moveLockCounter = 0;
        moveLeft = moveRight = false;
        MovePlayer(0f);
    }

    public void MoveEnded() => stepsAudioSource?.Pause();

    public void StopTime(TimeManager.Timelines from)
    {
        if (stepsAudioSource is { IsPlaying: true }) stepsAudioSource.Pause();
        MoveStop();
        timeScale = 0.01f;
    }

    public void StartTime(TimeManager.Timelines from, float time) => SetTime(from, time);

    public void SetTime(TimeManager.Timelines from, float time)
    {
        timeScale = time;
        if (time > 0f && stepsAudioSource is { IsPlaying: false } && IsMoving()) stepsAudioSource.Play();
    }
}
