namespace Farlane.Engine.Animation;

/// <summary>A tween of one value of type <typeparamref name="T"/>, read and written through delegates.</summary>
internal sealed class ValueTween<T>(Func<T> get, Action<T> set, T to, float seconds, Func<T, T, float, T> lerp) : Tween(seconds)
{
    T from = default!;

    protected override void Begin() => from = get();

    protected override void Apply(float k) => set(lerp(from, to, k));
}
