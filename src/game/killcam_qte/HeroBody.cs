using Farlane.Engine.Animation;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;

namespace Farlane.KillcamQte;

/// <summary>The hunter's body on the avatar templates: its clip player and its skinned mesh.</summary>
public sealed class HeroBody : Component
{
    [Wired] public ClipPlayer? anim;
    [Wired] public Renderer? mesh;

    /// <summary>Where the held rifle sits in the body's hands; the aim clip turns it with the chest.</summary>
    [Wired] public Transform? gunMount;
}
