using Farlane.Core;
using Farlane.Engine.Input;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;

namespace Farlane.Profile;

/// <summary>
/// A control's key in the options: it names the physical key that presses the control now; clicked, it waits for
/// the next key pressed, which becomes the control's (Esc gives up).
/// </summary>
public sealed class KeyBindingButton : Component
{
    public const string WaitingId = "options_key_waiting";

    public Key control;
    public UIButton? button;

    /// <summary>The button's face while it waits for a key, and otherwise.</summary>
    public Selectable? face;
    public SelectableLooks waiting;
    public SelectableLooks idle;

    int shownVersion = -1;

    /// <summary>Bound to the button.</summary>
    public void Listen() => KeyBindings.Listen(control);

    protected override void OnEnabled() => Refresh();

    public override void OnUpdate()
    {
        if (shownVersion != KeyBindings.Version) Refresh();
    }

    void Refresh()
    {
        shownVersion = KeyBindings.Version;
        var listening = KeyBindings.Listening == control;
        if (face is not null) face.Looks = listening ? waiting : idle;
        var label = button?.labelDisplay;
        if (label is null) return;
        if (listening) label.RefreshWithId(WaitingId);
        else
        {
            // A name, not an id: a later refresh of the texts must not bring the waiting words back.
            label.id = "";
            label.RefreshText(KeyBindings.Name(KeyBindings.KeyOf(control)));
        }
    }
}
