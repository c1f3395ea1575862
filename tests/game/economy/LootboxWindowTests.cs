using Farlane.Economy;
using Farlane.Engine.Animation;
using Farlane.Engine.Scene;
using Farlane.Tests.Support;
using Xunit;
using static Farlane.Tests.Game.Profile.ProfileGame;

namespace Farlane.Tests.Game.Economy;

public class LootboxWindowTests
{
    /// <summary>
    /// Skipping an opening stops the opening's own motion and lays it out finished, while every other tween of the
    /// game runs on: the skip used to stop them all and freeze the top bar's gold counter.
    /// </summary>
    [Fact]
    public void Skipping_finishes_the_opening_and_leaves_other_tweens_running() => Isolated.Run(static () =>
    {
        Headless.Boot();
        var window = new SceneObject("opening").Add(new LootboxWindow { window = new SceneObject("view") });
        var counter = 0f;
        Tweens.Float(() => counter, v => counter = v, 100f, 1f);
        window.StartOpenBox([new LootboxCard(0, 300, "", ""), new LootboxCard(5, 1, 0, "", "")], 0);
        Headless.Steps(20);
        Check(!window.finished, "the opening finished by itself before any tap");
        window.SkipUnpackPhase();
        Headless.Steps(60);
        Check(window.finished && window.cardList.Count == 0, "the skip did not finish the opening");
        Check(counter == 100f, $"the counter's tween stopped at {counter}");
    });

    /// <summary>With 5 cards the row spans 4 × 140 centred on the middle, 140 above it.</summary>
    [Fact]
    public void A_tap_at_each_step_deals_every_card_into_a_centred_row() => Isolated.Run(static () =>
    {
        Headless.Boot();
        var parent = new SceneObject("cards");
        var window = new SceneObject("opening").Add(new LootboxWindow
        {
            window = new SceneObject("view"),
            displayParent = parent.Transform,
            dropDisplayTemplate = new Template("face", static () => { var o = new SceneObject("face"); o.Add(new LootboxDropDisplay()); return o; }),
        });
        var cards = new List<LootboxCard>();
        for (var i = 0; i < 5; i++) cards.Add(new LootboxCard(0, 10 + i, "", ""));
        window.StartOpenBox(cards, 0);
        for (var i = 0; i < 200 && !window.finished; i++)
        {
            window.PressedAction();
            Headless.Steps(3);
        }
        Headless.Steps(60);
        Check(window.finished && window.dropDisplays.Count == 5, $"{window.dropDisplays.Count} faces after tapping through");
        for (var i = 0; i < 5; i++)
        {
            var at = window.dropDisplays[i].Transform.LocalPosition;
            Check(Math.Abs(at.X - (i - 2) * 140f) < 0.01f && Math.Abs(at.Y - 140f) < 0.01f, $"card {i} lies at {at}");
        }
    });

    /// <summary>A card's amount groups its digits as the top bar and every other amount of the game do.</summary>
    [Fact]
    public void A_card_shows_its_amount_in_the_games_own_grouping() => Isolated.Run(static () =>
    {
        Headless.Boot();
        var face = new SceneObject("face").Add(new LootboxDropDisplay());
        face.quantityDisplay = new SceneObject("amount", face.Transform).Add(new Farlane.Data.StringLabelRich());
        face.quantityDisplay.display = face.quantityDisplay.SceneObject.Add(new Farlane.Engine.Ui.Text());
        foreach (var (amount, shown) in new[] { (396, "396"), (6216, "6 216"), (1250000, "1 250 000") })
        {
            face.Set(new LootboxCard(LootboxRng.idSoft, amount, "", ""));
            Check(face.quantityDisplay.display.Content == shown, $"{amount} gold reads \"{face.quantityDisplay.display.Content}\"");
        }
    });

    /// <summary>
    /// A crate's reward tiles group their ranges as the cards do, whatever grouping the player's system would use, and
    /// a mod's tile shows its count alone.
    /// </summary>
    [Fact]
    public void A_crates_reward_tiles_show_their_ranges_in_the_games_own_grouping() => Isolated.Run(static () =>
    {
        Headless.Boot();
        System.Globalization.CultureInfo.CurrentCulture = System.Globalization.CultureInfo.GetCultureInfo("en-US");
        foreach (var (kind, min, max, shown) in new[]
        {
            (LootboxRng.idSoft, 300, 800, "300-800"),
            (LootboxRng.idSoft, 1000, 3000, "1 000-3 000"),
            (LootboxRng.idPremium, 25, 1200, "25-1 200"),
            (LootboxRng.idCommonMod, 2, 2, "2"),
        })
        {
            var text = LootboxRewardIcon.AmountText(kind, min, max);
            Check(text == shown, $"kind {kind} from {min} to {max} reads \"{text}\"");
        }
    });
}
