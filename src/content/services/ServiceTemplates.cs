using Farlane.Core;
using Farlane.Data;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;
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
        // The face of the texts that stand among the HUD's sprites: the rounds, the magnification, the creature's name.
        // English and Indonesian need nothing beyond it.
        FontGroup(StringManager.MainFontGroup, Font.CondensedBold);
        // The other languages draw in the same face, whose shipped fallbacks reach Cyrillic, Thai, Arabic and the Han
        // scripts character by character, the language's own Han face first.
        FontGroup(StringManager.FakeFontGroup, Font.CondensedBold);
    }

    static void FontGroup(string group, Font font)
    {
        var name = FontSwapper.TemplatePrefix + group;
        Templates.Register(name, () =>
        {
            var root = new SceneObject(name);
            root.Add(new FontSwapper { font = font });
            return root;
        });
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
