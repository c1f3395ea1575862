using System.Collections;
using Farlane.Engine.Routines;
using Farlane.Engine.Scene;

namespace Farlane.Hit;

/// <summary>
/// The front door of the triangle-exact hit detection: the registered mesh targets, the tag names, and ray, sphere
/// and overlap queries over them. A scene that casts holds one registry object; the targets, tags and the ray cache
/// are static and outlive scenes. Main thread only.
/// </summary>
public sealed partial class MeshRegistry : Component
{
    /// <summary>The built-in text of tag names, one a line; a tag id is a line number counted from 0.</summary>
    public const string TagResource = "MeshTags";

    public const int BODY_TAG = 2;
    public const int HEAD_TAG = 3;

    static readonly List<MeshTarget> registeredTargets = [];
    static readonly List<string> tags = [];
    static bool addedInTheScene;
    static readonly string[] newlineChars = ["\r\n", "\n"];
    static readonly List<CachedObjects> cachedRaysSD = [];
    static MeshRegistry? instance;

    /// <summary>The collider layers whose hit hides the meshes behind it.</summary>
    public int mask;

    /// <summary>Runs the per-target tests of the ray and sphere queries in parallel batches.</summary>
    public bool useMT;

    /// <summary>Repeated grouped ray queries within one frame share one answer.</summary>
    public bool cachingRays;

    public static MeshRegistry? Instance => instance.IsAlive ? instance : null;

    static MeshRegistry Live => Instance ?? throw new InvalidOperationException("The mesh queries need a MeshRegistry in the scene.");

    protected override void OnCreated()
    {
        if (!instance.IsAlive) instance = this;
        InitTags();
        addedInTheScene = true;
    }

    protected override void OnStart()
    {
        if (Live.cachingRays) StartRoutine(ClearCache);
    }

    IEnumerator ClearCache()
    {
        while (true)
        {
            yield return Wait.EndOfFrame;
            if (cachedRaysSD.Count > 0) cachedRaysSD.Clear();
        }
    }

    /// <summary>Appends the resource's names. Every wake appends, so a second registry repeats them and ids keep naming the first copy.</summary>
    static void InitTags()
    {
        if (Resources.Load<TextAsset>(TagResource) is not { } text) return;
        tags.AddRange(text.Text.Split(newlineChars, StringSplitOptions.None));
    }

    public static void Add(MeshTarget target)
    {
        if (addedInTheScene) registeredTargets.Add(target);
    }

    public static void Remove(MeshTarget target) => registeredTargets.Remove(target);

    public static string GetTag(int id) => tags[id];

    /// <summary>The id of the first tag of that name, or -1 when none has it.</summary>
    public static int TagId(string name) => tags.IndexOf(name);

    public static List<string> Tags => [.. tags];

    public static int TagsCount => tags.Count;

    public static bool UseMT { get => Live.useMT; set => Live.useMT = value; }

    public static int LayerMask { get => Live.mask; set => Live.mask = value; }

    public static bool SupportsMT => true;

    public static List<MeshTarget> GetObjects() => registeredTargets;

    public static List<MeshTarget> GetSkinnedObjects() => OfType(ObjectType.SkinnedMesh);

    public static List<MeshTarget> GetRigidObjects() => OfType(ObjectType.RigidMesh);

    public static int GetObjectsCount() => CountOf(null);

    public static int GetSkinnedObjectsCount() => CountOf(ObjectType.SkinnedMesh);

    public static int GetRigidObjectsCount() => CountOf(ObjectType.RigidMesh);

    static List<MeshTarget> OfType(ObjectType type)
    {
        var list = new List<MeshTarget>();
        foreach (var target in registeredTargets)
            if (target.IsAlive && target.objectType == type) list.Add(target);
        return list;
    }

    static int CountOf(ObjectType? type)
    {
        var count = 0;
        foreach (var target in registeredTargets)
            if (target.IsAlive && (type is null || target.objectType == type)) count++;
        return count;
    }

    static bool InGroups(MeshTarget target, string[] groupIDs) => Array.IndexOf(groupIDs, target.groupID) >= 0;
}
