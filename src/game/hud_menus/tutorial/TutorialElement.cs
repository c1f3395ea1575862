using System.Numerics;
using System.Text;
using Farlane.Core;
using Farlane.Data;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;

namespace Farlane.HudMenus;

/// <summary>
/// One hint box: a few lines of text in a slate box that stands off its place on the screen, with an arrow from the
/// box's edge to the place. It follows the place while it shows, and keeps on screen.
/// </summary>
public sealed class TutorialElement : Component
{
    const float Gap = 28f;
    const float Margin = 16f;

    [Wired] public StringLabelRich? label;
    [Wired] public RectTransform? pivotTr;
    [Wired] public ArrowAnimator? arrowAnimator;
    [Wired] public CanvasGroup? group;

    /// <summary>The click area over the box, shown only for a hint that does something when clicked.</summary>
    public UIButton? button;
    public TutorialElementsHolder? elementsHolder;

    public TutorialElementID tutElementID;
    public TutorialPositioner.Direction direction = TutorialPositioner.Direction.None;
    public TutorialPositioner? positioner;

    /// <summary>The step table's hint this box shows.</summary>
    public TutStepData.TutText? source;
    readonly StringBuilder builder = new(100);
    /// <summary>Seconds of the hunt's time before the hint hides itself; 0 or less never.</summary>
    float hideIn;

    public string Text => label?.GetText() ?? "";

    /// <summary>Fills the box with one line per text id and stands it beside <paramref name="place"/>.</summary>
    public void Setup(TutorialPositioner place, IReadOnlyList<string> texts, float autoDestroyTime)
    {
        positioner = place;
        tutElementID = place.positionName;
        direction = place.data.arrowDirection;
        builder.Clear();
        for (var i = 0; i < texts.Count; i++)
        {
            if (i > 0) builder.Append('\n');
            builder.Append(StringManager.Get(texts[i]));
        }
        RefreshText(builder.ToString());
        arrowAnimator?.SetDirection(direction);
        hideIn = autoDestroyTime;
        LetClicksThrough(true);
        Place();
    }

    public void Show()
    {
        if (group is not null) group.Alpha = 1f;
        if (!SceneObject.ActiveSelf) SceneObject.SetActive(true);
        arrowAnimator?.StartAnim();
    }

    public void Hide()
    {
        LetClicksThrough(true);
        arrowAnimator?.ResetSetup();
        if (group is not null) group.Alpha = 0f;
        hideIn = 0f;
        positioner = null;
        elementsHolder?.Return(this);
    }

    public void RefreshText(string text) => label?.RefreshText(text);

    public void RefreshWithId(string id) => label?.RefreshWithId(id);

    /// <summary>Makes the box a button that runs <paramref name="action"/>; none leaves it as it is.</summary>
    public void SetClickable(Action? action)
    {
        if (action is null || button is null) return;
        button.RemoveAllListeners();
        button.AddListener(action);
        LetClicksThrough(false);
    }

    /// <summary>
    /// A plain hint lets the pointer through to what lies under it; one that is a button catches the clicks on its box.
    /// </summary>
    void LetClicksThrough(bool through)
    {
        if (button is not null) button.SceneObject.SetActive(!through);
        if (group is not null) group.BlocksPointer = !through;
    }

    public override void OnLateUpdate()
    {
        if (group is null || group.Alpha <= 0f) return;
        if (hideIn > 0f)
        {
            // The hunt's own time, which a pause stops but the slow moments of a close fight do not stretch.
            hideIn -= TimeManager.Instance?.GetDeltaTime(TimeManager.Timelines.Global) ?? 0f;
            if (hideIn <= 0f)
            {
                Hide();
                return;
            }
        }
        Place();
    }

    /// <summary>
    /// Stands the box off its place, and off what the place keeps clear, on the side opposite its arrow, kept inside
    /// the screen.
    /// </summary>
    void Place()
    {
        if (pivotTr is null || positioner is null || !positioner.IsAlive) return;
        var place = positioner.ScreenRect;
        var clear = positioner.ClearRect;
        var size = pivotTr.Rect.Size;
        var centre = place.Center;
        var offset = positioner.data.offset;
        var gap = Gap + positioner.data.standOff;
        Vector2 at = direction switch
        {
            TutorialPositioner.Direction.BottomCenter => new(centre.X - size.X * offset, clear.YMax + gap + size.Y / 2f),
            TutorialPositioner.Direction.TopCenter => new(centre.X - size.X * offset, clear.Y - gap - size.Y / 2f),
            TutorialPositioner.Direction.LeftCenter => new(clear.XMax + gap + size.X / 2f, centre.Y - size.Y * offset),
            TutorialPositioner.Direction.RightCenter => new(clear.X - gap - size.X / 2f, centre.Y - size.Y * offset),
            _ => centre,
        };
        var clamped = new Vector2(
            Math.Clamp(at.X, size.X / 2f + Margin, Screen.Width - size.X / 2f - Margin),
            Math.Clamp(at.Y, size.Y / 2f + Margin, Screen.Height - size.Y / 2f - Margin));
        // Placed by screen points, so a mirrored layout must not move the box or its arrow to the other side.
        pivotTr.KeepsSides = true;
        pivotTr.AnchorMin = Vector2.Zero;
        pivotTr.AnchorMax = Vector2.Zero;
        pivotTr.Pivot = new Vector2(0.5f);
        pivotTr.AnchoredPosition = clamped;
        PlaceArrow(place, clamped, size);
    }

    /// <summary>The arrow stays on its edge, slid along it towards the place when the box was pushed aside.</summary>
    void PlaceArrow(Rect place, Vector2 box, Vector2 size)
    {
        if (arrowAnimator?.GetComponent<RectTransform>() is not { } arrow) return;
        var half = size / 2f;
        var target = place.Center;
        var slideX = Math.Clamp(target.X - box.X, -half.X + Margin * 2, half.X - Margin * 2);
        var slideY = Math.Clamp(target.Y - box.Y, -half.Y + Margin, half.Y - Margin);
        arrow.AnchorMin = new Vector2(0.5f);
        arrow.AnchorMax = new Vector2(0.5f);
        arrow.AnchoredPosition = direction switch
        {
            TutorialPositioner.Direction.BottomCenter => new(slideX, -half.Y),
            TutorialPositioner.Direction.TopCenter => new(slideX, half.Y),
            TutorialPositioner.Direction.LeftCenter => new(-half.X, slideY),
            TutorialPositioner.Direction.RightCenter => new(half.X, slideY),
            _ => Vector2.Zero,
        };
    }
}
