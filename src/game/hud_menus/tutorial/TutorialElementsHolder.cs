using Farlane.Engine.Scene;

namespace Farlane.HudMenus;

/// <summary>The pool of hint boxes, made once and used again from step to step.</summary>
public sealed class TutorialElementsHolder : Component
{
    public static TutorialElementsHolder? instance;

    [Wired] public Template? template;
    public int poolCount = 3;
    readonly List<TutorialElement> free = [];
    readonly List<TutorialElement> all = [];

    protected override void OnCreated()
    {
        if (!instance.IsAlive) instance = this;
    }

    protected override void OnDestroyed()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Switches the pool on and makes its boxes ahead of need.</summary>
    public void Activate()
    {
        SceneObject.SetActive(true);
        while (all.Count < poolCount) free.Add(Make());
    }

    public TutorialElement Pop()
    {
        if (free.Count == 0) free.Add(Make());
        var element = free[^1];
        free.RemoveAt(free.Count - 1);
        return element;
    }

    public void Return(TutorialElement element)
    {
        if (!free.Contains(element)) free.Add(element);
    }

    /// <summary>Every box made, shown or not; for a reader of what the overlay says.</summary>
    public IReadOnlyList<TutorialElement> All => all;

    TutorialElement Make()
    {
        var o = template!.Instantiate(Transform);
        var element = o.Require<TutorialElement>();
        element.elementsHolder = this;
        if (element.group is not null) element.group.Alpha = 0f;
        o.SetActive(true);
        all.Add(element);
        return element;
    }
}
