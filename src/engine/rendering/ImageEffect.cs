using Farlane.Engine.Scene;

namespace Farlane.Engine.Rendering;

/// <summary>
/// A pass over a camera's finished picture. While enabled on an object with a <see cref="Camera"/>, that camera draws
/// into a picture of its own, which is then drawn through <see cref="Material"/> (reading it as <c>_MainTex</c>) into
/// where the camera would have drawn. Several effects on one camera run in the order they were enabled. An effect
/// without a material passes the picture on unchanged.
/// </summary>
public abstract class ImageEffect : Component
{
    Camera? camera;

    /// <summary>The full-screen material the picture goes through; its shader uses <see cref="BuiltinShaders.FullScreenVertex"/>.</summary>
    public Material? Material { get; protected set; }

    /// <summary>Called by the backend each picture, just before the camera's picture goes through the material.</summary>
    public void RenderImage() => OnRenderImage();

    /// <summary>Sets the material's values for this picture.</summary>
    protected virtual void OnRenderImage() { }

    protected override void OnEnabled()
    {
        camera = SceneObject.GetComponent<Camera>();
        camera?.AddImageEffect(this);
    }

    protected override void OnDisabled()
    {
        camera?.RemoveImageEffect(this);
        camera = null;
    }
}
