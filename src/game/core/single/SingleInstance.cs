using Farlane.Engine.Scene;

namespace Farlane.Core;

/// <summary>
/// The search and creation shared by the three single-instance bases. The lock is re-entrant: a copy whose created
/// hook reads <c>Instance</c> of its own type gets through and finds itself.
/// </summary>
internal sealed class SingleInstance<T> where T : Component
{
    readonly Lock gate = new();
    T? instance;

    public bool ApplicationIsQuitting { get; set; }

    public T? Get(Func<T> create)
    {
        if (ApplicationIsQuitting) return null;
        lock (gate)
        {
            if (!instance.IsAlive)
            {
                instance = Scenes.FindFirst<T>();
                if (!instance.IsAlive && Scenes.FindAll<T>().Count < 2)
                    instance = create();
            }
            return instance.IsAlive ? instance : null;
        }
    }

    public bool HasLiveInstance => instance.IsAlive;

    public void Record(T value) => instance = value;

    public void Clear() => instance = null;

    /// <summary>A copy of the template named like <typeparamref name="T"/>; it must hold a <typeparamref name="T"/>.</summary>
    public static T FromTemplate(Transform? parent)
    {
        var name = ServiceName.Of<T>();
        var template = Resources.Load<Template>(name)
            ?? throw new InvalidOperationException($"No template named \"{name}\" to create the single {typeof(T).Name} from.");
        var copy = template.Instantiate(parent);
        var component = copy.GetComponent<T>()
            ?? throw new InvalidCastException($"The template \"{name}\" holds no {typeof(T).Name}.");
        copy.Name = name;
        return component;
    }
}
