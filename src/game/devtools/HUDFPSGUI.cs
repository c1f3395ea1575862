using System.Collections;
using System.Globalization;
using Farlane.Engine;
using Farlane.Engine.Maths;
using Farlane.Engine.Rendering;
using Farlane.Engine.Routines;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;
using Farlane.Engine.Ui.Immediate;

namespace Farlane.Devtools;

/// <summary>
/// A small window with the pictures a second, refreshed every <see cref="frequency"/> seconds and tinted green from
/// 30, red above 10 and yellow below; it can be dragged and stays across scenes.
/// </summary>
public sealed class HUDFPSGUI : GuiBehaviour
{
    public const string ObjectName = "HUDFPSGUI";

    public GuiRect startRect = new(10, 10, 75, 50);
    public bool updateColor = true;
    public bool allowDrag = true;
    public float frequency = 0.5f;
    public int nbDecimal = 1;
    public float accum;
    public int frames;
    public Color color = Color.White;
    public string sFPS = "";
    public GuiStyle? style;

    static HUDFPSGUI? shown;
    long lastPicture = -1;

    /// <summary>Opens the window, or closes the one that is open.</summary>
    public static void Toggle()
    {
        if (shown is { IsAlive: true } open) { open.SceneObject.Destroy(); shown = null; return; }
        shown = new SceneObject(ObjectName).Add(new HUDFPSGUI { startRect = new GuiRect(10, 120, 180, 60) });
    }

    protected override void OnStart()
    {
        SceneObject.KeepAcrossScenes();
        startRect = startRect with { Y = Screen.Height - startRect.Y };
        StartRoutine(FPS);
    }

    public override void OnUpdate()
    {
        // A picture may hold several steps: the window counts pictures, as a player sees them.
        if (Time.FrameCount == lastPicture) return;
        lastPicture = Time.FrameCount;
        frames++;
        accum += 1f / Math.Max(Time.FrameSeconds, 1e-4f);
    }

    IEnumerator FPS()
    {
        while (true)
        {
            Read(frames > 0 ? accum / frames : 0f);
            accum = 0;
            frames = 0;
            yield return Wait.Seconds(frequency);
        }
    }

    /// <summary>Shows one reading, in the decimals asked for (at most ten) and the colour of its band.</summary>
    public void Read(float fps)
    {
        sFPS = fps.ToString("f" + Math.Clamp(nbDecimal, 0, 10), CultureInfo.InvariantCulture);
        color = fps >= 30 ? Color.Green : fps > 10 ? Color.Red : new Color(1f, 0.92f, 0.016f);
    }

    protected override void OnGui()
    {
        style ??= CentredWhite();
        Gui.Color = updateColor ? color : Color.White;
        startRect = Gui.Window(0, startRect, DoMyWindow, "");
    }

    static GuiStyle CentredWhite()
    {
        var s = Gui.Skin.Label.Copy();
        s.TextColor = Color.White;
        s.Alignment = Alignment.MiddleCenter;
        return s;
    }

    public void DoMyWindow(int windowID)
    {
        Gui.Label(new GuiRect(0, 0, startRect.Width, startRect.Height), sFPS + " FPS", style);
        if (allowDrag) Gui.DragWindow();
    }
}
