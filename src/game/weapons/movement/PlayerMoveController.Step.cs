using Farlane.AudioFx;
using System.Numerics;
using Farlane.Engine.Scene;
using Farlane.HudMenus;
using Farlane.Profile;

namespace Farlane.Weapons;

/// <summary>
/// The sideways step. A and D and the HUD's move buttons set the move flags; each frame a flag moves the player along
/// the spot's right direction, never past the spot's reach, and letting go ends with <see cref="MoveStop"/>.
/// </summary>
public sealed partial class PlayerMoveController
{
    /// <summary>Fired by a move button or key: the player steps left while it is held.</summary>
    public void MoveLeft()
    {
        moveLeft = true;
        moveRight = false;
    }

    public void MoveRight()
    {
        moveRight = true;
        moveLeft = false;
    }

    public override void OnUpdate()
    {
        if (moveLeft) MovePlayer(-1f);
        else if (moveRight) MovePlayer(1f);
    }

    /// <summary>Steps by <paramref name="delta"/> (−1 full left to 1 full right) for one frame.</summary>
    public void MovePlayer(float delta)
    {
        if (delta == 0f || moveLockCounter > 0 || thisPlayerMoveData is null) return;
        onPlayerMoveRaised(delta);
        var t = Transform;
        var step = speed * delta * Engine.Time.Delta * timeScale;
        var wanted = t.Position + t.Right * step * moveDir;
        var local = t.Parent is null ? wanted : t.Parent.InverseTransformPoint(wanted);
        var unclampedX = local.X;
        local.X = Math.Clamp(local.X, maxLeftPos, maxRightPos);
        var world = t.Parent is null ? local : t.Parent.TransformPoint(local);
        if (raycastHeight) world.Y = TerrainHeight(world);
        trParent = world;
        t.Position = world;
        Footsteps(delta);
        currentPosition += step;
        maxLeft = unclampedX <= maxLeftPos;
        maxRight = unclampedX >= maxRightPos;
        if (!maxLeft && !maxRight) SoundManager.Current?.PlayWalk();
    }

    void Footsteps(float delta)
    {
        if (stepsAudioSource is null) return;
        stepsAudioSource.Mute = !Options.soundOn;
        if (MathF.Abs(delta) > StepSoundThreshold)
        {
            if (!stepsAudioSource.IsPlaying) stepsAudioSource.Play();
            stepsAudioSource.Pitch = Math.Clamp(MathF.Abs(delta) + StepPitchBase, StepPitchMin, StepPitchMax);
        }
        else if (stepsAudioSource.IsPlaying) stepsAudioSource.Pause();
    }

    /// <summary>
    /// The move button or key was let go: the player stands, the step's footsteps stop, and the HUD comes back with
    /// the button towards a reached end dimmed.
    /// </summary>
    public void MoveStop()
    {
        moveLeft = moveRight = false;
        MovePlayer(0f);
        MoveEnded();
        if (!GameGUI.instance.IsAlive) return;
        GameGUI.EnableGUIElements();
        BlockMoveButton();
    }

    /// <summary>A move button towards an end the player stands at is switched off, half seen.</summary>
    public void BlockMoveButton()
    {
        if (!GameGUI.instance.IsAlive) return;
        if (maxRight) GameGUI.DisableGUIElement(HudSlot.MoveRight, GameGUI.DimmedAlpha);
        if (maxLeft) GameGUI.DisableGUIElement(HudSlot.MoveLeft, GameGUI.DimmedAlpha);
    }

    static void onPlayerMoveRaised(float delta) => onPlayerMove?.Invoke(delta);
}
