using System.Numerics;
using Farlane.AudioFx;
using Farlane.Content.Creatures;
using Farlane.Content.Shaders;
using Farlane.Engine.Scene;
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Game.Enemies;

public class OutlineTests
{
    [Fact]
    public void The_enemy_under_the_crosshair_wears_the_outlined_skin_on_its_own_material_unless_its_outline_is_locked() => Isolated.Run(() =>
    {
        EnemyRig.Boot();
        SceneShaders.Instance = new SceneObject("shaders").Add(new SceneShaders
        {
            baseDinoShader = ThermalShaders.Body,
            baseOutlinedDinoShader = ThermalShaders.OutlinedBody,
        });
        var focused = EnemyRig.Spawn("Enemy4", 4, new Vector3(0, 0, 30));
        var other = EnemyRig.Spawn("Enemy4", 4, new Vector3(10, 0, 30));
        var skin = focused.properties!._renderer!;
        var otherSkin = other.properties!._renderer!;
        Assert.NotSame(skin.Material, otherSkin.Material);
        Assert.Equal(5f, skin.Material!.GetFloat(Farlane.Enemies.EnemyProperties.MaskProperty));
        Assert.Equal(7f, otherSkin.Material!.GetFloat(Farlane.Enemies.EnemyProperties.MaskProperty));

        focused.OnFocused();
        Assert.Same(ThermalShaders.OutlinedBody, skin.Material.Shader);
        Assert.Same(ThermalShaders.Body, otherSkin.Material.Shader);
        Assert.Same(ThermalShaders.Body, CreatureTemplates.Hide.Shader);

        // Thermal vision keeps the outline on the thermal copy and drops it again with the crosshair.
        focused.properties.InfraOn();
        Assert.Same(focused.properties.infravisionMat, skin.Material);
        Assert.Same(ThermalShaders.OutlinedBody, skin.Material.Shader);
        focused.OnFocusLost();
        Assert.Same(ThermalShaders.Body, skin.Material.Shader);
        focused.properties.InfraOff();
        Assert.Same(focused.properties.normalMat, skin.Material);

        // Locked (a QTE or a kill-cam), focus marks the enemy but draws no outline, and thermal leaves the skin as it is.
        focused.LockOutline();
        focused.OnFocused();
        Assert.True(focused.properties.detected);
        Assert.Same(ThermalShaders.Body, skin.Material!.Shader);
        focused.properties.InfraOn();
        Assert.Same(focused.properties.normalMat, skin.Material);
        Assert.True(focused.properties.organs[Farlane.Enemies.EnemyProperties.HeartOrgan]!.Visible);
    });
}
