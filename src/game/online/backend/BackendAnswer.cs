namespace Farlane.Online;

/// <summary>The embedded backend's answer to one request: a value, or the error it refused with.</summary>
public readonly record struct BackendAnswer<T>(T? Value, BackendError? Error)
{
    public static implicit operator BackendAnswer<T>(T value) => new(value, null);
    public static implicit operator BackendAnswer<T>(BackendError error) => new(default, error);
}
