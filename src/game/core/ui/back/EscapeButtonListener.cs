using Farlane.Engine.Input;
using Farlane.Engine.Scene;

namespace Farlane.Core;

/// <summary>Polls the back key once a step, for the whole run, from under the persistent anchor.</summary>
public sealed class EscapeButtonListener : Component
{
    public const string ObjectName = "EscapeListener";

    static bool created;

    public static event Action? EscapeEvent;

    /// <summary>Makes the one listener; later calls do nothing.</summary>
    public static void Create()
    {
        if (created) return;
        new SceneObject(ObjectName, PersistentAnchor.Get()).Add(new EscapeButtonListener());
        created = true;
    }

    public override void OnUpdate()
    {
        if (Controls.GetKeyDown(Key.Escape)) EscapeEvent?.Invoke();
    }
}
