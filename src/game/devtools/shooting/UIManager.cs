/*
 * Writes the results of shooting tests into text fields that other code assigns, skipping those
 * that are null. Printing one hit fills the labels by position and starts the hit list afresh;
 * printing an array does the same for its first element, then replaces the list with one for the
 * whole array. Hits can also be appended singly, so the list needs a reset before a new series.
 * The threading display is a snapshot, taken at start and again only when asked for.
 */
using Farlane.Engine.Maths;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;
using Farlane.Hit;

namespace Farlane.Devtools;

/// <summary>The hit console of the shooting tests: the last hit's facts, the list of what was hit, and the worker-thread switch.</summary>
public sealed class UIManager : Component
{
    /// <summary>Lines the list shows before it sums up the rest.</summary>
    const int ListedHits = 10;

    public Text? closestBone;
    public Text? multiHitsConsole;
    public Text? ui_deltaTime;
    public Text? mt_State;
    /// <summary>
    /// Order matters: the label at index i receives the fact at index i, so the two must be
    /// rearranged together.
    /// </summary>
    public List<Text?> labels = [];

    protected override void OnStart() => PrintMT();

    /// <summary>
    /// Reads the switch without changing it, so call this again after UseMT changes.
    /// </summary>
    public void PrintMT()
    {
        var on = MeshRegistry.UseMT;
        if (mt_State is not null) mt_State.Content = on ? "Multi-Threading: enabled" : "Multi-Threading: disabled";
        if (Transform.Parent?.SceneObject.GetComponent<Image>() is { } back)
            back.Color = on ? new Color(0.1f, 0.9f, 0.1f, 0.5f) : new Color(0.9f, 0.1f, 0.1f, 0.5f);
    }

    public void PrintHitsInformation(MeshHitInfo hit)
    {
        string[] facts =
        [
            hit.hitObject?.Name ?? "",
            hit.hitObjectRenderer is { } renderer ? renderer.Name : "No Render Component",
            hit.shapeTransform?.SceneObject.Name ?? "",
            hit.hitPoint.ToString(),
            hit.hitNormal.ToString(),
            hit.hitDistance.ToString(System.Globalization.CultureInfo.InvariantCulture),
            hit.barycentricCoordinate.ToString(),
            hit.textureCoordinates.ToString(),
            hit.triangleIndex.ToString(System.Globalization.CultureInfo.InvariantCulture),
            hit.hitObjectType.ToString(),
            hit.zoneTag,
        ];
        // Stops at the shorter of the two, so a scene may wire fewer labels than facts.
        for (var i = 0; i < facts.Length && i < labels.Count; i++)
            if (labels[i] is { } label) label.Content = facts[i];
        if (multiHitsConsole is not null) multiHitsConsole.Content = "You hit: " + hit.hitObject?.Name + "\n";
        // A skinned mesh keeps the current bone text, leaving it to PrintClosestBoneName; other
        // types have it cleared.
        if (hit.hitObjectType != ObjectType.SkinnedMesh && closestBone is not null) closestBone.Content = "---";
    }

    public void PrintHitsInformation(MeshHitInfo[] hits)
    {
        // An empty array leaves the previous hit's text standing.
        if (hits.Length == 0) return;
        PrintHitsInformation(hits[0]);
        if (multiHitsConsole is null) return;
        var text = new System.Text.StringBuilder();
        for (var i = 0; i < hits.Length; i++)
        {
            // With 12 hits, indexes 0 to 9 get a line each, then index 10 adds "You hit: 2 more
            // objects" and ends the loop.
            if (i == ListedHits)
            {
                text.Append("You hit: ").Append(hits.Length - ListedHits).Append(" more objects");
                break;
            }
            text.Append("You hit: ").Append(hits[i].hitObject?.Name).Append('\n');
        }
        multiHitsConsole.Content = text.ToString();
    }

    public void UpdateHitList(MeshHitInfo hit)
    {
        if (multiHitsConsole is not null) multiHitsConsole.Content += "You hit: " + hit.hitObject?.Name + "\n";
    }

    public void ResetHitsList()
    {
        if (multiHitsConsole is not null) multiHitsConsole.Content = "";
    }

    public void ResetConsole()
    {
        // The inclusive bound clears indexes 0 to 10, matching the eleven facts a hit prints.
        for (var i = 0; i <= ListedHits && i < labels.Count; i++)
            if (labels[i] is { } label) label.Content = "---";
        if (closestBone is not null) closestBone.Content = "---";
    }

    public void PrintClosestBoneName(string name)
    {
        if (closestBone is not null) closestBone.Content = name;
    }

    public void PrintHitObjects(string text)
    {
        if (multiHitsConsole is not null) multiHitsConsole.Content = text;
    }

    public void DeltaTime()
    {
        if (ui_deltaTime is not null) ui_deltaTime.Content = "ms: " + (Farlane.Engine.Time.Delta * 1000f).ToString("0.0", System.Globalization.CultureInfo.InvariantCulture);
    }
}
