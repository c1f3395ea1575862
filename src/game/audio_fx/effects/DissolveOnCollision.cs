using Farlane.Engine.Maths;
using Farlane.Engine.Physics;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;

namespace Farlane.AudioFx;

/// <summary>
/// Burns away what enters its trigger: the other's material dissolves, then its collider goes and this dissolver
/// with it. With <see cref="checkForTag"/> only a collider tagged <see cref="objectTag"/> counts, and it loses the tag,
/// so that no second dissolver takes it.
/// </summary>
public sealed class DissolveOnCollision : Component
{
    const float EndPower = -0.1f;
    const string Untagged = "Untagged";

    public Shader? dissolveShader;
    public Texture? dissolvePattern;
    public Color dissolveEmissionColor;
    public float dissolveSpeed = 0.1f;
    public bool checkForTag;
    public string objectTag = "";
    public Transform? collidedObject;
    public float sliceAmount;
    public bool dissolve;
    public bool collided;

    /// <summary>A collider has entered the trigger.</summary>
    public void TriggerEnter(Collider other)
    {
        if (checkForTag)
        {
            if (other.SceneObject.Tag != objectTag) return;
            collided = true;
            collidedObject = other.Transform;
            if (GetComponent<Renderer>() is { } own) own.Enabled = false;
            other.SceneObject.Tag = Untagged;
            if (GetComponent<Collider>() is { } mine) mine.Enabled = false;
            return;
        }
        collided = true;
        collidedObject = other.Transform;
    }

    public override void OnUpdate()
    {
        if (!collided && !dissolve) return;
        if (collidedObject?.SceneObject.GetComponent<Renderer>()?.Material is not { } material) return;
        if (collided) DissolveShading.SetUp(material, dissolveShader, dissolveEmissionColor, dissolvePattern);
        sliceAmount = DissolveShading.Step(sliceAmount, dissolveSpeed);
        material.SetFloat(DissolveShading.Power, DissolveShading.PowerOf(sliceAmount));
        if (material.GetFloat(DissolveShading.Power) >= EndPower) return;
        if (collidedObject.SceneObject.GetComponent<Collider>() is { } theirs) theirs.Enabled = false;
        SceneObject.Destroy();
    }
}
