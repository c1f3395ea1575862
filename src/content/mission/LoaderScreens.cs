using System.Numerics;
using Farlane.Content.Screens;
using Farlane.Content.Screens.Tutorial;
using Farlane.Core;
using Farlane.Content.Hud;
using Farlane.Data;
using Farlane.Enemies;
using Farlane.Engine.Animation;
using Farlane.Engine.Maths;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;
using Farlane.HudMenus;
using Farlane.Missions;

namespace Farlane.Content.Mission;

/// <summary>
/// The two loading screens. Each covers the screen with the backdrop and a line on what is coming, and ends only
/// through the events at the ends of its clips. The mission window stands apart from the cover, so that it stays
/// over the map once the cover has faded.
/// </summary>
static class LoaderScreens
{
    const int SortingOrder = 900;
    const float FadeSeconds = 0.45f;
    const float WindowWidth = 110 * Kit.Grid;
    const float WindowHeight = 46 * Kit.Grid;
    const float WindowFromBottom = 14 * Kit.Grid;
    public const string HuntButtonName = "Hunt";
    public const string TapToPlayName = "Tap to play";
    const string CoverPath = "cover";
    /// <summary>Below the boss bar: the mission's line, then the loading indicator or the tap to play.</summary>
    const float BossDescriptionY = 0.26f, BossPromptY = 0.13f;

    static readonly AnimationClip StartLoader = Fade(MapLoader.InClip, 0f, 1f, o => o.Require<MapLoader>().InAnimEnded());
    static readonly AnimationClip EndLoader = Fade(MapLoader.OutClip, 1f, 0f, o => o.Require<MapLoader>().OutAnimEnded());
    static readonly AnimationClip StartBossLoader = Fade(BossMapLoader.InClip, 0f, 1f, o => o.Require<BossMapLoader>().InAnimEnded());
    static readonly AnimationClip EndBossLoader = Fade(BossMapLoader.OutClip, 1f, 0f, o => o.Require<BossMapLoader>().OutAnimEnded());

    public static void Register()
    {
        Templates.Register(MapLoader.TemplateName, MakeMapLoader);
        Templates.Register(BossMapLoader.TemplateName, MakeBossLoader);
    }

    /// <summary>The cover's alpha from <paramref name="from"/> to <paramref name="to"/>, and the end event.</summary>
    static AnimationClip Fade(string name, float from, float to, Action<SceneObject> end) =>
        new AnimationClip(name, FadeSeconds)
            .Float(CoverPath, "alpha", Curve.EaseInOut(0f, from, FadeSeconds, to), t => a => t.SceneObject.Require<CanvasGroup>().Alpha = a)
            .Event(FadeSeconds, end);

    static SceneObject MakeMapLoader()
    {
        var root = Root("MapLoader", out var cover, out var player);
        player.Add(StartLoader).Add(EndLoader);
        var window = Kit.Rect("mission window", root.Transform);
        window.Require<RectTransform>().Place(new Vector2(0.5f, 0f), new Vector2(0f, WindowFromBottom), new Vector2(WindowWidth, WindowHeight), new Vector2(0.5f, 0f));
        var windowGroup = window.Add(new CanvasGroup { Alpha = 0f });
        window.Add(new Image { Sprite = KitSprites.Panel, Kind = ImageKind.Sliced, Color = Palette.Slate.WithAlpha(0.92f) });
        var mode = Line(window, "mode", 0.86f, 7 * Kit.Grid, title: true);
        var description = Line(window, "description", 0.52f, 22 * Kit.Grid, title: false);
        var loader = new MapLoader
        {
            loaderCanvas = cover, anim = player, missionWindowsCanvas = windowGroup,
            modeProgressLabel = mode, missionDescriptionLabel = description,
        };
        loader.enemyIcon = KindIcon(window);
        var showcase = TargetShowcase.Make(root.Transform, window.Transform);
        showcase.Require<RectTransform>().Place(new Vector2(0f, 0.5f), new Vector2(-2 * Kit.Grid, 0f),
            new Vector2(TargetShowcase.Width, TargetShowcase.Height), new Vector2(1f, 0.5f));
        loader.presentation = showcase.Require<DinoPresentation>();
        var hunt = Kit.FootButton(window.Transform, HuntButtonName, "button_hunt", loader.StartHunt);
        loader.huntButton = hunt.SceneObject.Require<UIButton>();
        // The window fills the bottom of the screen and its button stands at the middle of its foot: a hint beside the
        // button would lie over the window, so it stands above the window and points down to the button.
        TutorialPlaces.Mark(hunt.SceneObject, TutorialElementID.HuntButton, TutorialPositioner.Direction.BottomCenter, clearOf: window);
        TutorialPlaces.Mark(description.SceneObject, TutorialElementID.MapLoaderInfo, TutorialPositioner.Direction.LeftCenter, light: false);
        loader.hint = Tip(cover.SceneObject);
        root.Add(loader);
        return root;
    }

    /// <summary>The prey or hunter mark in the window's top left corner, beside the mode's line.</summary>
    static EnemyTypeIcon KindIcon(SceneObject window)
    {
        var o = Kit.Rect("target kind", window.Transform);
        o.Require<RectTransform>().Place(new Vector2(0f, 1f), new Vector2(3 * Kit.Grid, -2 * Kit.Grid), new Vector2(7 * Kit.Grid, 7 * Kit.Grid), new Vector2(0f, 1f));
        var image = o.Add(new Image { PointerTarget = false, Enabled = false });
        var icon = o.Add(new EnemyTypeIcon { icon = o.Add(new UIImageController { image = image }) });
        icon.sprites.sprites.Add(nameof(TypesOfEnemies.Prey), EnemyKindMarks.Ui(TypesOfEnemies.Prey));
        icon.sprites.sprites.Add(nameof(TypesOfEnemies.Hunter), EnemyKindMarks.Ui(TypesOfEnemies.Hunter));
        return icon;
    }

    /// <summary>The tip on the cover, under the title, while the map loads.</summary>
    static Hint Tip(SceneObject cover)
    {
        var line = Kit.Rect("hint", cover.Transform);
        Kit.Pin(line, new Vector2(0.5f, 0.56f), Vector2.Zero, new Vector2(WindowWidth + 40 * Kit.Grid, 10 * Kit.Grid));
        var text = Kit.Sentence(line);
        text.Alignment = Alignment.MiddleCenter;
        text.Color = Palette.Ink;
        return line.Add(new Hint { hint = Kit.Label(text) });
    }

    static SceneObject MakeBossLoader()
    {
        var root = Root("BossMapLoader", out var cover, out var player);
        player.Add(StartBossLoader).Add(EndBossLoader);
        var description = Line(cover.SceneObject, "description", BossDescriptionY, 16 * Kit.Grid, title: false);
        var loading = Kit.Rect("loading", cover.Transform);
        Kit.Pin(loading, new Vector2(0.5f, BossPromptY), Vector2.Zero, new Vector2(60 * Kit.Grid, 8 * Kit.Grid));
        Kit.Title(loading, "Loading").Alignment = Alignment.MiddleCenter;
        Spinner(loading.Transform);
        var tap = Kit.Rect(TapToPlayName, root.Transform);
        Kit.Pin(tap, new Vector2(0.5f, BossPromptY), Vector2.Zero, new Vector2(Kit.ButtonWidth, Kit.ButtonHeight));
        var loader = new BossMapLoader
        {
            loaderCanvas = cover, anim = player, missionDescriptionLabel = description, loadingAnimation = loading,
            bossBar = BossBarArt.Make(cover.Transform),
        };
        // The loader shows the label's object once the map is ready, so the label sits on the button itself. It reads
        // as the story loader's HUNT, in the player's language.
        var button = Kit.FootButton(tap.Transform, TapToPlayName, "button_hunt", loader.Play);
        loader.tapToPlayLabel = button;
        button.SceneObject.SetActive(false);
        root.Add(loader);
        return root;
    }

    const int SpinnerPixels = 64, SpinnerDots = 8;
    const float SpinnerSize = 5 * Kit.Grid, SpinnerFromCentre = 15 * Kit.Grid;

    /// <summary>A ring of dots, brightest at the top, that turns a dot a step left of the loading word.</summary>
    static void Spinner(Transform parent)
    {
        var o = Kit.Rect("spinner", parent);
        o.Require<RectTransform>().Place(new Vector2(0.5f, 0.5f), new Vector2(-SpinnerFromCentre, 0f), new Vector2(SpinnerSize, SpinnerSize), new Vector2(0.5f, 0.5f));
        o.Add(new Image { Sprite = SpinnerSprite.Value, PointerTarget = false, Color = Palette.Ink });
        o.Add(new LoadingAnimation { circles = o.Transform, frequency = 0.1f, stepRotation = -360f / SpinnerDots });
    }

    static readonly Lazy<Engine.Ui.Sprite> SpinnerSprite = new(static () => Engine.Ui.Sprite.Whole("loading spinner", Paint.Texture("loading spinner", SpinnerPixels, SpinnerPixels, static c =>
    {
        const float centre = SpinnerPixels / 2f, reach = SpinnerPixels * 0.36f, dot = SpinnerPixels * 0.09f;
        for (var i = 0; i < SpinnerDots; i++)
        {
            var a = i * MathF.Tau / SpinnerDots;
            // The head is whole and the tail fades out behind it.
            var tail = 1f - (float)i / SpinnerDots;
            using var fill = Paint.Fill(new SkiaSharp.SKColor(255, 255, 255, (byte)(20 + 235 * tail * tail)));
            c.DrawCircle(centre - reach * MathF.Sin(a), centre - reach * MathF.Cos(a), dot, fill);
        }
    })));

    static SceneObject Root(string name, out CanvasGroup cover, out ClipPlayer player)
    {
        var root = Kit.Rect(name, null);
        root.Add(new Canvas { SortingOrder = SortingOrder });
        var coverObject = Kit.Stretched(CoverPath, root.Transform);
        cover = coverObject.Add(new CanvasGroup { Alpha = 0f });
        coverObject.Add(new RawImage { Texture = Backdrop.Texture });
        var title = Kit.Rect("title", coverObject.Transform);
        Kit.Pin(title, new Vector2(0.5f, 0.72f), Vector2.Zero, new Vector2(1400f, 200f));
        var words = Kit.Title(title, "Farlane");
        words.Size = 160f;
        words.Alignment = Alignment.MiddleCenter;
        player = root.Add(new ClipPlayer());
        return root;
    }

    static StringLabelRich Line(SceneObject parent, string name, float anchorY, float height, bool title)
    {
        var line = Kit.Rect(name, parent.Transform);
        line.Require<RectTransform>().Place(new Vector2(0.5f, anchorY), Vector2.Zero, new Vector2(WindowWidth - 6 * Kit.Grid, height), new Vector2(0.5f));
        var text = title ? Kit.Title(line) : Kit.Sentence(line);
        text.Alignment = Alignment.MiddleCenter;
        return Kit.Label(text);
    }
}
