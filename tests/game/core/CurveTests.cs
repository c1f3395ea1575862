/*
 * Tests the length of Bezier curves and the splitting of matrices as plain maths, with no engine
 * booted. Distance holds running lengths along a curve, and most results are compared to a few
 * decimals because of rounding.
 */
using System.Numerics;
using Farlane.Core;
using Farlane.Engine.Maths;
using Xunit;

namespace Farlane.Tests.Game.Core;

public class CurveTests
{
    [Fact]
    public void Curve_length_counts_only_the_ground_track()
    {
        var climb = new BezierCurve3D(Vector3.Zero, new(0, 1, 0), new(0, 2, 0), new(0, 3, 0));
        Assert.Equal(0f, climb.Length);
        Assert.All(climb.Distance, d => Assert.Equal(0f, d));

        // Control points at thirds make the point move evenly, so entry 500 lies halfway. The
        // ground length is 10, while the line in space is about 11.18 long.
        var straight = new BezierCurve3D(Vector3.Zero, new(10 / 3f, 5 / 3f, 0), new(20 / 3f, 10 / 3f, 0), new(10, 5, 0));
        Assert.Equal(10f, straight.Length, 3);
        Assert.Equal(5f, straight.Distance[500], 3);
        // Parameters outside 0 to 1 are held to the nearer end.
        Assert.Equal(Vector3.Zero, straight.GetPoint(-1));
        Assert.Equal(new Vector3(10, 5, 0), straight.GetPoint(2));

        straight.ClearDistance();
        Assert.Empty(straight.Distance);
        Assert.Equal(10f, straight.Length, 3);

        // In two dimensions both axes count. The chord is 5, and with no decimals compared any
        // length that rounds to 5 passes.
        Assert.Equal(5f, new BezierCurve(Vector2.Zero, new(1, 0), new(2, 0), new(3, 4)).Length, 0);
    }

    [Fact]
    public void A_matrix_splits_into_position_rotation_and_positive_scale()
    {
        var rotation = Angles.FromEuler(10, 40, 0);
        var m = Matrix4x4.CreateScale(2, -3, 4) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(1, 2, 3);
        var scale = MatrixUtils.ExtractScaleFromMatrix(m);
        Assert.Equal(2f, scale.X, 4);
        // The factor was -3; the extracted scale drops the sign, so a mirrored axis cannot be told
        // from a plain one.
        Assert.Equal(3f, scale.Y, 4);
        Assert.Equal(4f, scale.Z, 4);
        Assert.Equal(new Vector3(1, 2, 3), MatrixUtils.ExtractTranslationFromMatrix(m));
        Assert.Equal(new Vector3(1, 2, 3), Vector3.Transform(Vector3.Zero, MatrixUtils.TranslationMatrix(new(1, 2, 3))));
        var unscaled = Matrix4x4.CreateFromQuaternion(rotation);
        // The angle between the two is compared, not their components, because a quaternion and
        // its negative are the same turn.
        Assert.True(Angles.Between(rotation, MatrixUtils.ExtractRotationFromMatrix(unscaled)) < 0.01f);
    }
}
