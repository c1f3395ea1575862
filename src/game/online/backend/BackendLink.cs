using Farlane.Engine.Scene;

namespace Farlane.Online;

/// <summary>The persistent object on whose frames the backend's answers arrive.</summary>
public sealed class BackendLink : Component
{
    BackendLine? line;

    internal BackendLink Serving(BackendLine served)
    {
        line = served;
        return this;
    }

    public override void OnUpdate() => line?.Pump();
}
