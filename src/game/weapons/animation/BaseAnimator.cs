using Farlane.Engine.Animation;
using Farlane.Engine.Scene;

namespace Farlane.Weapons;

/// <summary>
/// A guard round an animation state machine: until the machine runs (a controller, enabled in the scene) every call
/// but <see cref="SetSpeed"/> and <see cref="SetState"/> is ignored, so a gun set up before it is shown cannot throw.
/// </summary>
public class BaseAnimator : Component
{
    [Wired] public Animator? animator;

    public bool IsInitialized => animator.IsAlive && animator!.IsActiveAndEnabled && animator.Controller is not null;

    /// <summary>Back to the default state with every parameter at its start value.</summary>
    public void ResetState()
    {
        if (IsInitialized) animator!.ResetToDefault();
    }

    public void ResetTrigger(string name)
    {
        if (IsInitialized) animator!.ResetTrigger(name);
    }

    /// <summary>Clears the trigger whose name hashes to <paramref name="hash"/>.</summary>
    public void ResetTrigger(int hash)
    {
        if (IsInitialized) animator!.ResetTrigger(ParameterNamed(hash));
    }

    public void SetSpeed(float speed)
    {
        if (animator.IsAlive) animator!.Speed = speed;
    }

    /// <summary>Jumps to the state with <paramref name="stateHash"/> at <paramref name="normalizedTime"/>; the machine has one layer, 0.</summary>
    public void Play(int stateHash, int layer, float normalizedTime)
    {
        if (layer != 0) throw new ArgumentOutOfRangeException(nameof(layer), $"{Name}: the weapon's machine has only layer 0, not {layer}.");
        if (IsInitialized) animator!.Play(stateHash, normalizedTime);
    }

    public void SetBool(string name, bool value)
    {
        if (IsInitialized) animator!.SetBool(name, value);
    }

    public void SetBool(int hash, bool value)
    {
        if (IsInitialized) animator!.SetBool(ParameterNamed(hash), value);
    }

    public void SetInt(string name, int value)
    {
        if (IsInitialized) animator!.SetInt(name, value);
    }

    public void SetInt(int hash, int value)
    {
        if (IsInitialized) animator!.SetInt(ParameterNamed(hash), value);
    }

    public void SetFloat(string name, float value)
    {
        if (IsInitialized) animator!.SetFloat(name, value);
    }

    public void SetFloat(int hash, float value)
    {
        if (IsInitialized) animator!.SetFloat(ParameterNamed(hash), value);
    }

    public void SetTrigger(string name)
    {
        if (IsInitialized) animator!.SetTrigger(name);
    }

    /// <summary>Sets the trigger whose name hashes to <paramref name="hash"/>.</summary>
    public void SetTrigger(int hash)
    {
        if (IsInitialized) animator!.SetTrigger(ParameterNamed(hash));
    }

    public bool IsTriggerSet(string name) => IsInitialized && animator!.IsTriggerSet(name);

    public bool IsInTransition => IsInitialized && animator!.IsInTransition;

    /// <summary>The hash of the state playing, 0 before the machine runs.</summary>
    public int CurrentStateHash => IsInitialized ? animator!.GetCurrentStateInfo().Hash : 0;

    /// <summary>Turns the state machine itself on or off.</summary>
    public void SetState(bool state)
    {
        if (animator.IsAlive) animator!.Enabled = state;
    }

    /// <summary>The machine's parameter whose name hashes to <paramref name="hash"/>: a parameter is set by its name or its hash, as a state is played by its hash.</summary>
    string ParameterNamed(int hash)
    {
        foreach (var parameter in animator!.Controller!.Parameters)
            if (Animator.Hash(parameter.Name) == hash) return parameter.Name;
        throw new ArgumentException($"{Name}: the weapon's machine has no parameter with hash {hash}.", nameof(hash));
    }
}
