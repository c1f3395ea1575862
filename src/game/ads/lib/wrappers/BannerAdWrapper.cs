using System.Numerics;
using Zelvo.Networking;

namespace Zelvo.Ads.Wrappers;

// The events are raised by a network binding, which this build has none of.
#pragma warning disable CS0067

/// <summary>One banner unit of a network. Not bound to any network here, so it never becomes initialised.</summary>
public sealed class BannerAdWrapper
{
    public string? id;
    public bool initialized;
    public bool isLoading;
    public bool isLoaded;
    public bool visible = true;
    public BlockingQueue<Action>? pendingActionQueue;

    public event Action<string>? LoadSuccessEvent;
    public event Action<string, string>? LoadFailEvent;
    public event Action<string>? ClosedEvent;

    public void Create(string id, Vector2 size, BannerPosition position, BlockingQueue<Action> queue)
    {
    }

    public bool IsInitialized() => initialized;
    public bool IsLoading() => initialized && isLoading;
    public bool IsLoaded() => initialized && isLoaded;
    public bool IsVisible() => initialized && visible;

    public void Load()
    {
    }

    public void SetVisibility(bool visible)
    {
    }

    public void OnAdClosed(object? sender, EventArgs args)
    {
    }

    public void OnAdLoaded(object? sender, EventArgs args)
    {
    }
}
