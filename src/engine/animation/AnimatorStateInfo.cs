namespace Farlane.Engine.Animation;

/// <summary>
/// What an animator's state is doing. <see cref="NormalizedTime"/> counts cycles: 2.25 is a quarter into the third
/// loop; a state that does not loop holds at 1 and beyond.
/// </summary>
public readonly record struct AnimatorStateInfo(string Name, int Hash, float NormalizedTime, float Length, bool Loop, float Speed)
{
    public static readonly AnimatorStateInfo None = new("", 0, 0f, 0f, false, 0f);

    public bool IsName(string name) => Name == name;
}
