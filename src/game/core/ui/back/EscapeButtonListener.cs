using Farlane.Data;
using Farlane.Economy;
using Farlane.Engine.Input;
using Farlane.Engine.Scene;

namespace Farlane.Core;

/// <summary>Polls the back key, and any key while something wants one, once a step, for the whole run, from under the persistent anchor.</summary>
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

    /// <summary>
    /// While a crate is being opened the back key claims, whatever stands above it on the stack. A moment outside the
    /// back stack, such as the boss intro, may take the back key, or any key or click, for itself; otherwise the back
    /// key goes to the stack.
    /// </summary>
    public override void OnUpdate()
    {
        if (Controls.GetKeyDown(Key.Escape))
        {
            if (BoxClaimPopup.instance is { IsAlive: true } claim) claim.Claim();
            else if (Global.onBackAction is { } back) back();
            else EscapeEvent?.Invoke();
        }
        else if (Controls.AnyKeyDown) Global.anyKeyAction?.Invoke();
    }
}
