using Newtonsoft.Json;

namespace Farlane.Profile;

/// <summary>One item counter of the profile, saved under "amount". Sums and products give a new counter and saturate.</summary>
public sealed class ItemData
{
    public int amount;

    public ItemData() { }

    public ItemData(int amount) => this.amount = amount;

    [JsonIgnore]
    public int Amount { get => amount; set => amount = value; }

    public static ItemData operator +(ItemData a, int b) => new(LoadedRanges.Saturated((long)a.amount + b));

    public static ItemData operator -(ItemData a, int b) => new(LoadedRanges.Saturated((long)a.amount - b));

    public static ItemData operator *(ItemData a, int b) => new(LoadedRanges.Saturated((long)a.amount * b));

    public static implicit operator ItemData(int amount) => new(amount);
}
