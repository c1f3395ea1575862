using Farlane.Engine;
using Farlane.Engine.Maths;
using Farlane.Engine.Ui.Immediate;

namespace Farlane.Devtools;

/// <summary>
/// The chart test screen: two live series on the chart beside it, the picture time in milliseconds on the shared
/// scale and a wave on a scale of its own, with a grid button to pause them and a slider for the wave's pace.
/// </summary>
public sealed class ChartTest : GuiBehaviour
{
    public const string FrameChart = "frame ms";
    public const string WaveChart = "wave";
    public const string PauseButton = "Pause";
    public const string PlayButton = "Play";

    public bool paused;
    public float waveSpeed = 1f;
    float phase;

    protected override void OnStart()
    {
        var chart = Require<Chart>();
        chart.AddChart(FrameChart, Color.Green, 240, 1f, changeScale: true, privateScale: false);
        chart.AddChart(WaveChart, new Color(1f, 0.6f, 0.1f), 240, 0.45f, changeScale: false, privateScale: true);
    }

    public override void OnUpdate()
    {
        if (paused) return;
        var chart = Require<Chart>();
        phase += Time.Delta * waveSpeed * MathF.Tau;
        chart.AddPoint(FrameChart, Time.FrameSeconds * 1000f, update: true);
        chart.AddPoint(WaveChart, 1f + MathF.Sin(phase), update: true);
    }

    protected override void OnGui()
    {
        if (GUIGrid.Button(0, 0, paused ? PlayButton : PauseButton)) paused = !paused;
        waveSpeed = GUIGrid.HorizontalSlider(waveSpeed, 1, 1, GUIGrid.cellWidth * 4, "wave pace", 0.1f, 4f);
    }
}
