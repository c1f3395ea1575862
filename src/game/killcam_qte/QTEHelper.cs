using System.Collections;
using Farlane.Engine.Maths;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Farlane.Profile;

namespace Farlane.KillcamQte;

/// <summary>
/// The QTE's darkening backdrop in front of the camera. It fades in to half dark over 0.2 s and out from wherever it
/// stands; the later call wins. The rig binds the two fades to the QTE's moments.
/// </summary>
public sealed class QTEHelper : Component, IReset
{
    /// <summary>The fade runs a full step in this many seconds, and darkens no further than this.</summary>
    const float FadeTime = 0.4f, DarkestAlpha = 0.5f;

    public SceneObject? cameraBlend;
    public Renderer? r;
    Material? backdrop;

    protected override void OnCreated()
    {
        ResetHandler.Register(this);
        r ??= cameraBlend?.GetComponent<Renderer>();
        backdrop = r?.OwnMaterial();
    }

    protected override void OnDestroyed() => ResetHandler.Unregister(this);

    protected override void OnDisabled() => ResetToDefault();

    public void RunFadeInBG()
    {
        StopRoutine(FadeOutBG);
        StartRoutine(FadeInBG);
    }

    public void RunFadeOutBG()
    {
        StopRoutine(FadeInBG);
        StartRoutine(FadeOutBG);
    }

    /// <summary>Transparent and away; a fade still running goes on writing the alpha of the hidden backdrop.</summary>
    public void ResetToDefault()
    {
        if (backdrop is not null) backdrop.Color = Color.Black.WithAlpha(0f);
        cameraBlend?.SetActive(false);
    }

    public float Alpha => backdrop?.Color.A ?? 0f;

    IEnumerator FadeInBG()
    {
        cameraBlend?.SetActive(true);
        if (backdrop is null) yield break;
        backdrop.Color = Color.Black.WithAlpha(0f);
        var f = 0f;
        while (f < DarkestAlpha)
        {
            f = MathF.Min(f + Engine.Time.Delta / FadeTime, DarkestAlpha);
            backdrop.Color = backdrop.Color.WithAlpha(f);
            yield return null;
        }
    }

    IEnumerator FadeOutBG()
    {
        cameraBlend?.SetActive(true);
        if (backdrop is null) yield break;
        var f = backdrop.Color.A;
        while (f > 0f)
        {
            f = MathF.Max(f - Engine.Time.Delta / FadeTime, 0f);
            backdrop.Color = backdrop.Color.WithAlpha(f);
            yield return null;
        }
        cameraBlend?.SetActive(false);
    }
}
