using Farlane.Engine.Ui;
using Farlane.Online;
using Zelvo.PlayFabPhotonPlugin;

namespace Farlane.Missions;

public sealed partial class ExterminationListItem
{
    /// <summary>What one row of the board shows: the place, the name, the badges and the prizes of that place.</summary>
    public sealed class ListItemData
    {
        public int position;
        public string? name;
        public Sprite? avatar;
        public List<int> rewardId = [];
        public List<int> rewardAmount = [];
        public int score;
        public bool isPlayer;

        public ListItemData() { }

        /// <summary>The player's own entry, when the loaded page of the board does not reach it.</summary>
        public ListItemData(PlayerPrizeLeaderboard entry)
        {
            position = entry.position;
            score = entry.score;
            name = entry.name;
            isPlayer = true;
            LoadPrizes(ExterminationLeaderboard.GetPrizes(position));
        }

        /// <summary>The prizes of a place in the board's own order, their keys turned into item ids; none without a range.</summary>
        public void LoadPrizes(PrizeData? prizes)
        {
            rewardId.Clear();
            rewardAmount.Clear();
            if (prizes is null) return;
            foreach (var (key, amount) in prizes.prizes)
            {
                rewardId.Add(PlayFabConnection.ParseReward(key));
                rewardAmount.Add(amount);
            }
        }
    }
}
