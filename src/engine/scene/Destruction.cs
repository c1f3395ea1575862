namespace Farlane.Engine.Scene;

/// <summary>Carries out destruction at the end of the step, or after a delay.</summary>
internal static class Destruction
{
    static readonly List<SceneObject> objects = [];
    static readonly List<Component> components = [];
    static readonly List<(SceneObject Target, double Due)> delayed = [];

    internal static void Schedule(SceneObject target, float delaySeconds)
    {
        if (delaySeconds > 0f) { delayed.Add((target, Time.Now + delaySeconds)); return; }
        if (target.IsDestroying) return;
        target.IsDestroying = true;
        objects.Add(target);
    }

    internal static void Schedule(Component target) => components.Add(target);

    /// <summary>Destroys what is due; hooks that destroy more are served in the same pass.</summary>
    internal static void Run()
    {
        for (var i = delayed.Count - 1; i >= 0; i--)
        {
            if (delayed[i].Due > Time.Now + 1e-9) continue;
            var target = delayed[i].Target;
            delayed.RemoveAt(i);
            if (!target.IsDestroyed && !target.IsDestroying) { target.IsDestroying = true; objects.Add(target); }
        }
        for (var i = 0; i < components.Count; i++) components[i].DestroyAlone();
        components.Clear();
        for (var i = 0; i < objects.Count; i++) objects[i].DestroyNow();
        objects.Clear();
    }

    /// <summary>Destroys at once; for scene unloads and quitting, which happen between steps.</summary>
    internal static void Now(SceneObject target) => target.DestroyNow();
}
