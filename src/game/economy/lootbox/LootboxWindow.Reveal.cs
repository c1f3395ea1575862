/*
 * Runs the part of an opening in which the cards turn face up. The opening routine ends in
 * ShowCards(false); a video bonus enters through VideoWatched and BonusDeal, which ends in
 * ShowCards(true). Both leave their faces in dropDisplays, and Places uses each face's isImproved
 * to choose its row. ComputePositions must run after the card counts are set and before Places is
 * read. SkipUnpackPhase can cut in at any wait, so currentDisplayed, activeLootboxDropAnims and
 * cardList have to be right whenever a routine yields.
 */
using Farlane.Engine.Animation;
using System.Collections;
using System.Numerics;
using Farlane.Engine;
using Farlane.Engine.Maths;
using Farlane.Engine.Routines;
using Farlane.Engine.Scene;

namespace Farlane.Economy;

/// <summary>The card-by-card reveal, the final rows, the video bonus's lower row and the skip.</summary>
public sealed partial class LootboxWindow
{
    const int Legendary = LootboxRng.idLegendaryMod, Epic = LootboxRng.idEpicMod, Rare = LootboxRng.idRareMod;

    /// <summary>
    /// Each card waits for two things: its start animation, which a tap cuts short, and then a tap
    /// to dismiss it. Needs spwanCardsNum to be no more than cardList.Count, since the list is
    /// indexed without a check. With no template the frame is null and the card still waits for its
    /// tap.
    /// </summary>
    IEnumerator ShowCards(bool onlyImproved)
    {
        Phase = onlyImproved ? "reveal bonus" : "reveal";
        currentLootboxImproved = onlyImproved;
        if (onlyImproved) Popup?.DisableVideoButton();
        LootboxDropDisplay? previous = null;
        var i = 0;
        while (i < spwanCardsNum)
        {
            var face = CreateFace(i);
            // The last face has left the pile, so nothing face-down may remain.
            if (i == spwanCardsNum - 1) DestroyHiddenCards();
            var frame = CreateFrame(cardList[i].rewardId);
            if (frame?.cardFront is { } front && face is not null)
            {
                face.Transform.SetParent(front, keepWorldPose: false);
                face.Transform.LocalPosition = Vector3.Zero;
                face.Transform.LocalRotation = Quaternion.Identity;
            }
            yield return null;
            frame?.PlayStart();
            while (frame is not null && !frame.IsWaitingForInput() && !inputReceived) yield return null;
            // Uses up the tap that cut the start short, so the same tap does not also dismiss the
            // card.
            inputReceived = false;
            frame?.ShowInstant();
            while (!inputReceived) yield return null;
            inputReceived = false;
            frame?.PlayHide();
            // A tap during the hide ends it early and is not reset, so it also cuts short the next
            // card's start.
            var hideStart = Now;
            while (Now < hideStart + HideWait && !inputReceived) yield return null;
            frame?.FinishInstant();
            yield return null;
            if (face is not null && displayParent is not null)
            {
                // The face leaves the frame before the frame is destroyed below. It moves one unit
                // up in Z and the previous face one further: a face at -100 goes to -99, the
                // previous one to -98.
                face.Transform.SetParent(displayParent, keepWorldPose: true);
                var z = face.Transform.LocalPosition.Z + 1f;
                face.Transform.LocalPosition = face.Transform.LocalPosition with { Z = z };
                if (previous is not null) previous.Transform.LocalPosition = previous.Transform.LocalPosition with { Z = z + 1f };
                previous = face;
            }
            if (frame is not null)
            {
                // Off the list before it is destroyed, so a later skip or clear does not touch a
                // dead frame.
                activeLootboxDropAnims.Remove(frame);
                frame.SceneObject.Destroy();
            }
            i++;
        }
        // This is the very list LootboxRng handed over, so clearing it empties lootboxCard too,
        // and a later bonus starts with its own cards alone.
        cardList.Clear();
        Phase = "spread";
        StartRoutine(Spread());
        // Shorter than the spread itself: with 4 cards the buttons switch after about 0.1 s, while
        // the last face sets off at about 0.3 s and lands at 0.55 s.
        yield return Wait.Seconds(spwanCardsNum * CardSettle);
        yield return null;
        SwitchButtonsAtEnd();
        finished = true;
        Phase = "finished";
    }

    /// <summary>Claim on, skip off, and after a free box's own cards the video button.</summary>
    public void SwitchButtonsAtEnd()
    {
        if (Popup is not { } popup) return;
        // Only the box's own cards offer the video; after the bonus row the button stays off.
        if (!currentLootboxImproved && LootboxRng.instance?.isFreebox == true) popup.EnableVideoButton();
        popup.EnableClaimButton();
        popup.DisableSkipButton();
    }

    /// <summary>
    /// Counts the face in currentDisplayed, which a skip reads as the index of the first card still
    /// without one.
    /// </summary>
    LootboxDropDisplay? CreateFace(int index)
    {
        if (dropDisplayTemplate is null || displayParent is null) return null;
        var o = dropDisplayTemplate.Instantiate(displayParent);
        if (drawPilePoint is not null) o.Transform.LocalPosition = drawPilePoint.LocalPosition;
        var face = o.Require<LootboxDropDisplay>();
        face.isImproved = currentLootboxImproved;
        face.Set(cardList[index]);
        currentDisplayed++;
        dropDisplays.Add(face);
        return face;
    }

    LootboxDropAnim? CreateFrame(int rewardId)
    {
        // Common and uncommon mods share frame 0 with the rewards that are not mods.
        var which = rewardId switch { Legendary => 3, Epic => 2, Rare => 1, _ => 0 };
        if (dropAnimTemplates[which] is not { } template || displayParent is null) return null;
        var o = template.Instantiate(displayParent);
        o.Transform.LocalPosition = new Vector3(0f, 0f, FrameDepth);
        var frame = o.Require<LootboxDropAnim>();
        activeLootboxDropAnims.Add(frame);
        return frame;
    }

    /// <summary>
    /// Emptying the list makes a second call, or a pending DestroyExtraHiddenCards, do nothing.
    /// </summary>
    void DestroyHiddenCards()
    {
        foreach (var card in hiddenCards) card.Destroy();
        hiddenCards.Clear();
    }

    /// <summary>Centred rows, <see cref="itemWidth"/> apart, one that far above the middle and the bonus row below it.</summary>
    void ComputePositions()
    {
        // The upper row keeps baseDropCount from the box, so recomputing for a bonus leaves its
        // places unchanged.
        var c = middlePoint?.LocalPosition ?? Vector3.Zero;
        upperRowFinalPositions = Row(c, baseDropCount, c.Y + itemWidth);
        lowerRowFinalPositions = Row(c, improvedDropCount, c.Y - itemWidth);
    }

    Vector3[] Row(Vector3 c, int count, float y)
    {
        var places = new Vector3[count];
        // Offsets are symmetric about the centre: at width 140, 3 cards stand at -140, 0, 140 and
        // 4 at -210, -70, 70, 210.
        for (var i = 0; i < count; i++) places[i] = new Vector3(c.X + itemWidth * (i - MathF.Max(count - 1, 0) / 2f), y, c.Z);
        return places;
    }

    IEnumerator Spread()
    {
        // Places returns a new list, so dropDisplays may change during the waits without breaking
        // this loop.
        foreach (var (face, place) in Places())
        {
            Tweens.MoveLocal(face.Transform, place, SpreadSeconds).WithEase(Ease.OutQuint).WithId(tweenId).OwnedBy(face.SceneObject);
            Tweens.Scale(face.Transform, summaryCardScale, SpreadSeconds).WithEase(Ease.OutQuint).WithId(tweenId).OwnedBy(face.SceneObject);
            Tweens.Rotate(face.Transform, Quaternion.Identity, SpreadSeconds).WithEase(Ease.OutQuint).WithId(tweenId).OwnedBy(face.SceneObject);
            yield return Wait.Seconds(SpreadGap);
        }
    }

    /// <summary>The box's faces on the upper row in order, then the bonus faces on the lower row.</summary>
    List<(LootboxDropDisplay Face, Vector3 Place)> Places()
    {
        var places = new List<(LootboxDropDisplay, Vector3)>();
        // A face beyond the places of its row is left out and stays where it is.
        int upper = 0, lower = 0;
        foreach (var face in dropDisplays)
            if (!face.isImproved && upper < upperRowFinalPositions.Length) places.Add((face, upperRowFinalPositions[upper++]));
        foreach (var face in dropDisplays)
            if (face.isImproved && lower < lowerRowFinalPositions.Length) places.Add((face, lowerRowFinalPositions[lower++]));
        return places;
    }

    /// <summary>Deals a video bonus's cards as the lower row, after pushing the box's row onto a pile at the side.</summary>
    public void VideoWatched(List<LootboxCard> setCardList)
    {
        cardList = setCardList;
        spwanCardsNum = improvedDropCount = cardList.Count;
        ComputePositions();
        Popup?.DisableClaimButton();
        Popup?.EnableSkipButton();
        StartRoutine(BonusDeal());
    }

    /// <summary>
    /// Deals whatever cardList already holds and leaves the claim and skip buttons as they are.
    /// </summary>
    public void VideoWatched()
    {
        spwanCardsNum = improvedDropCount = cardList.Count;
        ComputePositions();
        StartRoutine(BonusDeal());
    }

    IEnumerator BonusDeal()
    {
        Phase = "push";
        // The bonus row takes the floor where the crate stood.
        lootboxDisplay?.SceneObject.SetActive(false);
        var end = endPoint?.LocalPosition ?? Vector3.Zero;
        for (var i = 0; i < dropDisplays.Count; i++)
        {
            var face = dropDisplays[i];
            // The last face dealt takes the end point itself, the others one unit further in Z.
            var to = i == dropDisplays.Count - 1 ? end : end with { Z = end.Z + 1f };
            Tweens.MoveLocal(face.Transform, to, PushSeconds).WithEase(defaultEase).WithId(tweenId).OwnedBy(face.SceneObject);
            Tweens.Scale(face.Transform, pileCardScale, PushSeconds).WithEase(defaultEase).WithId(tweenId).OwnedBy(face.SceneObject);
        }
        // Set before the wait, so a skip during the push makes bonus faces, starting from index 0
        // of the new list.
        currentLootboxImproved = true;
        currentDisplayed = 0;
        yield return Wait.Seconds(PushSeconds);
        yield return ShowCards(true);
    }

    /// <summary>
    /// Jumps to the final layout: this window's routines, pulls and tweens stop (no other tween of the game, so the
    /// top bar's counters keep running), the missing faces are made, and every face takes its place at once.
    /// </summary>
    public void SkipUnpackPhase()
    {
        // Everything that could still move a face stops first; a running tween would pull it off
        // its final place.
        StopAllRoutines();
        Tweens.Stop(tweenId);
        CancelInvoke();
        DestroyHiddenCards();
        foreach (var frame in activeLootboxDropAnims)
        {
            if (frame.Face is { } face && displayParent is not null)
            {
                face.Transform.SetParent(displayParent, keepWorldPose: true);
                face.Transform.LocalRotation = Quaternion.Identity;
            }
            frame.SceneObject.Destroy();
        }
        activeLootboxDropAnims.Clear();
        // With 5 cards and 2 faces made, this creates 2, 3 and 4. After a finished reveal cardList
        // is empty, so nothing is added.
        for (var i = currentDisplayed; i < spwanCardsNum && i < cardList.Count; i++) CreateFace(i);
        foreach (var (face, place) in Places())
        {
            face.Transform.LocalPosition = place;
            face.Transform.LocalScale = summaryCardScale;
            face.Transform.LocalRotation = Quaternion.Identity;
        }
        lootboxDisplay?.SkipAnim();
        SwitchButtonsAtEnd();
        // Only after the missing faces are made, as CreateFace reads this list; it empties
        // LootboxRng's list as well.
        cardList.Clear();
        finished = true;
        Phase = "finished";
    }
}
