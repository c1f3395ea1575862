namespace Farlane.Engine.Scene;

/// <summary>Thrown when code reaches through a reference to an object that has already been destroyed.</summary>
public sealed class ObjectDestroyedException(string name)
    : InvalidOperationException($"The object '{name}' has been destroyed but is still being used. Test it with IsAlive.");
