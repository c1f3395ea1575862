using Farlane.Core;
using Farlane.Engine.Scene;
using Farlane.Profile;

namespace Farlane.Content.Services;

/// <summary>The templates of the long-lived services that their single-instance bases make by name on first use.</summary>
public static class ServiceTemplates
{
    public static void Register()
    {
        Service<TimeManager>();
        Service<PlayerPrefsController>();
        Service<PlaytimeTimer>(PlaytimeTimer.TemplateName);
    }

    static void Service<T>(string? templateName = null) where T : Component, new()
    {
        var name = templateName ?? ServiceName.Of<T>();
        Templates.Register(name, () =>
        {
            var root = new SceneObject(name);
            root.AddComponent<T>();
            return root;
        });
    }
}
