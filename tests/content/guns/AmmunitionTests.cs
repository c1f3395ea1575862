/*
 * Builds the cartridge and the bullet and checks that both are closed, face outwards and have
 * their ends at exact places along Z.
 */
using Farlane.Content.Guns;
using Xunit;

namespace Farlane.Tests.Content;

public class AmmunitionTests
{
    [Fact]
    public void The_cartridge_and_the_bullet_are_closed_and_point_forward()
    {
        var cartridge = Ammunition.Cartridge().ToMesh("cartridge");
        var bullet = Ammunition.Bullet().ToMesh("bullet");
        foreach (var mesh in new[] { cartridge, bullet })
        {
            SolidChecks.Closed(mesh);
            // The volume is signed by the winding of the triangles, so a mesh turned inside out
            // comes out negative.
            Assert.True(SolidChecks.Volume(mesh) > 0f, $"{mesh.Name} is inside out");
        }
        // The primer stands 0.2 mm proud of the head; the point is 58.5 + 15 + 17.5 mm ahead of it.
        Assert.Equal(-0.0002f, cartridge.Bounds.Min.Z, 5);
        Assert.Equal(0.091f, cartridge.Bounds.Max.Z, 5);
        // The bullet starts at its own base, so only the last two lengths count: 15 + 17.5 mm.
        Assert.Equal(0.0325f, bullet.Bounds.Max.Z, 5);
        Assert.Equal(0f, bullet.Bounds.Min.Z, 5);
    }
}
