using System.Globalization;
using Farlane.Engine;
using Farlane.Engine.Maths;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;

namespace Farlane.Devtools;

/// <summary>
/// The pictures a second written into texts standing in the scene every <see cref="updateInterval"/> seconds,
/// yellow below 30 and green from there; and the version numbers of the content the game loaded.
/// </summary>
public sealed class HUDFPS : Component
{
    public static int assetsVersion, spawnVersion, contentVersion;

    public float updateInterval = 0.5f;
    public float accum;
    public int frames;
    public float timeleft;
    public TextMesh[] fpsText = [];
    public bool dontDestroy;
    long lastPicture = -1;

    protected override void OnCreated()
    {
        if (dontDestroy) SceneObject.KeepAcrossScenes();
    }

    protected override void OnStart() => timeleft = updateInterval;

    public override void OnUpdate()
    {
        timeleft -= Time.Delta;
        if (Time.FrameCount != lastPicture)
        {
            lastPicture = Time.FrameCount;
            accum += 1f / Math.Max(Time.FrameSeconds, 1e-4f);
            frames++;
        }
        if (timeleft > 0) return;
        Show(frames > 0 ? accum / frames : 0f);
        accum = 0;
        frames = 0;
        timeleft = updateInterval;
    }

    /// <summary>Writes one reading into every text.</summary>
    public void Show(float fps)
    {
        var text = fps.ToString("#.##", CultureInfo.InvariantCulture);
        var colour = fps < 30 ? new Color(1f, 0.92f, 0.016f) : Color.Green;
        foreach (var t in fpsText)
        {
            if (!t.IsAlive) continue;
            t.Content = text;
            t.Text.Color = colour;
        }
    }
}
