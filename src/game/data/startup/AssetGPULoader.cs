using System.Numerics;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;

namespace Farlane.Data;

/// <summary>
/// Draws one object, or the scene from a viewpoint, once into a tiny target, so that its meshes, textures and shaders
/// reach the graphics device before the player first sees them. One for the whole game, kept across scenes. Its
/// camera stays disabled and draws only when asked, into the target, and nothing is read back.
/// </summary>
public sealed class AssetGPULoader : Component
{
    public const string ObjectName = "AssetGPULoader";
    public const int TargetSize = 32;
    public const float FieldOfView = 90f;
    public const float Near = 1f;
    public const float ObjectFar = 10f;
    public const float SceneFar = 300f;

    /// <summary>Where the camera stands for an object, from the object's position in world axes.</summary>
    public static readonly Vector3 ObjectViewOffset = new(0f, 0.5f, 5f);

    static AssetGPULoader? _instance;

    /// <summary>The pre-load camera; one is added to this object when none is set.</summary>
    public Camera? activeCamera;
    RenderTexture? _rt;

    public static AssetGPULoader Instance
    {
        get
        {
            if (_instance.IsAlive) return _instance!;
            var obj = new SceneObject(ObjectName);
            obj.KeepAcrossScenes();
            _instance = obj.AddComponent<AssetGPULoader>();
            _instance.Init();
            return _instance;
        }
    }

    /// <summary>The camera that draws the pre-loads; the loader's own object carries it.</summary>
    public Camera View => activeCamera ?? throw new InvalidOperationException("AssetGPULoader is used before its camera was set up.");

    void Init()
    {
        activeCamera ??= SceneObject.AddComponent<Camera>();
        activeCamera.Enabled = false;
        _rt = new RenderTexture(ObjectName, TargetSize, TargetSize, depth: true);
        Project(SceneFar);
    }

    /// <summary>Draws <paramref name="obj"/> once, seen from a little above and behind it along world z.</summary>
    public void PreLoadObject(SceneObject obj)
    {
        Project(ObjectFar);
        var target = obj.Transform.Position;
        Transform.Position = target + ObjectViewOffset;
        Transform.LookAt(target);
        // The object is drawn in the next picture even when its owner puts it away at once, as a pool does with the
        // enemies it makes.
        View.RenderOnce(obj);
    }

    /// <summary>Draws the scene once from <paramref name="position"/>, turned by the Euler angles <paramref name="rotation"/> in degrees.</summary>
    public void PreLoadScene(Vector3 position, Vector3 rotation)
    {
        Transform.Position = position;
        Transform.EulerAngles = rotation;
        Project(SceneFar);
        View.RenderOnce();
    }

    void Project(float far)
    {
        var camera = View;
        camera.Target = _rt;
        camera.Orthographic = false;
        camera.FieldOfView = FieldOfView;
        camera.Near = Near;
        camera.Far = far;
    }
}
