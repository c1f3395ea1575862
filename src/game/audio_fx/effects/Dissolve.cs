/*
 * Runs as a coroutine that first gives each material slot its own material set up for dissolving,
 * then lowers the slice amount pass by pass and writes the resulting power to the materials.
 * Nothing burns until DissolveC is started as a routine, and it ends at once without a renderer.
 */
using System.Collections;
using System.Numerics;
using Farlane.Engine;
using Farlane.Engine.Maths;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;

namespace Farlane.AudioFx;

/// <summary>Burns a renderer away through the dissolve shader, one of its materials a frame, once started.</summary>
public sealed class Dissolve : Component
{
    const float StartPower = 1f, EndPower = 0.2f;

    public Shader? dissolveShader;
    public Texture? dissolvePattern;
    public Color dissolveEmissionColor;
    public float dissolveSpeed = 0.1f;
    public float sliceAmount;
    public Renderer? _renderer;

    public IEnumerator DissolveC()
    {
        if (_renderer is null) yield break;
        var materials = _renderer.Materials;
        for (var i = 0; i < materials.Length; i++)
        {
            var m = _renderer.OwnMaterial(i);
            DissolveShading.SetUp(m, dissolveShader, dissolveEmissionColor, dissolvePattern);
            // Each renderer burns along its own part of the pattern.
            var st = new Vector4(1f, 1f, Rng.Shared.Range(1f, 10f), Rng.Shared.Range(1f, 10f));
            m.SetVector(DissolveShading.Pattern + "_ST", st);
        }
        var power = StartPower;
        // Power is 0.65 + slice * 0.7833, so from a slice of 0 it passes 0.2 near -0.574.
        while (power >= EndPower)
        {
            sliceAmount = DissolveShading.Step(sliceAmount, dissolveSpeed);
            power = DissolveShading.PowerOf(sliceAmount);
            foreach (var m in _renderer.Materials)
            {
                m.SetFloat(DissolveShading.Power, power);
                // The wait is per material, so a pass over three materials spans three frames but
                // applies a single step.
                yield return null;
            }
        }
    }
}
