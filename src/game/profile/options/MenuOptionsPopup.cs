namespace Farlane.Profile;

/// <summary>The main menu's options: the two volumes, closed through its buttons.</summary>
public sealed class MenuOptionsPopup : VolumePopup;
