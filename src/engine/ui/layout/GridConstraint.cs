/*
 * Chooses whether GridLayoutGroup counts columns from its width or ConstraintCount.
 */
namespace Farlane.Engine.Ui;

public enum GridConstraint { Flexible, FixedColumnCount, FixedRowCount }
