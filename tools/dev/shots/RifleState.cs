using System.Reflection;
using Farlane.Weapons;

namespace Farlane.Dev;

/// <summary>
/// Puts a rifle that has no animation behind it into a state, for views and tests of what reads the state; the
/// real rifle changes state only when its animation says so.
/// </summary>
public static class RifleState
{
    static readonly FieldInfo State = typeof(Weapon).GetField("_weaponState", BindingFlags.NonPublic | BindingFlags.Instance)
        ?? throw new MissingFieldException(nameof(Weapon), "_weaponState");

    public static void Force(Weapon rifle, Weapon.WeaponState state) => State.SetValue(rifle, state);
}
