using Farlane.Engine.Animation;
using System.Collections;
using System.Numerics;
using Farlane.Engine;
using Farlane.Engine.Maths;
using Farlane.Engine.Routines;
using Farlane.Engine.Scene;

namespace Farlane.Economy;

/// <summary>
/// The 3D opening of every box: the crate opens, face-down cards burst out and fan, are pulled onto a draw pile,
/// and turn one at a time, each waiting for a tap; then they glide into a row. A video bonus pushes that row aside,
/// deals its own cards, and lays out both rows. The cards are in the profile already: this only shows them.
/// </summary>
public sealed partial class LootboxWindow : Component
{
    public const float PullSeconds = 0.5f;
    const float BoxSeconds = 2f, FanWait = 0.75f, PileGap = 0.1f, PileMargin = 0.5f, HideWait = 0.75f;
    const float SpreadSeconds = 0.25f, SpreadGap = 0.1f, PushSeconds = 0.25f, CardSettle = 0.025f;
    public const float FrameDepth = -100f;

    public static LootboxWindow? instance;

    public SceneObject? window;
    public LootboxDisplay?[] lootboxObj = [];
    public Template? hiddenCardTemplate;
    public Template? dropDisplayTemplate;
    /// <summary>The animated card frames: common, rare, epic, legendary.</summary>
    public Template?[] dropAnimTemplates = new Template?[4];
    public Transform? displayParent, drawPilePoint, middlePoint, endPoint;
    public Curve? positionXCurve, positionYCurve, rotationCurve, scaleCurve;

    public Vector3 hiddenCardSpawnPoint = new(0f, -30f, -30f);
    public Vector3 hiddenCardStartPoint = new(0f, 50f, -30f);
    public Vector3 pileCardScale = Vector3.One * 1.6666666f;
    public Vector3 summaryCardScale = Vector3.One;
    public int spwanCardsNum = 3;
    public int improvedDropCount = 4;
    public int baseDropCount;
    public float itemWidth = 140f;
    public Ease defaultEase = Ease.InOutCirc;
    public Vector3[] upperRowFinalPositions = [], lowerRowFinalPositions = [];
    public readonly List<SceneObject> hiddenCards = [];
    public readonly List<LootboxDropDisplay> dropDisplays = [];
    public readonly List<LootboxDropAnim> activeLootboxDropAnims = [];
    public List<LootboxCard> cardList = [];
    public bool inputReceived;
    public bool currentLootboxImproved;
    public int currentDisplayed;
    public bool finished;
    public LootboxDisplay? lootboxDisplay;

    /// <summary>The id of every tween this window starts, so a skip stops its own and no other.</summary>
    readonly object tweenId = new();
    /// <summary>The scatter of the cards is looks alone, so it draws from its own source and moves no roll.</summary>
    readonly Rng look = new(LookSeed);
    const int LookSeed = 146;
    readonly List<Routine> pulls = [];
    Routine? pileRoutine;
    double startTime;

    /// <summary>The phase the opening is in, for the pictures and the player's scenario.</summary>
    public string Phase { get; private set; } = "idle";

    protected override void OnCreated() => instance = this;

    protected override void OnDestroyed()
    {
        if (instance == this) instance = null;
    }

    static float Now => (float)Time.Now;

    static BoxClaimPopup? Popup => BoxClaimPopup.instance.IsAlive ? BoxClaimPopup.instance : null;

    public void StartOpenBox(List<LootboxCard> setCardList, int boxId)
    {
        inputReceived = finished = false;
        currentDisplayed = 0;
        foreach (var box in lootboxObj) box?.SceneObject.SetActive(false);
        lootboxDisplay = boxId >= 0 && boxId < lootboxObj.Length ? lootboxObj[boxId] : null;
        lootboxDisplay?.SceneObject.SetActive(true);
        lootboxDisplay?.PlayOpen();
        cardList = setCardList;
        baseDropCount = spwanCardsNum = cardList.Count;
        window?.SetActive(true);
        currentLootboxImproved = false;
        StartRoutine(Opening());
    }

    public void PressedAction() => inputReceived = true;

    IEnumerator Opening()
    {
        Phase = "box";
        ComputePositions();
        startTime = Now;
        while (Now < startTime + BoxSeconds && !inputReceived) yield return null;
        if (inputReceived) lootboxDisplay?.SkipAnim();
        Phase = "fan";
        SpawnHiddenCards();
        if (!inputReceived) Fan();
        var fanStart = Now;
        while (Now < fanStart + FanWait && !inputReceived) yield return null;
        if (!inputReceived) pileRoutine = StartRoutine(Pile());
        Phase = "pile";
        var deadline = Now + PileGap * hiddenCards.Count + PileMargin;
        while (Now < deadline && !inputReceived) yield return null;
        if (inputReceived)
        {
            if (pileRoutine is not null) StopRoutine(pileRoutine);
            foreach (var card in hiddenCards) PullToPile(card);
        }
        yield return ShowCards(false);
    }

    void SpawnHiddenCards()
    {
        if (hiddenCardTemplate is null || displayParent is null) return;
        for (var i = 0; i < spwanCardsNum; i++)
        {
            var card = hiddenCardTemplate.Instantiate(displayParent);
            card.Transform.LocalScale *= look.Range(0.4f, 0.6f);
            card.Transform.LocalPosition = hiddenCardSpawnPoint;
            hiddenCards.Add(card);
        }
    }

    void Fan()
    {
        var n = hiddenCards.Count;
        for (var i = 0; i < n; i++)
        {
            var card = hiddenCards[i].Transform;
            var seconds = look.Range(0.5f, 1f);
            var to = new Vector3(hiddenCardStartPoint.X - 20f * n + 40f * i, hiddenCardStartPoint.Y, hiddenCardStartPoint.Z);
            Tweens.MoveLocal(card, to, seconds).WithEase(Ease.OutExpo).WithId(tweenId).OwnedBy(card.SceneObject);
            var turn = Angles.FromEuler(0f, 0f, look.Range(-45f, 45f));
            Tweens.Rotation(() => card.LocalRotation, r => card.LocalRotation = r, turn, seconds).WithEase(Ease.OutCubic).WithId(tweenId).OwnedBy(card.SceneObject);
        }
    }

    IEnumerator Pile()
    {
        foreach (var card in hiddenCards.ToArray())
        {
            PullToPile(card);
            yield return Wait.Seconds(PileGap);
        }
        Invoke(DestroyExtraHiddenCards, PileMargin + PileGap * hiddenCards.Count + PileGap);
    }

    /// <summary>Every face-down card but the top of the pile goes.</summary>
    void DestroyExtraHiddenCards()
    {
        for (var i = 1; i < hiddenCards.Count; i++) hiddenCards[i].Destroy();
        if (hiddenCards.Count > 1) hiddenCards.RemoveRange(1, hiddenCards.Count - 1);
    }

    void PullToPile(SceneObject card)
    {
        if (drawPilePoint is null) return;
        pulls.Add(StartRoutine(Pull(card.Transform, drawPilePoint.LocalPosition, drawPilePoint.LocalRotation, pileCardScale)));
    }

    /// <summary>Half a second along the window's curves: x and y follow theirs, z moves straight.</summary>
    IEnumerator Pull(Transform card, Vector3 position, Quaternion rotation, Vector3 scale)
    {
        var fromPosition = card.LocalPosition;
        var fromRotation = card.LocalRotation;
        var fromScale = card.LocalScale;
        var delta = position - fromPosition;
        var p = 0f;
        var time = 0f;
        while (card.SceneObject.IsAlive)
        {
            card.LocalPosition = fromPosition + delta * new Vector3(Eval(positionXCurve, p), Eval(positionYCurve, p), p);
            card.LocalRotation = Quaternion.Slerp(fromRotation, rotation, Eval(rotationCurve, p));
            card.LocalScale = fromScale + (scale - fromScale) * Eval(scaleCurve, p);
            if (p >= 1f) yield break;
            time += Time.Delta;
            p = MathF.Min(time / PullSeconds, 1f);
            yield return null;
        }
    }

    static float Eval(Curve? curve, float p) => curve?.Evaluate(p) ?? p;

    public void Close()
    {
        ClearExisting();
        Phase = "idle";
        window?.SetActive(false);
    }

    public void ClearExisting()
    {
        StopAllRoutines();
        CancelInvoke();
        Tweens.Stop(tweenId);
        foreach (var card in hiddenCards) card.Destroy();
        foreach (var face in dropDisplays) face.SceneObject.Destroy();
        foreach (var frame in activeLootboxDropAnims) frame.SceneObject.Destroy();
        hiddenCards.Clear();
        dropDisplays.Clear();
        activeLootboxDropAnims.Clear();
    }
}
