namespace Farlane.Engine.Ui;

/// <summary>Stacks its children from top to bottom.</summary>
public sealed class VerticalLayoutGroup() : LinearLayoutGroup(1);
