using System.Numerics;
using Farlane.Content.Screens;
using Farlane.Data;
using Farlane.Engine;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;

namespace Farlane.Content.Startup;

/// <summary>
/// Keeps the boot screen in step with start-up: the bar glides towards the loader's progress, so that a step that is
/// done in one frame still reads as movement. When start-up stops on a broken table the bar turns red where it stood
/// and a message names the file, the line and the cause.
/// </summary>
public sealed class BootLoadingScreen : Component
{
    public const string MessageName = "startup failure";
    public const string FailureTitle = "Farlane cannot start";
    const string FailureAdvice = "Reinstalling the game puts its files back.";

    /// <summary>How much of the bar a second of glide covers at most.</summary>
    const float GlidePerSecond = 1.6f;
    const float MessageFromBottom = 34 * Kit.Grid;
    const float MessageWidth = 150 * Kit.Grid;
    const float MessageHeight = 24 * Kit.Grid;

    [Wired] public MainLoader? loader;
    [Wired] public BootScreen? screen;
    [Wired] public Text? message;

    float shown;
    bool failureShown;

    /// <summary>The progress the bar shows now, 0..1.</summary>
    public float Shown => shown;

    /// <summary>The message on the screen, empty while start-up runs.</summary>
    public string Message => message?.Content ?? "";

    public static BootLoadingScreen Attach(SceneObject screenObject, MainLoader loader)
    {
        var box = Kit.Rect(MessageName, screenObject.Transform);
        box.Require<RectTransform>().Place(new Vector2(0.5f, 0f), new Vector2(0f, MessageFromBottom),
            new Vector2(MessageWidth, MessageHeight), new Vector2(0.5f));
        var text = Kit.Sentence(box);
        text.Alignment = Alignment.LowerCenter;
        box.SetActive(false);
        return screenObject.Add(new BootLoadingScreen { loader = loader, screen = screenObject.Require<BootScreen>(), message = text });
    }

    public override void OnUpdate()
    {
        if (loader is null || screen is null) return;
        var target = loader.Progress;
        shown = Math.Min(target, shown + GlidePerSecond * Time.Delta);
        screen.Progress = shown;
        if (loader.Failure is { } failure && !failureShown) ShowFailure(failure);
    }

    void ShowFailure(StartupFailure failure)
    {
        failureShown = true;
        if (screen?.fill is { } fill) fill.Color = Palette.Lack;
        if (message is null) return;
        message.Content = StringManager.ColoredText(FailureTitle.ToUpperInvariant(), Palette.Lack)
            + $"\n{failure.Where}: {failure.Cause}\n{FailureAdvice}";
        message.SceneObject.SetActive(true);
    }
}
