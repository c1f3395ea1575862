using Zelvo.Networking;

namespace Zelvo.Ads.Wrappers;

// The events are raised by a network binding, which this build has none of.
#pragma warning disable CS0067

/// <summary>
/// One interstitial unit of a network. It counts as loaded only once the network has said so, and shows only then;
/// not being bound to any network here, it never does.
/// </summary>
public sealed class InterstitialAdWrapper
{
    public string? id;
    public bool initialized;
    public bool isLoading;
    public bool isLoaded;
    public BlockingQueue<Action>? pendingActionQueue;
    public bool wasUsed;

    public event Action<string>? AdLoadSuccessEvent;
    public event Action<string, string>? AdLoadFailEvent;
    public event Action<string>? AdWillPlayEvent;
    public event Action<string>? AdClosedEvent;

    public void Create(string id, BlockingQueue<Action> queue)
    {
    }

    public bool IsInitialized() => initialized;
    public bool IsLoading() => initialized && isLoading;
    public bool IsLoaded() => initialized && isLoaded;
    public bool TryShow() => IsLoaded();

    public void Load()
    {
    }

    public void Recreate()
    {
    }

    public void OnAdClosed(object? sender, EventArgs args)
    {
    }

    public void OnAdOpening(object? sender, EventArgs args)
    {
    }

    public void OnAdLoaded(object? sender, EventArgs args)
    {
    }
}
