using Farlane.Core;
using Farlane.Engine;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;
using Zelvo.GenericPopups;

namespace Farlane.Missions;

/// <summary>
/// The name dialog of the profile and of the extermination board. Its change button (the second) works only for a
/// name of 4 to 12 characters; a dialog opened without a name offers "Hunter" and a number.
/// </summary>
public sealed class SetLeaderboardNamePopup : Popup
{
    public const int MinLength = 4, MaxLength = 12;
    public const int LargestSuggestedNumber = 9999;

    [Wired] public InputField? field;
    public SceneObject? loadingGroup;
    public SceneObject? inputGroup;
    public bool nameSet;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        ShowInputGroup();
        if (nameSet) return;
        SetField(PlayerNames.DefaultName + " " + Rng.Shared.Range(1, LargestSuggestedNumber + 1));
        nameSet = true;
    }

    /// <summary>A hidden dialog keeps no one listening to its field: the next opener adds its own.</summary>
    protected override void OnDisabled()
    {
        base.OnDisabled();
        field?.RemoveChangedListeners();
    }

    public SetLeaderboardNamePopup SetName(string name)
    {
        nameSet = true;
        SetField(name);
        return this;
    }

    public string GetName() => field?.Value ?? "";

    public void ShowLoading()
    {
        loadingGroup?.SetActive(true);
        inputGroup?.SetActive(false);
    }

    public void ShowInputGroup()
    {
        loadingGroup?.SetActive(false);
        inputGroup?.SetActive(true);
    }

    public override void OnPhysicsStep() => CheckName(GetName());

    /// <summary>The field shows the name as typed, markup and all; the change button follows its length.</summary>
    public void CheckName(string name)
    {
        var shown = ButtonsShown();
        if (shown.Count < 2) return;
        shown[1].SetState(name.Length is >= MinLength and <= MaxLength);
    }

    void SetField(string name) => field?.SetValue(name, notify: false);

    List<PopupButton> ButtonsShown() =>
        buttons.Count > 0 || buttonListParent is null ? buttons : buttonListParent.SceneObject.GetComponentsInChildren<PopupButton>(includeInactive: true);
}
