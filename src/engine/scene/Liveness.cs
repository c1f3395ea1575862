namespace Farlane.Engine.Scene;

/// <summary>
/// The one test for "is this reference usable": false for null and for anything destroyed, because statics and pools
/// keep references across scenes and a plain null test lets the second mission reach a dead object.
/// </summary>
public static class Liveness
{
    extension(SceneObject? obj)
    {
        public bool IsAlive => obj is not null && !obj.IsDestroyed;
    }

    extension(Component? component)
    {
        public bool IsAlive => component is not null && !component.IsDestroyed;
    }

    extension(Transform? transform)
    {
        public bool IsAlive => transform is not null && !transform.SceneObject.IsDestroyed;
    }
}
