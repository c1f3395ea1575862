using Farlane.Engine.Scene;
using Farlane.Engine.Ui;

namespace Farlane.Devtools;

/// <summary>A text standing in a test scene that any test script can write its debug output to.</summary>
public sealed class GlobalTextHelper : Component
{
    public static GlobalTextHelper? instance;
    public TextMesh? debugText;

    protected override void OnCreated() => instance = this;
}
