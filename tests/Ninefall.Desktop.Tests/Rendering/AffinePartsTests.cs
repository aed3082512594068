/*
 * Checks that AffineParts splits a matrix into scales and a rotation that draw the same quad, and
 * that it flags matrices which flatten it. Corners are compared instead of the parts, because the
 * split is not unique: scale (-1, 1) turned by 90 degrees equals scale (1, -1) turned by -90.
 */
using System;
using System.Numerics;
using Ninefall.Desktop.Rendering;
using Xunit;

namespace Ninefall.Desktop.Tests.Rendering;

public sealed class AffinePartsTests
{
    [Theory]
    [InlineData(1f, 1f, 0f)]
    [InlineData(2f, 0.5f, 30f)]
    [InlineData(0.5f, 0.5f, -135f)]
    [InlineData(-1f, 1f, 90f)]
    [InlineData(1f, -2f, 10f)]
    public void A_scale_then_rotate_matrix_comes_apart_into_the_same_quad(float sx, float sy, float degrees)
    {
        float radians = degrees * MathF.PI / 180f;
        // Matrix3x2 applies the leftmost factor first. Rotating before an uneven scale would shear
        // the quad, which scales and one rotation cannot express.
        Matrix3x2 m = Matrix3x2.CreateScale(sx, sy) * Matrix3x2.CreateRotation(radians) * Matrix3x2.CreateTranslation(40f, -7f);

        var parts = new AffineParts(m);

        // Rebuilt the way the sprite batch draws: scale, rotate, then place; any corner must land where the matrix sends it.
        Matrix3x2 rebuilt = Matrix3x2.CreateScale(parts.ScaleX, parts.ScaleY) * Matrix3x2.CreateRotation(parts.Rotation) * Matrix3x2.CreateTranslation(m.Translation);
        foreach (Vector2 corner in new[] { new Vector2(0f, 0f), new Vector2(3f, 0f), new Vector2(0f, 5f), new Vector2(3f, 5f) })
        {
            Vector2 expected = Vector2.Transform(corner, m);
            Vector2 actual = Vector2.Transform(corner, rebuilt);
            Assert.True(Vector2.Distance(expected, actual) < 1e-4f, $"{corner}: {expected} vs {actual}");
        }
    }

    [Fact]
    public void A_matrix_that_flattens_everything_is_degenerate()
    {
        // One flat axis is enough to be degenerate, while a scale of 0.01 on both is small but
        // must still be drawn.
        Assert.True(new AffineParts(Matrix3x2.CreateScale(0f, 1f)).IsDegenerate);
        Assert.True(new AffineParts(Matrix3x2.CreateScale(1f, 0f)).IsDegenerate);
        Assert.False(new AffineParts(Matrix3x2.CreateScale(0.01f)).IsDegenerate);
    }
}
