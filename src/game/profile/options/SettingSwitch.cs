using Farlane.Core;
using Farlane.Engine.Scene;
using Farlane.Engine.Settings;

namespace Farlane.Profile;

/// <summary>
/// A two-way choice of the options: a button that names what holds now and flips it when clicked. It follows a
/// change made elsewhere while it shows, such as F11 pressed over the popup.
/// </summary>
public sealed class SettingSwitch : Component
{
    public UIButton? button;
    public string offId = "";
    public string onId = "";
    public Func<bool> read = static () => false;
    public Action<bool> choose = static _ => { };

    protected override void OnEnabled()
    {
        DesktopSettings.Changed += Follow;
        Refresh();
    }

    protected override void OnDisabled() => DesktopSettings.Changed -= Follow;

    /// <summary>Bound to the button.</summary>
    public void Flip()
    {
        choose(!read());
        Refresh();
    }

    void Follow(Setting _) => Refresh();

    void Refresh() => button?.labelDisplay?.RefreshWithId(read() ? onId : offId);
}
