using Farlane.Engine.Animation;
using Farlane.Engine.Scene;

namespace Farlane.Missions;

/// <summary>The boss intro's animation object; others reach its animator through the live one.</summary>
public sealed class BossAnimEnd : Component
{
    public static BossAnimEnd? instance;

    public Animator? animator;

    protected override void OnCreated() => instance = this;

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }
}
