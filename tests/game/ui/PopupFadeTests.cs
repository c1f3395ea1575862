/*
 * Plays a popup's entry and exit fades on a headless canvas and reads the result from the vertex
 * colours that the renderers really hold, so a tint lost anywhere between the image and the mesh
 * shows up. One popup goes through entry, exit and entry again, and each check depends on the
 * frames stepped before it.
 */
using Farlane.Core;
using Farlane.Engine.Maths;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;
using Farlane.Tests.Support;
using Xunit;
using Zelvo.GenericPopups;

namespace Farlane.Tests.Game.Ui;

public class PopupFadeTests
{
    /// <summary>The colour of the first vertex the canvas drew.</summary>
    static Color Drawn(SceneObject canvas)
    {
        // Invisible renderers and empty meshes are passed over. The background is the only image
        // here, so the first vertex found carries its colour.
        foreach (var renderer in canvas.GetComponentsInChildren<MeshRenderer>(includeInactive: false))
            if (renderer.Visible && renderer.Mesh is { Colors.Length: > 0 } mesh) return mesh.Colors[0];
        throw new InvalidOperationException("The canvas drew nothing.");
    }

    [Fact]
    public void A_tinted_background_fades_in_and_out_in_its_own_tint() => Isolated.Run(static () =>
    {
        Headless.Boot();
        var tint = new Color(0.1f, 0.2f, 0.3f, 0.8f);
        var canvas = new SceneObject("popup canvas");
        canvas.Add(new Canvas());
        var back = new SceneObject("background", canvas.Transform);
        back.Add(new RectTransform()).Place(new System.Numerics.Vector2(0.5f), System.Numerics.Vector2.Zero, new System.Numerics.Vector2(400f, 300f));
        back.Add(new Image { Color = tint });
        var popup = canvas.Add(new Popup { background = back.Add(new UIImageController()) });

        popup.AnimateEntry();
        Headless.Steps(1);
        // The tint's own alpha is 0.8, so a value under 0.1 after one frame shows that the entry
        // starts from see-through.
        Assert.True(Drawn(canvas).A < 0.1f);
        Headless.Steps(15);                                    // a quarter of a second: half way
        var half = Drawn(canvas);
        Assert.Equal(tint.R, half.R, 3);
        // Half of the tint's alpha is 0.4, and the wide range leaves room for an eased curve.
        Assert.InRange(half.A, 0.2f, 0.6f);
        Headless.Steps(30);
        Assert.Equal(tint, Drawn(canvas));
        Assert.Equal(tint, back.GetComponent<Image>()!.Color);

        popup.AnimateExit();
        Headless.Steps(40);
        Assert.Equal(0f, Drawn(canvas).A, 3);
        popup.AnimateEntry();                                  // shown again, it comes back in the same tint
        Headless.Steps(40);
        Assert.Equal(tint, Drawn(canvas));
    });
}
