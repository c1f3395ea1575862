/*
 * Builds the popup shown over a crate opening and registers it under its path. Make creates the
 * BoxClaimPopup first, because the picture and the three buttons are bound to its methods, then
 * fills in its references to the finished parts and adds it to the root last. Clicks therefore go
 * from the buttons straight to that one component, which also holds the objects for Skip, Claim,
 * video and hint.
 */
using System.Numerics;
using Farlane.Core;
using Farlane.Content.Screens.Menu;
using Farlane.Economy;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;

namespace Farlane.Content.Screens.Crates;

/// <summary>
/// The popup over an opening: the card table's picture over the whole screen, which a click anywhere hurries on, a
/// hint at the top, and along the bottom Skip, Claim and, after a free box, the video button.
/// </summary>
public static class BoxClaimPanelPopup
{
    public const string Path = "Prefabs/Popup/BoxClaimPanel";
    public const string NextName = "Next card", SkipName = "Skip", ClaimName = "Claim", VideoName = "Watch video";

    public static void Register() => Templates.Register(Path, Make);

    static SceneObject Make()
    {
        var root = Kit.Rect("BoxClaimPanel", null);
        root.Require<RectTransform>().Fill();
        var canvas = root.Add(new Engine.Ui.Canvas { OverrideSorting = true });
        // Not yet part of the tree: it exists early so that its methods can be passed as click
        // handlers.
        var popup = new BoxClaimPopup { type = PopupType.BoxClaimPanel, popupCanvas = canvas };

        // The first child, so the hint and the buttons made after it lie in front of the
        // full-screen picture.
        var view = Kit.Stretched(NextName, root.Transform);
        var picture = view.Add(new RawImage { Texture = CrateStage.Picture });
        // White in all four looks keeps the picture from changing colour as a button normally
        // would when pointed at or pressed.
        view.Add(new Button { Target = picture, Looks = new SelectableLooks(Engine.Maths.Color.White, Engine.Maths.Color.White, Engine.Maths.Color.White, Engine.Maths.Color.White) });
        view.Add(new UIButton { buttonName = NextName, customEvent = popup.NextCard });

        var hint = MenuKit.Line(root.Transform, "hint", Kit.TextSize, title: false, Alignment.MiddleCenter, "crate_tap_hint");
        hint.SceneObject.Require<RectTransform>().Place(new Vector2(0.5f, 1f), new Vector2(0f, -6 * Kit.Grid), new Vector2(160 * Kit.Grid, 6 * Kit.Grid), new Vector2(0.5f, 1f));
        hint.SetColor(Palette.InkDim);

        var row = Kit.Rect("buttons", root.Transform);
        row.Require<RectTransform>().Place(new Vector2(0.5f, 0f), new Vector2(0f, 6 * Kit.Grid), new Vector2(160 * Kit.Grid, Kit.ButtonHeight), new Vector2(0.5f, 0f));
        // The children keep their own sizes and stand centred as a group, in the order they are
        // made: Skip, video, Claim.
        row.Add(new HorizontalLayoutGroup { Spacing = 3 * Kit.Grid, ChildAlignment = Alignment.MiddleCenter, ControlChildWidth = false, ControlChildHeight = false });
        var skip = MenuKit.PlainButton(row.Transform, SkipName, "crate_skip", popup.Skip);
        var video = MenuKit.PlainButton(row.Transform, VideoName, "crate_watch_video", popup.Video, 44 * Kit.Grid);
        var claim = MenuKit.MainButton(row.Transform, ClaimName, "freebox_claim", popup.Claim);
        popup.skipButton = skip.SceneObject;
        popup.claimButton = claim.SceneObject;
        popup.videoButton = video.SceneObject.GetComponent<Button>();
        popup.videoObject = video.SceneObject;
        popup.videoLabel = video.labelDisplay;
        popup.hint = hint.SceneObject;
        // Added once its fields are set, so the component does not join the tree half filled.
        root.Add(popup);
        return root;
    }
}
