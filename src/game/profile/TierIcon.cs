using Farlane.Core;
using Farlane.Data;
using Farlane.Engine.Scene;

namespace Farlane.Profile;

/// <summary>A tier written in Roman numerals from two marks, I and V, on a row of at least three images.</summary>
public sealed class TierIcon : Component
{
    public const string OneMark = "req_tier_I";
    public const string FiveMark = "req_tier_V";

    public UIImageController[] tierImages = [];
    public SpriteReferencerSO reqIcons = new();

    /// <summary>Tiers 1 to 5; any other number leaves the row as it was.</summary>
    public void SetTier(int tier)
    {
        string[] marks = tier switch
        {
            1 => [OneMark],
            2 => [OneMark, OneMark],
            3 => [OneMark, OneMark, OneMark],
            4 => [OneMark, FiveMark],
            5 => [FiveMark],
            _ => [],
        };
        if (marks.Length == 0) return;
        for (var i = 0; i < tierImages.Length; i++)
        {
            var image = tierImages[i];
            if (i >= marks.Length)
            {
                image.SceneObject.SetActive(false);
                continue;
            }
            image.SetSprite(reqIcons.GetSprite(marks[i]));
            image.SceneObject.SetActive(true);
        }
    }
}
