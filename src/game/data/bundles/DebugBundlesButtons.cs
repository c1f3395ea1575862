using Farlane.Engine.Scene;

namespace Zelvo.AssetBundles;

/// <summary>The object of the developer's bundle buttons, kept across scenes.</summary>
public sealed class DebugBundlesButtons : Component
{
    protected override void OnCreated() => SceneObject.KeepAcrossScenes();
}
