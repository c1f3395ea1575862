using System.Numerics;
using Farlane.Engine;
using Farlane.Engine.Maths;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;

namespace Farlane.Devtools;

/// <summary>
/// Live line charts of float series, one line each, the newest value at the right once a series is full. Charts
/// share one vertical scale that eases toward 0.9 over the largest point drawn, unless a chart keeps its own.
/// </summary>
public sealed class Chart : Component
{
    public sealed class ChartData
    {
        public Queue<float> queue = new();
        public ChartLine? lineRenderer;
        public int size;
        public float yScale;
        public bool shouldChangeScale;
        public bool privateScale;
    }

    public static Chart? instance;
    public static float globalLimit;
    public static float yScale;

    public readonly Dictionary<string, ChartData> charts = [];
    public int counter;
    public float zValue = 10f;
    public float aspectRatio, chartMaxX;

    /// <summary>The template of one line: an object with a <see cref="ChartLine"/> under this chart's canvas.</summary>
    public string lineTemplate = "";
    public bool initialized;
    public float maxSize, maxPoint;
    public bool shouldChangeScale, privateScale;
    public float chartScale;
    public float desiredYScale = 1f;

    protected override void OnCreated() => instance = this;

    public override void OnUpdate() => yScale = MathX.Lerp(yScale, desiredYScale, 2f * Time.Delta);

    public void AddChart(string chartName, Color color, int limit, float yScale, bool changeScale, bool privateScale)
    {
        var line = (lineTemplate.Length > 0 ? Templates.Instantiate(lineTemplate, Transform) : NewLine()).Require<ChartLine>();
        line.Transform.LocalPosition = Vector3.Zero;
        line.StartColor = color;
        line.EndColor = color;
        aspectRatio = Screen.Width / (float)Screen.Height;
        chartMaxX = 2f * aspectRatio;
        line.Aspect = aspectRatio;
        charts.Add(chartName, new ChartData
        {
            queue = new Queue<float>(limit), lineRenderer = line, size = limit,
            yScale = yScale, shouldChangeScale = changeScale, privateScale = privateScale,
        });
        initialized = true;
    }

    SceneObject NewLine()
    {
        var o = new SceneObject("chart line", Transform);
        o.Add(new RectTransform()).Fill();
        o.Add(new ChartLine());
        return o;
    }

    /// <summary>Forgets the chart; its line stays where it was drawn.</summary>
    public void RemoveChart(string chartName) => charts.Remove(chartName);

    public void AddPoint(string chartName, float value, bool update)
    {
        if (!initialized || !charts.TryGetValue(chartName, out var data)) return;
        if (data.queue.Count >= data.size) data.queue.Dequeue();
        data.queue.Enqueue(value);
        if (update) UpdateChart(chartName);
    }

    public void UpdateChart(string chartName)
    {
        counter = -1;
        maxSize = 0;
        if (!charts.TryGetValue(chartName, out var data) || data.lineRenderer is not { } line) return;
        chartScale = data.yScale;
        shouldChangeScale = data.shouldChangeScale;
        privateScale = data.privateScale;
        line.PositionCount = data.size;
        globalLimit = data.size;
        var i = 0;
        foreach (var value in data.queue) line.SetPosition(i++, FloatToVector3(value));
        for (; i < data.size; i++) line.SetPosition(i, new Vector3(i / (float)data.size * chartMaxX - aspectRatio, 0f, zValue));
        // A series of nothing but zeros (the first update of a new chart) has no largest point to scale to.
        if (shouldChangeScale && maxPoint > 0f) desiredYScale = 0.9f / maxPoint;
    }

    public Vector3 FloatToVector3(float point)
    {
        counter++;
        if (shouldChangeScale && yScale * point > maxSize)
        {
            maxSize = yScale * point;
            maxPoint = point;
        }
        return new Vector3(counter / globalLimit * chartMaxX - aspectRatio, (privateScale ? chartScale : yScale) * point, zValue);
    }

    public float GetX(float x, float limit) => x / limit * chartMaxX - aspectRatio;
}
