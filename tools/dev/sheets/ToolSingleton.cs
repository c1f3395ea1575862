using Farlane.Engine.Scene;

namespace Zelvo.GoogleDriveAccess.Internal;

/// <summary>
/// A singleton of the download tool that makes its own object, named "." and its class, on first use and keeps it
/// across scenes. Once that object is gone no other is made.
/// </summary>
public abstract class ToolSingleton<T> : Component where T : ToolSingleton<T>, new()
{
    public static bool applicationIsQuitting;
    public static T? instance;

    public static T? Instance
    {
        get
        {
            if (!HasInstance() && !applicationIsQuitting) Create();
            return HasInstance() ? instance : null;
        }
    }

    public static bool HasInstance() => instance is not null && !instance.IsDestroyed && instance.Owner is not null;

    public static void Create()
    {
        if (HasInstance()) return;
        ConnectInstanceIfExists();
        if (HasInstance()) return;
        var o = new SceneObject(GetObjectName());
        instance = o.Add(new T());
        instance.Init();
        o.KeepAcrossScenes();
    }

    /// <summary>Takes the component of an object of the singleton's name that a scene already holds.</summary>
    public static void ConnectInstanceIfExists()
    {
        foreach (var found in Scenes.FindAll<T>(includeInactive: true))
            if (found.Name == GetObjectName()) { instance = found; return; }
    }

    /// <summary>Hangs the live singleton's object under <paramref name="parent"/>, whatever object it is asked on.</summary>
    public void SetParent(Transform parent)
    {
        if (HasInstance()) instance!.Transform.SetParent(parent, keepWorldPose: false);
    }

    public static string GetName() => typeof(T).Name;
    public static string GetObjectName() => "." + GetName();
    public static string GetTag() => string.Format(System.Globalization.CultureInfo.InvariantCulture, "[{0}] ", GetName());

    protected virtual void Init() { }

    protected virtual void OnDestroyInternal() => applicationIsQuitting = true;

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(instance, this)) OnDestroyInternal();
    }
}
