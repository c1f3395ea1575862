/*
 * Tells ContentSizeFitter which measured size, if any, replaces the element's own.
 */
namespace Farlane.Engine.Ui;

public enum FitMode { Unconstrained, MinSize, PreferredSize }
