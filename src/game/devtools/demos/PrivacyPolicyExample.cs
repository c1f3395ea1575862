using System.Collections;
using Farlane.Engine.Routines;
using Farlane.Engine.Scene;

namespace Zelvo.Other.Info.Example;

/// <summary>The privacy-policy window's demo: waits, a frame at a time, until the window has closed.</summary>
public sealed class PrivacyPolicyExample : Component
{
    /// <summary>The window has closed.</summary>
    public bool brik;

    protected override void OnCreated()
    {
        PrivacyPolicy.onClosed -= Closed;
        PrivacyPolicy.onClosed += Closed;
    }

    protected override void OnStart() => StartRoutine(WaitForClose());

    IEnumerator WaitForClose()
    {
        while (!brik) yield return null;
    }

    void Closed(bool accepted)
    {
        PrivacyPolicy.onClosed -= Closed;
        brik = true;
    }

    protected override void OnDestroyed() => PrivacyPolicy.onClosed -= Closed;
}
