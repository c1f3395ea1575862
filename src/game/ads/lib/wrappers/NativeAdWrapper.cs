using Farlane.Engine.Scene;
using Zelvo.Networking;

namespace Zelvo.Ads.Wrappers;

// The events are raised by a network binding, which this build has none of.
#pragma warning disable CS0067

/// <summary>One native-ad unit of a network: it keeps its own loading state, though no network ever fills it.</summary>
public sealed class NativeAdWrapper
{
    public string? id;
    public bool initialized;
    public bool isLoading;
    public bool isLoaded;
    public BlockingQueue<Action>? pendingActionQueue;

    public event Action<string>? AdLoadSuccessEvent;
    public event Action<string, string>? AdLoadFailEvent;

    public void Create(string id, BlockingQueue<Action> queue)
    {
        if (initialized) return;
        pendingActionQueue = queue;
        this.id = id;
        initialized = true;
    }

    public bool IsInitialized() => initialized;
    public bool IsLoading() => initialized && isLoading;
    public bool IsLoaded() => initialized && isLoaded;

    public void Load()
    {
        if (initialized && !isLoaded && !isLoading) isLoading = true;
    }

    public void ForceLoad()
    {
        if (!initialized) return;
        isLoaded = false;
        if (!isLoading) isLoading = true;
    }

    /// <summary>The ad's picture; there is none to give.</summary>
    public object? GetTexture() => null;

    public bool RegisterSceneObject(SceneObject go) => initialized && isLoaded;
}
