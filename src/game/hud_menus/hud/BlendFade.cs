namespace Farlane.HudMenus;

/// <summary>
/// The boss intro's fade from opaque to clear. Control is handed back once the blend is clear enough to play
/// through, and at the latest when the fade ends, so even one long frame cannot lose the hand-over.
/// </summary>
public sealed class BlendFade(float seconds, Action? onEnded)
{
    readonly float duration = seconds;
    /// <summary>The blend's opacity below which the player can play through it.</summary>
    public const float PlayableAlpha = 0.6f;

    float remaining = seconds;
    bool handedOver;

    public bool Running => remaining > 0f;

    /// <summary>The blend's opacity for this frame, then the clock moves on by <paramref name="delta"/>.</summary>
    public float Step(float delta)
    {
        var alpha = remaining / duration;
        if (alpha < PlayableAlpha) HandOver();
        remaining -= delta;
        if (!Running) HandOver();
        return alpha;
    }

    void HandOver()
    {
        if (handedOver) return;
        handedOver = true;
        onEnded?.Invoke();
    }
}
