/*
 * Draws one boss head on the loading bar. BossBar empties the frame with ResetFill, sets the look
 * with InitBoss, then calls StartFill, whose routine waits until the bar is due at this head
 * before filling the frame. InitBoss has to run before the bar places its description and times
 * the fills, since both read the size it writes into holder.
 */
using System.Collections;
using System.Numerics;
using Farlane.Core;
using Farlane.Data;
using Farlane.Engine;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;
using Farlane.Online;

namespace Farlane.Missions;

/// <summary>One head of the boss bar: beaten, the one to hunt now (larger), or still locked; its frame fills as the bar passes.</summary>
public sealed class BossGroup : Component
{
    public const string HeadPrefix = "head_";
    /// <summary>Each of the two bars draws half the frame.</summary>
    public const float HalfFrame = 0.5f;

    public enum BossState
    {
        Completed = 0,
        Current = 1,
        Locked = 2,
    }

    public UIImageController? headImage;
    public SpriteReferencerSO bossHeads = new();
    public SceneObject? completedGO;
    public SceneObject? hiddenGO;
    public RectTransform? holder;
    public BossLoaderDataSO settings = new();
    public Image? topBar;
    public Image? bottomBar;

    /// <summary>
    /// The number is the boss's enemy id and only picks the sprite; -1 returns at once, leaving the
    /// head's size, marks and sprite as they were.
    /// </summary>
    public void InitBoss(int bossNo, BossState state)
    {
        if (bossNo == -1) return;
        switch (state)
        {
            case BossState.Completed: SetCompleted(bossNo); break;
            case BossState.Current: SetCurrent(bossNo); break;
            default: SetLocked(); break;
        }
    }

    public void SetCompleted(int bossNo)
    {
        Size(1f);
        hiddenGO?.SetActive(false);
        completedGO?.SetActive(true);
        ShowHead(bossNo);
    }

    public void SetCurrent(int bossNo)
    {
        Size(settings.currentMult);
        hiddenGO?.SetActive(false);
        completedGO?.SetActive(false);
        ShowHead(bossNo);
    }

    public void SetLocked()
    {
        Size(1f);
        hiddenGO?.SetActive(true);
        completedGO?.SetActive(false);
        headImage?.Hide();
    }

    public void StartFill(float fillTime, float startTime) => StartRoutine(Fill(fillTime, startTime));

    public void ResetFill() => SetFill(0f);

    IEnumerator Fill(float fillTime, float startTime)
    {
        yield return Farlane.Engine.Routines.Wait.Seconds(startTime);
        // t is the filled share, so each frame adds its part of fillTime: with 0.5 seconds to
        // fill, a 0.1 second frame adds 0.2.
        for (var t = 0f; t < 1f; t += Time.Delta / fillTime)
        {
            SetFill(t * HalfFrame);
            yield return null;
        }
        // The loop ends once t reaches 1 without drawing that value, so the full frame is set
        // here.
        SetFill(HalfFrame);
    }

    void SetFill(float amount)
    {
        if (topBar is not null) topBar.FillAmount = amount;
        if (bottomBar is not null) bottomBar.FillAmount = amount;
    }

    void ShowHead(int bossNo)
    {
        if (headImage is null) return;
        headImage.Show();
        headImage.SetSprite(bossHeads.GetSprite(HeadPrefix + bossNo));
    }

    /// <summary>
    /// The head is square. With the default settings on a 1.3333 screen its side is 120, or 156 for
    /// the current boss at factor 1.3.
    /// </summary>
    void Size(float factor)
    {
        if (holder is null) return;
        var side = settings.HeadSize(Device.ScreenAspectRaw) * factor;
        holder.SizeDelta = new Vector2(side);
    }
}
