using System.Numerics;
using Farlane.Engine.Maths;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Farlane.Weapons;

namespace Farlane.Content.Screens.Armory;

/// <summary>
/// The little studio where gun pictures are taken: the camera setting that each picture's camera copies, drawing only
/// its own layer against a dark slate, and a stand for each gun, turned three quarters for square pictures and
/// side-on for wide ones.
/// </summary>
static class GunPictures
{
    /// <summary>Pictured guns live on a layer of their own, so neither the world nor other cameras see them.</summary>
    public const int Layer = 21;
    static readonly Vector3 Site = new(-1000f, 0f, 0f);
    const float Distance = 2.3f;
    const float WideDistance = 1.25f;

    public static void Register() => Templates.Register(Farlane.Core.ServiceName.Of<WeaponRenderTexture>(), Make);

    static SceneObject Make()
    {
        var root = new SceneObject("WeaponRenderTexture");
        root.Transform.Position = Site;
        var cameraObject = new SceneObject("camera", root.Transform);
        cameraObject.Transform.LocalPosition = new Vector3(0f, 0.18f, -Distance);
        cameraObject.Transform.LocalRotation = Angles.FromEuler(4f, 0f, 0f);
        var camera = cameraObject.Add(new Camera
        {
            FieldOfView = 30f,
            Near = 0.05f,
            Far = 20f,
            Clear = CameraClear.Color,
            Background = Color.Hex("#26303A"),
            CullingMask = LayerMask.Of(Layer),
            Enabled = false,
        });
        cameraObject.SetActive(false);
        var wideObject = new SceneObject("wide camera", root.Transform);
        wideObject.Transform.LocalPosition = new Vector3(0f, 0.06f, -WideDistance);
        wideObject.Transform.LocalRotation = Angles.FromEuler(3f, 0f, 0f);
        var wide = wideObject.Add(new Camera
        {
            FieldOfView = 30f,
            Near = 0.05f,
            Far = 20f,
            Clear = CameraClear.Color,
            Background = Color.Hex("#26303A"),
            CullingMask = LayerMask.Of(Layer),
            Enabled = false,
        });
        wideObject.SetActive(false);
        var square = Stands(root.Transform, "square", Angles.FromEuler(-6f, 120f, 0f), 0f);
        var wideStands = Stands(root.Transform, "wide", Angles.FromEuler(0f, 90f, 0f), StandSpacing);
        return root.Add(new WeaponRenderTexture { cam = camera, wideCam = wide, squarePositions = square, rectPositions = wideStands, layer = Layer })
            .SceneObject;
    }

    /// <summary>Stands are this far apart, so that no picture shows a second gun.</summary>
    const float StandSpacing = 4f;

    static Transform[] Stands(Transform parent, string name, Quaternion turn, float row)
    {
        var stands = new Transform[GunSelecionCameraController.Slots];
        for (var i = 0; i < stands.Length; i++)
        {
            var stand = new SceneObject($"{name} stand {i + 1}", parent);
            stand.Transform.LocalPosition = new Vector3(i * StandSpacing, row, 0f);
            stand.Transform.LocalRotation = turn;
            stands[i] = stand.Transform;
        }
        return stands;
    }
}
