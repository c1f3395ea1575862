using System.Collections;
using System.Numerics;
using Farlane.Engine;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;

namespace Farlane.AudioFx;

/// <summary>
/// Plays a texture sheet of <see cref="colCount"/> columns and <see cref="rowCount"/> rows on its renderer's shared
/// material, cell by cell from the top left, left to right and then down, at <see cref="fps"/> cells a second.
/// </summary>
public sealed class AnimatedTextureUV : Component
{
    public const string MainTexTransform = "_MainTex_ST";

    public int colCount = 4;
    public int rowCount = 4;
    public int totalCells = 4;
    public int fps = 10;
    public bool loop;
    public bool playOnAwake;
    public Vector2 offset;
    public Vector2 size;
    public int index;
    public float frameProgress;
    public Material? mat;

    protected override void OnCreated()
    {
        mat = GetComponent<Renderer>()?.Material;
        // A cell is one column wide and one row high; a sheet that is not square must not swap the two.
        size = new Vector2(1f / colCount, 1f / rowCount);
        Apply();
    }

    protected override void OnEnabled()
    {
        if (playOnAwake) StartRoutine(Run);
    }

    protected override void OnDisabled() => StopAllRoutines();

    public void PaintForCurrentFrame()
    {
        offset = new Vector2(size.X * (index % colCount), 1f - size.Y - size.Y * (index / colCount));
        Apply();
    }

    void Apply() => mat?.SetVector(MainTexTransform, new Vector4(size.X, size.Y, offset.X, offset.Y));

    public void SetFrame(int frame)
    {
        index = frame;
        PaintForCurrentFrame();
    }

    public IEnumerator Run()
    {
        // A sheet without cells has nothing to play; it ends rather than restart without waiting.
        if (totalCells <= 0) yield break;
        do
        {
            index = 0;
            while (index < totalCells)
            {
                PaintForCurrentFrame();
                frameProgress += Time.Delta * fps;
                var whole = (int)frameProgress;
                index += whole;
                frameProgress -= whole;
                yield return null;
            }
        }
        while (loop);
        Stop(true);
    }

    public void Stop(bool hide)
    {
        StopAllRoutines();
        if (hide) SceneObject.SetActive(false);
    }

    public void Play()
    {
        if (playOnAwake && !SceneObject.ActiveInHierarchy) SceneObject.SetActive(true);
        else StartRoutine(Run);
    }
}
