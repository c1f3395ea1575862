using System.Numerics;
using Farlane.Content.Screens;
using Farlane.Content.Screens.Tutorial;
using Farlane.Core;
using Farlane.Data;
using Farlane.Economy;
using Farlane.Enemies;
using Farlane.Engine.Maths;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;
using Farlane.HudMenus;
using Farlane.Weapons;
using Look = Farlane.Content.Hud.HudControls.Look;

namespace Farlane.Content.Hud;

/// <summary>
/// The hunt's HUD: an orthographic camera over 19.2 x 10.8 units (a unit is 100 pixels of the logical screen), the
/// trigger cluster under the right thumb, the steps under the left, the boost items in the middle of the bottom edge,
/// the scope overlay in front of everything and the scope blend behind the controls.
/// </summary>
static class HudRoot
{
    public const float HalfHeight = 5.4f;

    /// <summary>The crosshair dot's radius as a share of the picture's height, which the HUD camera spans.</summary>
    public const float DotShareOfHeight = HudArt.DotRadius / (2f * HalfHeight);

    /// <summary>The blend's quad, so that its inner radius while scoped meets the lens edge.</summary>
    const float BlendScale = ScopeArt.LensRadius / GUIFollow.defaultInnerRadius;

    const int EdgeArrowCount = 4;

    /// <summary>The order of each boost's row in the catalogue's boost group, which prices it.</summary>
    static class BoostOrder
    {
        public const int PowerRecharger = 0;
        public const int CrystalBullet = 1;
        public const int TimeWarp = 2;
    }

    public static void Register() => Templates.Register(HudTemplates.Root, Make);

    static SceneObject Make()
    {
        var root = new SceneObject(HudTemplates.Root) { Layer = HudLayers.Hud };
        var camera = HudControls.Layered("HUD camera", root.Transform).Add(new Camera
        {
            Orthographic = true, OrthographicSize = HalfHeight, Near = 0.1f, Far = 100f, Depth = 10f,
            CullingMask = LayerMask.Of(HudLayers.Hud), Clear = CameraClear.DepthOnly,
        });
        var game = HudControls.Layered("game GUI", root.Transform);
        var hud = game.Add(new GameGUI());

        var moves = HudControls.Layered("move buttons", game.Transform);
        var elements = new GUIElement[HudSlot.Count];
        var (crystalElement, crystal, crystalControl) = HudBoosts.Make(game, HudSlot.CrystalBullet, -1.45f, ItemId.CrystalBullet, BoostOrder.CrystalBullet, continuous: true);
        var (warpElement, grenade, warpControl) = HudBoosts.Make(game, HudSlot.ThirdItem, 0f, ItemId.TimeWarp, BoostOrder.TimeWarp, continuous: false);
        var (rechargerElement, recharger, rechargerControl) = HudBoosts.Make(game, HudSlot.PowerRecharger, 1.45f, ItemId.PowerRecharger, BoostOrder.PowerRecharger, continuous: false);
        elements[HudSlot.CrystalBullet] = crystalElement;
        elements[HudSlot.ThirdItem] = warpElement;
        elements[HudSlot.PowerRecharger] = rechargerElement;
        elements[HudSlot.MoveLeft] = Step(moves, hud, HudSlot.MoveLeft, -8.45f, left: true);
        elements[HudSlot.MoveRight] = Step(moves, hud, HudSlot.MoveRight, -6.85f, left: false);
        var (zoom, zoomReceiver) = HudControls.Make<GUIElementZoomBtn, GameGUIButton>("scope", game.Transform, HudSlot.Zoom,
            new(5.5f, -4.15f), new Look(1.5f, false, HudIcons.Scope));
        zoomReceiver.actionToRun = HudActions.Zoom;
        zoom.itemActivate = QueuedZoomRing(zoom.SceneObject, 1.5f);
        elements[HudSlot.Zoom] = zoom;
        elements[HudSlot.Shoot] = Bound<GUIElementShootBtn>(game, "shoot", HudSlot.Shoot, new(7.85f, -3.15f), new Look(2.2f, true, HudIcons.Cartridge), HudActions.Shoot);
        elements[HudSlot.Reload] = Bound<GUIElementReloadBtn>(game, "reload", HudSlot.Reload, new(8.5f, -0.6f), new Look(1.3f, false, HudIcons.Reload), HudActions.Reload);
        elements[HudSlot.ThermalVision] = Bound<GUIElementBtn>(game, "thermal vision", HudSlot.ThermalVision, new(8.5f, 1.05f),
            new Look(1.3f, false, HudIcons.Thermal), InfraVisionHelper.Click);
        ThermalGauge(elements[HudSlot.ThermalVision], 1.3f);
        elements[HudSlot.Pause] = Bound<GUIElementBtn>(game, "pause", HudSlot.Pause, new(-8.95f, 4.75f), new Look(0.9f, false, HudIcons.Pause),
            HudActions.Pause);
        elements[HudSlot.ZoomKnob] = ZoomKnobArt.Make(game.Transform, new(9.1f, 3.45f));

        var crosshair = CrosshairArt.Make(game.Transform);
        var (scope, picture) = ScopeOverlay.Make(camera.Transform);
        // The overlay waits out of view until the rifle is scoped; a HUD that no mission has reset yet shows none.
        scope.Transform.LocalPosition = GameGUI.ScopeAway;
        var blend = ScopeBlend(camera.Transform);
        var rounds = Rounds(game.Transform, new(6.9f, -0.6f));
        ((GUIElementReloadBtn)elements[HudSlot.Reload]).roundsCount = rounds.SceneObject.Transform.Parent!.SceneObject;

        MarkForTutorial(elements, camera);
        hud.elements = elements;
        hud.crystalBulletFake = HudBoosts.Hint(game, crystalElement, crystalControl, BoostTutStep.ChooseBoost);
        hud.rechargerFake = HudBoosts.Hint(game, rechargerElement, rechargerControl);
        hud.scope = scope;
        hud.moveButtons = moves;
        hud.crossHair = crosshair;
        hud.scopeBlendFollow = blend;
        hud.zoomBtn = zoom;
        hud.scopeGUI = picture;

        var gui = root.Add(new GUIController
        {
            gameGUI = game, currentAmmo = rounds, guiBlend = BossBlend(camera.Transform), objectiveText = Objective(root.Transform),
            crystalBulletButton = crystal, stunGrenadeButton = grenade, powerRechargerButton = recharger,
        });
        gui.miniPause = MiniPause.Make(root.Transform, gui);
        Layouts(root, hud, camera, (GUIElementReloadBtn)elements[HudSlot.Reload]);
        root.Add(new HudKeys());
        root.Add(new IndicatorsSystem { guiCam = camera, indicators = EdgeArrows(camera.Transform) });
        return root;
    }

    /// <summary>Highest the zoom knob may stand above the screen's bottom edge, in inches, and the lowest it may come down to.</summary>
    const float KnobMaxInches = 4f, KnobMinY = 2.4f;

    /// <summary>
    /// The layout as built is the one preset; on a very tall window the zoom knob comes down to within a thumb's
    /// reach of the controls below it, and every preset loaded fits it again.
    /// </summary>
    static void Layouts(SceneObject root, GameGUI hud, Camera camera, GUIElementReloadBtn reload)
    {
        var preset = new GUISettings { no = 1 };
        foreach (var element in hud.elements) preset.guiElements.Add(new GUIElementSettings { worldPos = element.Transform.Position });
        var knob = hud.elements[HudSlot.ZoomKnob].SceneObject.Add(new UIVerticalLimiter
        {
            cam = camera, maxInchY = KnobMaxInches, minWorldY = KnobMinY, destroyAfterAdjust = false,
        });
        root.Add(new GameplayGUISetup
        {
            settingsGUI = [preset], gameGUI = hud, uiVertical = knob, reloadButton = reload.button as GameGUIButton, col2d = reload.SceneObject.GetComponent<Engine.Physics.BoxCollider2D>(),
        });
    }

    /// <summary>The controls the first hunts' lessons point at.</summary>
    static void MarkForTutorial(GUIElement[] elements, Camera camera)
    {
        TutorialPlaces.MarkHud(elements[HudSlot.Zoom].SceneObject, TutorialElementID.ZoomBtn, camera, 1.5f, TutorialPositioner.Direction.BottomCenter);
        TutorialPlaces.MarkHud(elements[HudSlot.Shoot].SceneObject, TutorialElementID.Shoot, camera, 2.2f, TutorialPositioner.Direction.BottomCenter);
        TutorialPlaces.MarkHud(elements[HudSlot.ThermalVision].SceneObject, TutorialElementID.InfravisionButton, camera, 1.3f, TutorialPositioner.Direction.RightCenter);
        // The knob's place is its whole track with the handle at either end, so its lesson lights all of what it turns.
        TutorialPlaces.MarkHud(elements[HudSlot.ZoomKnob].SceneObject, TutorialElementID.ZoomInOut, camera, ZoomKnobArt.LitSize, TutorialPositioner.Direction.RightCenter);
    }

    static GUIElement Bound<TElement>(SceneObject game, string name, int slot, Vector2 at, Look look, Action action) where TElement : GUIElement, new()
    {
        var (element, button) = HudControls.Make<TElement, GameGUIButton>(name, game.Transform, slot, at, look);
        button.actionToRun = action;
        return element;
    }

    /// <summary>A step button: held, the player walks that way; let go, the player stops.</summary>
    static GUIElement Step(SceneObject moves, GameGUI hud, int slot, float x, bool left)
    {
        var (element, button) = HudControls.Make<GUIElementMoveBtn, GameMoveButton>(left ? "move left" : "move right", moves.Transform, slot,
            new(x, -4.2f), new Look(1.3f, false, left ? static (c, ink) => HudIcons.Step(c, ink, left: true) : static (c, ink) => HudIcons.Step(c, ink, left: false)));
        button.control = hud;
        button.actionToRun = left ? HudActions.MoveLeft : HudActions.MoveRight;
        button.releaseAction = HudActions.MoveStop;
        return element;
    }

    /// <summary>The amber ring that says a zoom is queued, off until the rifle asks for it.</summary>
    static AlphaPulseSpriteRenderer QueuedZoomRing(SceneObject control, float diameter)
    {
        var ring = HudControls.Picture("queued zoom", control.Transform, HudArt.Ring(diameter + 0.2f), HudOrder.KeyCap, Vector2.Zero);
        ring.spriteRenderer!.Color = Color.White.WithAlpha(0f);
        ring.spriteRenderer.Visible = false;
        return ring;
    }

    /// <summary>The arrows at the screen's edge that point to targets out of sight; four show at once.</summary>
    static List<EnemyIndicator> EdgeArrows(Transform camera)
    {
        var arrows = new List<EnemyIndicator>();
        for (var i = 0; i < EdgeArrowCount; i++)
        {
            var o = HudControls.Layered($"edge arrow {i + 1}", camera);
            o.Add(new SpriteRenderer { Sprite = HudArt.EdgeArrow, SortingOrder = HudOrder.EdgeArrow, Material = HudControls.GreyMaterial });
            arrows.Add(o.Add(new EnemyIndicator()));
            o.SetActive(false);
        }
        return arrows;
    }

    /// <summary>The thermal battery: a ring round the button that empties clockwise while thermal vision is on.</summary>
    static void ThermalGauge(GUIElement control, float diameter)
    {
        var o = HudControls.Layered(HudTemplates.ThermalGauge, control.Transform);
        var material = HudShaders.Transparent("thermal gauge", HudShaders.Gauge);
        material.Color = Palette.Amber;
        var ring = o.Add(new SpriteRenderer { Sprite = HudArt.GaugeRing(diameter), SortingOrder = HudOrder.ControlIcon, Material = material });
        // The dial dims with its button.
        var pulse = o.Add(new AlphaPulseSpriteRenderer { spriteRenderer = ring });
        control.alphaController!.renderers = [.. control.alphaController.renderers, pulse];
        control.renderers = [.. control.renderers, ring];
    }

    static GUIFollow ScopeBlend(Transform camera)
    {
        var o = HudControls.Layered("scope blend", camera);
        o.Transform.LocalPosition = new Vector3(0f, 0f, 2f);
        o.Transform.LocalScale = new Vector3(BlendScale);
        var material = HudShaders.Transparent("scope blend", HudShaders.Blend);
        material.Color = Color.Black.WithAlpha(0f);
        var renderer = o.Add(new SpriteRenderer { Sprite = HudArt.White, Size = Vector2.One, SortingOrder = HudOrder.Blend, Material = material });
        return o.Add(new GUIFollow { rend = renderer });
    }

    /// <summary>The full-screen black that the boss intro fades out of; off until a fade shows.</summary>
    static Renderer BossBlend(Transform camera)
    {
        var o = HudControls.Layered("boss blend", camera);
        o.Transform.LocalPosition = new Vector3(0f, 0f, 0.3f);
        var material = HudShaders.Transparent("boss blend", HudShaders.Grey);
        material.Color = Color.Black.WithAlpha(0f);
        var renderer = o.Add(new SpriteRenderer { Sprite = HudArt.White, Size = new Vector2(40f, 24f), SortingOrder = HudOrder.BossBlend, Material = material });
        o.SetActive(false);
        return renderer;
    }

    /// <summary>The mission's objective, in sentence case on a slate band across the top of the screen.</summary>
    static StringLabelRich Objective(Transform parent)
    {
        var o = HudControls.Layered("objective", parent);
        o.Transform.LocalPosition = new Vector3(0f, HalfHeight - 0.42f, HudControls.ControlDepth);
        o.Transform.LocalScale = new Vector3(1f / HudPaint.PixelsPerUnit);
        o.Add(new RectTransform()).SizeDelta = new Vector2(560f, 56f);
        var canvas = o.Add(new Canvas());
        canvas.Mode = CanvasMode.World;
        canvas.SortingOrder = HudOrder.NumbersCanvas;
        var back = HudControls.Layered("band", o.Transform);
        back.Add(new RectTransform()).Fill();
        back.Add(new Image { Sprite = KitSprites.Pill, Kind = ImageKind.Sliced, Color = Palette.Slate.WithAlpha(0.72f) });
        var words = HudControls.Layered("words", o.Transform);
        words.Add(new RectTransform()).Fill(24f);
        var text = words.Add(new Text
        {
            Font = Font.Regular, Size = 34f, Color = Palette.Ink, Alignment = Alignment.MiddleCenter, Wrap = false,
            BestFit = true, MinSize = 18f, PointerTarget = false,
        });
        var label = o.Add(new StringLabelRich { display = text });
        o.SetActive(false);
        return label;
    }

    /// <summary>The rounds left in the magazine, in condensed capitals beside the reload button.</summary>
    static StringLabel Rounds(Transform parent, Vector2 at)
    {
        var label = HudText.Label("rounds", parent, new Vector2(160f, 90f), HudOrder.NumbersCanvas, 72,
            new Text { Content = "5", Font = Font.CondensedBold, Color = Palette.Ink, Alignment = Alignment.MiddleRight });
        label.Transform.Parent!.LocalPosition = new Vector3(at, HudControls.ControlDepth);
        return label;
    }
}
