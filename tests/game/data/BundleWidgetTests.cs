/*
 * Drives the asset bundle download widgets and the example progress bar and spinner against a
 * headless engine. Each test runs inside Isolated.Run and boots the engine before it creates scene
 * objects. The download test calls the widgets' methods directly and reads back their captions,
 * flags and cancel events, while the example test advances the engine by counted steps, because
 * those components do part of their work per frame.
 */
using System.Numerics;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;
using Farlane.Tests.Support;
using Newtonsoft.Json;
using Xunit;
using Zelvo.AssetBundles;
using Zelvo.AssetBundles.Example;

namespace Farlane.Tests.Game.Data;

/// <summary>The download widgets on their own, and the example widgets of the bundle tools.</summary>
public class BundleWidgetTests
{
    /// <summary>
    /// The size is chosen so that two unit systems give different texts: 3,000,000 / 1024 / 1024 is
    /// 2.86, while 3,000,000 * 1024 bytes is 3.07 thousand million.
    /// </summary>
    static readonly AssetBundleInfo Bundle = new() { id = "guns/gun3asset", version = 1, sizeInKB = 3_000_000 };

    [Fact]
    public void The_first_start_screen_counts_from_one_and_the_item_widget_forgets_its_bundle_on_cancel() => Isolated.Run(static () =>
    {
        Headless.Boot();
        // The configuration names the bundle, so it has to be downloaded: one it does not name comes with the game.
        Resources.RegisterText(AssetBundleManager.BuiltinConfigPath, JsonConvert.SerializeObject(new
        {
            bundleInfos = new Dictionary<string, object> { [Bundle.id!] = new { id = Bundle.id, version = 1, sizeInKB = Bundle.sizeInKB } },
            configVersion = 1,
        }));
        AssetBundleManager.UseOldConfg();
        var screen = new SceneObject("screen").AddComponent<DownloadAssistantInitial>();
        screen.SceneObject.SetActive(false);
        var cancels = 0;
        screen.onCancel += () => cancels++;

        // With no count set, a start changes nothing.
        screen.currentDownloadBundle = Bundle;
        // The bundle is already set here, so the missing count alone is what keeps the screen
        // inactive and idle.
        screen.StartDownloading();
        Assert.False(screen.SceneObject.ActiveSelf || screen.processing);

        screen.SetBundleToDownloadCount(3);
        screen.SetDownloadBundle(Bundle);
        screen.StartDownloading();
        Assert.Equal(("Downloading 1/3 ", DownloadAssistantBase.CancelCaption, true), (screen.Status, screen.Caption, screen.processing));
        Assert.True(screen.SceneObject.ActiveSelf);
        screen.UpdateProgress();
        Assert.Equal("0 B/2.86GB", screen.ProgressText);
        screen.CancelDownload();
        Assert.Equal(("Cancelled", "", false, 1), (screen.Status, screen.ProgressText, screen.processing, cancels));

        // The item widget reports its size in decimal gigabytes, 3.07, where the start screen
        // above showed 2.86 for the same bundle.
        var widget = new SceneObject("item").AddComponent<DownloadAssistant>();
        var cancelled = new List<string>();
        widget.cancelDL += cancelled.Add;
        widget.SetDownloadBundle(Bundle);
        Assert.Equal("Downloading 3.07GB", widget.Status);
        widget.CancelDownload();
        // The second cancel still raises the event, but with an empty id, which shows that the
        // first one dropped the bundle.
        widget.CancelDownload();
        Assert.Equal(["guns/gun3asset", ""], cancelled);
    });

    [Fact]
    public void The_example_bar_follows_its_progress_at_its_first_width_and_the_spinner_turns_at_its_rate() => Isolated.Run(static () =>
    {
        Headless.Boot();
        var root = new SceneObject("examples");
        var rect = new SceneObject("bar", root.Transform).Add(new RectTransform { SizeDelta = new Vector2(200f, 12f) });
        var bar = root.Add(new ProgressBar { bar = rect });
        var spinner = root.Add(new Spinner { rot = new Vector3(0f, 90f, 0f) });
        // This first step lets the bar record 200 as its full width. Later widths are fractions of
        // that, not of the current width, so the bar can grow again after it has been at zero.
        Headless.Steps(1);
        Assert.Equal(new Vector2(200f, 12f), rect.SizeDelta);
        bar.currentProgress = 0f;
        Headless.Steps(1);
        Assert.Equal(new Vector2(0f, 12f), rect.SizeDelta);
        // SetProgress resizes at once, 0.25 * 200 = 50, whereas the plain field assignment above
        // needed a step to show.
        bar.SetProgress(0.25f);
        Assert.Equal(new Vector2(50f, 12f), rect.SizeDelta);

        Assert.Same(root.Transform, spinner.tf);
        // The earlier steps have already turned the spinner, so the rotation is reset to measure
        // exactly one second from a known pose.
        root.Transform.LocalRotation = Quaternion.Identity;
        Headless.Steps(60);
        // 60 steps of a sixtieth of a second each: a quarter turn about the object's own up axis.
        var forward = Vector3.Transform(Vector3.UnitZ, root.Transform.Rotation);
        Assert.True(Vector3.Distance(Vector3.UnitX, forward) < 1e-3f, $"facing {forward}");
    });
}
