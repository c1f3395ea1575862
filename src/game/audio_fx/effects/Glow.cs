using Farlane.Engine.Animation;
using Farlane.Engine.Maths;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;

namespace Farlane.AudioFx;

/// <summary>A glow that pulses for as long as its object lives: white fading in and out, one full pulse a <see cref="glowTime"/>.</summary>
public sealed class Glow : Component
{
    public float glowTime = 1f;
    Material? material;

    protected override void OnStart()
    {
        material = GetComponent<Renderer>()?.OwnMaterial();
        if (material is null) return;
        material.Color = new Color(1f, 1f, 1f, 0f);
        FadeIn();
    }

    public void FadeIn() => FadeTo(1f, FadeOut);

    public void FadeOut() => FadeTo(0f, FadeIn);

    void FadeTo(float alpha, Action then)
    {
        if (material is not { } m) return;
        Tweens.Float(() => m.Color.A, a => m.Color = m.Color.WithAlpha(a), alpha, glowTime / 2f).OwnedBy(SceneObject).OnComplete(then);
    }
}
