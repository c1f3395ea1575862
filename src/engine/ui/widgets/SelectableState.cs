/*
 * Selectable.Refresh picks one, testing Disabled first, to choose the tint.
 */
namespace Farlane.Engine.Ui;

public enum SelectableState { Normal, Hover, Pressed, Disabled }
