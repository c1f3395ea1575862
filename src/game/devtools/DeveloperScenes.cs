/*
 * Keeps scene names as constants and pairs each with a button label in one fixed list, so code can
 * name a single scene or walk them all.
 */
namespace Farlane.Devtools;

/// <summary>The test scenes that the developer menu opens, by the label of their button and their scene's name.</summary>
public static class DeveloperScenes
{
    /// <summary>
    /// Also the default sceneName of NavPointSpawnController, so its "Restart" button loads
    /// whatever scene this names.
    /// </summary>
    public const string Spawner = "TestSpawner";
    public const string Shooting = "TestShooting";
    public const string Weapon = "TestWeapon";
    public const string Colliders = "TestColliders";
    public const string Charts = "TestCharts";
    public const string Connectivity = "DemoConnectivity";
    public const string PrivacyPolicy = "DemoPrivacyPolicy";
    public const string Rater = "DemoRater";
    public const string Backend = "DemoBackend";
    public const string Scripts = "TestScripts";

    /// <summary>
    /// Built once, in an order of its own: Colliders is fourth among the constants but last here. A
    /// new constant joins the list only when its pair is added by hand.
    /// </summary>
    public static IReadOnlyList<(string Label, string Scene)> All { get; } =
    [
        ("Spawn and route test", Spawner),
        ("Shooting test", Shooting),
        ("Weapon test", Weapon),
        ("Charts and frame rate", Charts),
        ("Connectivity demo", Connectivity),
        ("Privacy policy demo", PrivacyPolicy),
        ("Rater demo", Rater),
        ("Backend demo", Backend),
        ("Test scripts", Scripts),
        ("Colliders test", Colliders),
    ];
}
