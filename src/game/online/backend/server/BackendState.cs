namespace Farlane.Online;

/// <summary>Everything the embedded backend keeps across runs: its accounts and its boards.</summary>
sealed class BackendState
{
    public List<BackendAccount> accounts = [];
    public List<BoardState> boards = [];
}
