using Farlane.Engine.Maths;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Farlane.Tests.Support;
using LUTSystem;
using Xunit;

namespace Farlane.Tests.Game.AudioFx;

public class SceneLUTTests
{
    /// <summary>A grading with its own small table for each set-up, so that what is published tells them apart.</summary>
    static SceneLUT Grading()
    {
        static LutBlendSetup Setup(string name, Curve curve) => new(new Texture2D(name, 1024, 32), curve, 1f);
        var rise = Curve.Linear(0f, 0f, 1f, 1f);
        var scene = new SceneObject("grading").Add(new SceneLUT
        {
            defaultLutSettings = Setup("normal", rise),
            killCamPart1LutSettings = Setup("kill-cam", rise),
            zoomedLutSettings = Setup("zoomed", rise),
            shootLutSettings = Setup("shot", Curve.Smooth(CurveWrap.Clamp, (0f, 0f), (0.2f, 1f), (1f, 0f))),
            qteLutSettings = Setup("qte", rise),
            qtePart2SuccessLutSettings = Setup("close kill", rise),
        });
        Headless.Steps(1);
        return scene;
    }

    static string Published(SceneLUT lut) => lut.Published?.Name ?? "none";

    [Theory]
    [InlineData(0, 0, 0, 0, 0)]
    [InlineData(31, 0, 255, 0, 0)]
    [InlineData(32, 0, 0, 0, 8)]
    [InlineData(1023, 31, 255, 255, 255)]
    [InlineData(33, 1, 8, 8, 8)]
    [InlineData(5 * 32 + 10, 20, 82, 164, 41)]
    public void The_identity_table_lays_red_across_green_down_and_blue_by_slice(int x, int y, int r, int g, int b)
    {
        var table = new SceneLUT().CreateDefaultLut();
        var i = (y * table.Width + x) * 4;
        Assert.Equal((1024, 32, true, false), (table.Width, table.Height, table.Linear, table.Mipmaps));
        Assert.Equal((r, g, b, 255), (table.Pixels[i], table.Pixels[i + 1], table.Pixels[i + 2], table.Pixels[i + 3]));
    }

    [Fact]
    public void A_blend_bakes_once_per_change_of_amount_and_publishes_once_per_change() => Isolated.Run(static () =>
    {
        Headless.Boot();
        var lut = Grading();
        Assert.Equal("normal", Published(lut));
        Assert.True(ShaderGlobals.IsKeywordEnabled(BuiltinKeywords.ColorGrading));

        lut.PrepareLut(LutAnimTypes.QTE);
        lut.SetBlendAmount(0.4f);
        Headless.Steps(1);
        Assert.Equal(SceneLUT.LutType.Mix, lut.currentLutType);
        Assert.Same(lut.blendCacheLut, lut.Published);
        var bake = Assert.Single(Graphics.Pending);
        Assert.Equal("qte", bake.Material.GetTexture(SceneLUT.BlendToName)!.Name);
        Assert.Equal("normal", bake.Material.GetTexture(SceneLUT.BlendFromName)!.Name);
        Assert.Equal(0.4f, bake.Material.GetFloat(SceneLUT.LerpAmountName));
        Graphics.ClearPending();
        ShaderGlobals.Remove(SceneLUT.LutTexName);

        // The same amount costs nothing: no bake, no publication.
        Headless.Steps(3);
        Assert.Empty(Graphics.Pending);
        Assert.Null(ShaderGlobals.GetTexture(SceneLUT.LutTexName));

        // Two changes within one frame publish the last once.
        lut.SetBlendAmount(1f);
        lut.ChangeCurrentLut(LutAnimTypes.QTE);
        Headless.Steps(1);
        Assert.Equal("qte", Published(lut));

        lut.SceneObject.SetActive(false);
        Assert.False(ShaderGlobals.IsKeywordEnabled(BuiltinKeywords.ColorGrading));
        Assert.Null(ShaderGlobals.GetTexture(SceneLUT.LutTexName));
    });

    [Fact]
    public void A_new_target_at_the_same_amount_bakes_the_blend_again_rather_than_showing_the_old_one() => Isolated.Run(static () =>
    {
        Headless.Boot();
        var lut = Grading();
        lut.PrepareLut(LutAnimTypes.QTE);
        lut.SetBlendAmount(0.5f);
        Headless.Steps(1);
        Graphics.ClearPending();

        lut.PrepareLut(LutAnimTypes.KillCamPart1);
        Headless.Steps(1);
        var bake = Assert.Single(Graphics.Pending);
        Assert.Equal("kill-cam", bake.Material.GetTexture(SceneLUT.BlendToName)!.Name);
        Graphics.ClearPending();

        // A new base at the same amount, too.
        lut.ChangeCurrentLut(LutAnimTypes.Zoomed);
        lut.SetLutTexture();
        Headless.Steps(1);
        Assert.Equal("zoomed", Assert.Single(Graphics.Pending).Material.GetTexture(SceneLUT.BlendFromName)!.Name);
    });

    [Fact]
    public void The_situations_end_on_the_table_the_callers_rely_on() => Isolated.Run(static () =>
    {
        Headless.Boot();
        var lut = Grading();

        // The shot's curve ends at 0: the base table is back without another call.
        lut.PrepareLut(LutAnimTypes.Shoot);
        lut.SetBlendTime(LutAnimTypes.Shoot, 0.1f);
        Headless.Steps(1);
        Assert.Same(lut.blendCacheLut, lut.Published);
        lut.SetBlendTime(LutAnimTypes.Shoot, 1f);
        Headless.Steps(1);
        Assert.Equal((SceneLUT.LutType.Base, "normal"), (lut.currentLutType, Published(lut)));

        // Amount 1 with no blend table shows no grade, not the base.
        lut.EndBlendAnimCurrent(1);
        Headless.Steps(1);
        Assert.Equal("DefaultLut", Published(lut));

        // The zoomed QTE start makes the QTE table the base at once; the situation stays, and a later
        // SetLutTexture goes back to the situation's own table.
        lut.EndBlendAnim(LutAnimTypes.QTE, 0);
        Headless.Steps(1);
        Assert.Equal(("qte", LutAnimTypes.Normal), (Published(lut), lut.currentLUT));
        lut.SetLutTexture();
        Headless.Steps(1);
        Assert.Equal("normal", Published(lut));

        // The game camera's part of a QTE win grades with the default table while it blends to the win's.
        lut.ChangeCurrentLut(LutAnimTypes.QTEPart2SuccessGameCam);
        lut.SetLutTexture();
        Headless.Steps(1);
        Assert.Equal("normal", Published(lut));

        lut.SetKillCamLut();
        Headless.Steps(1);
        Assert.Equal("kill-cam", Published(lut));
        lut.ResetToDefault();
        Headless.Steps(1);
        Assert.Equal(("normal", "normal"), (Published(lut), lut.materialBlendCache!.GetTexture(SceneLUT.BlendFromName)!.Name));
    });
}
