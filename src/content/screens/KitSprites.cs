/*
 * Makes the pictures that panels, buttons, sliders and close crosses share. The first read of a
 * property draws a texture through Paint.Texture, wraps it as a sprite and keeps it in a static
 * field, so later reads return the same sprite. Button, pill and cross are drawn in white or grey,
 * which leaves the colour to the image that shows them, while the panel carries its slate colours
 * itself. Borders mark the corners that a sliced image keeps unstretched.
 */
using System.Numerics;
using Farlane.Engine.Ui;
using SkiaSharp;

namespace Farlane.Content.Screens;

/// <summary>
/// The interface kit's pictures, drawn once: rounded slate panels with a soft shadow and a lit top edge, buttons that
/// take any colour with a little depth, a pill for bars, and the close cross.
/// </summary>
public static class KitSprites
{
    /// <summary>
    /// Sizes here are texture pixels; dividing by Paint.Detail, as PanelSideMargin does, turns them
    /// into interface units.
    /// </summary>
    const int PanelPixels = 128;
    const float PanelRadius = 28f;
    const float PanelShadow = 12f;
    const int ButtonPixels = 64;

    /// <summary>How far in from a panel's left and right edges its body starts, the shadow lying outside it.</summary>
    public const float PanelSideMargin = PanelShadow / Paint.Detail;
    const float ButtonRadius = 16f;
    const int CrossPixels = 64;

    static Sprite? panel, button, pill, cross, white;

    public static Sprite Panel => panel ??= MakePanel();
    public static Sprite Button => button ??= MakeButton();
    public static Sprite Pill => pill ??= MakePill();
    public static Sprite Cross => cross ??= MakeCross();

    /// <summary>A plain white square for dims and flat fills.</summary>
    public static Sprite White => white ??= Sprite.Whole("kit white", Paint.Texture("kit white", 4, 4, static c => c.Clear(SKColors.White)));

    static Sprite MakePanel()
    {
        var texture = Paint.Texture("kit panel", PanelPixels, PanelPixels, static canvas =>
        {
            // The body is (12, 6) to (116, 110): 12 pixels free at the sides, 6 above and 18
            // below, since the shadow falls downwards.
            var body = new SKRect(PanelShadow, PanelShadow * 0.5f, PanelPixels - PanelShadow, PanelPixels - PanelShadow * 1.5f);
            using (var shadow = Paint.Fill(new SKColor(0, 0, 0, 150)))
            {
                shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, PanelShadow * 0.45f);
                // SKRect is a struct, so this is a copy and the offset leaves body in place. The
                // shadow is drawn first so the panel covers all but its rim.
                var cast = body;
                cast.Offset(0, PanelShadow * 0.5f);
                canvas.DrawRoundRect(cast, PanelRadius, PanelRadius, shadow);
            }
            using (var fill = Paint.Fill(SKColors.White))
            {
                fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, body.Top), new SKPoint(0, body.Bottom),
                    [Paint.Sk(Palette.SlateLight), Paint.Sk(Palette.Slate)], SKShaderTileMode.Clamp);
                canvas.DrawRoundRect(body, PanelRadius, PanelRadius, fill);
            }
            using var edge = Paint.Stroke(Paint.Sk(Palette.SlateEdge.WithAlpha(0.55f)), 2f);
            var inner = body;
            // Pulling the rectangle in by half the 2 pixel stroke keeps the edge line inside the
            // body, and the radius shrinks by the same 1 pixel to stay parallel to the corner.
            inner.Inflate(-1f, -1f);
            canvas.DrawRoundRect(inner, PanelRadius - 1f, PanelRadius - 1f, edge);
        });
        // This is 12 + 28 + 4 = 44 for the sides. The 6 added and taken off below follow the
        // body's uneven margins: 18 + 28 + 4 = 50 at the bottom and 6 + 28 + 4 = 38 at the top. A
        // change to body must be carried over here.
        var border = PanelShadow + PanelRadius + 4f;
        return Sprite.Whole("kit panel", texture, new Vector4(border, border + PanelShadow * 0.5f, border, border - PanelShadow * 0.5f), Paint.Detail);
    }

    static Sprite MakeButton()
    {
        var texture = Paint.Texture("kit button", ButtonPixels, ButtonPixels, static canvas =>
        {
            var body = new SKRect(1, 1, ButtonPixels - 1, ButtonPixels - 1);
            using (var lip = Paint.Fill(new SKColor(150, 150, 150)))
                canvas.DrawRoundRect(body, ButtonRadius, ButtonRadius, lip);
            var face = body;
            // The face ends 4 pixels above the grey shape beneath it, and that strip shows as the
            // button's lower lip.
            face.Bottom -= 4f;
            using var fill = Paint.Fill(SKColors.White);
            fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, face.Top), new SKPoint(0, face.Bottom),
                [SKColors.White, new SKColor(222, 222, 222)], SKShaderTileMode.Clamp);
            canvas.DrawRoundRect(face, ButtonRadius, ButtonRadius, fill);
        });
        var border = ButtonRadius + 4f;
        return Sprite.Whole("kit button", texture, new Vector4(border), Paint.Detail);
    }

    static Sprite MakePill()
    {
        var texture = Paint.Texture("kit pill", 32, 32, static canvas =>
        {
            using var fill = Paint.Fill(SKColors.White);
            canvas.DrawRoundRect(new SKRect(0, 0, 32, 32), 16, 16, fill);
        });
        // A radius of 16 on a 32 pixel square is a full circle; borders of 15 leave 2 pixels in
        // the middle to stretch, so the ends stay round.
        return Sprite.Whole("kit pill", texture, new Vector4(15f), Paint.Detail);
    }

    static Sprite MakeCross()
    {
        var texture = Paint.Texture("kit cross", CrossPixels, CrossPixels, static canvas =>
        {
            // The icons' stroke is scaled from their cell to this texture and made heavier: 7 * 64
            // / 128 * 1.6 = 5.6 pixels.
            using var stroke = Paint.Stroke(SKColors.White, ItemIcons.StrokeWidth * CrossPixels / ItemIcons.CellPixels * 1.6f);
            const float inset = 18f;
            canvas.DrawLine(inset, inset, CrossPixels - inset, CrossPixels - inset, stroke);
            canvas.DrawLine(CrossPixels - inset, inset, inset, CrossPixels - inset, stroke);
        });
        return Sprite.Whole("kit cross", texture, default, Paint.Detail);
    }
}
