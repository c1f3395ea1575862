using System.Globalization;
using Farlane.Core;
using Farlane.Engine.Scene;

namespace Farlane.Data;

/// <summary>
/// The options' language button: it toggles between English and the device's language and names the one it would
/// switch to. The device's language is always English here, so the button stays greyed.
/// </summary>
public sealed class LangSwitcher : Component
{
    const string EnglishName = "English";

    public UIButton? button;

    protected override void OnEnabled()
    {
        button?.SetState(ButtonEnable());
        RefreshButtonText();
    }

    public static bool ButtonEnable() => StringManager.SystemLang != StringManager.DefaultLangId;

    public void Switch()
    {
        StringManager.SwitchTo(StringManager.currentLangId == StringManager.DefaultLangId ? StringManager.SystemLang : StringManager.DefaultLangId);
        RefreshButtonText();
    }

    public void RefreshButtonText() => button?.SetButtonText(langText());

    /// <summary>The language <see cref="Switch"/> would change to: the device's while English is shown, else English.</summary>
    public static string langText() => StringManager.currentLangId == StringManager.DefaultLangId ? DeviceLanguage() : EnglishName;

    /// <summary>The device's language by its English name, as "German"; English where the device names none.</summary>
    static string DeviceLanguage()
    {
        var culture = CultureInfo.CurrentUICulture;
        while (!culture.IsNeutralCulture && !Equals(culture.Parent, CultureInfo.InvariantCulture) && !Equals(culture, CultureInfo.InvariantCulture)) culture = culture.Parent;
        return Equals(culture, CultureInfo.InvariantCulture) || culture.EnglishName.Length == 0 ? EnglishName : culture.EnglishName;
    }
}
