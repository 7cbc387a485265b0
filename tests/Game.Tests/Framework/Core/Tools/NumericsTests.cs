/*
 * Checks the numeric helpers in MathUtility, MatrixEx, MathEx and TarnPoint2 with small inputs
 * whose results can be worked out by hand. None of it needs an engine host. Some matrix and
 * statistics functions also write their working to the console, so those tests go through
 * ConsoleLines, which captures the output and returns it as lines. Changing the text those
 * functions print therefore breaks tests just as changing their results does.
 */
using System.Globalization;
using System.Numerics;
using Tarn.Framework.Core.Tools;

namespace Game.Tests.Framework.Core.Tools;

public sealed class NumericsTests
{
    [Fact]
    public void VectorsRoundHalvesToEvenAndFoldComponentwise()
    {
        // Halves go to the nearest even number: 0.5 becomes 0, while 1.5 becomes 2.
        Assert.Equal(new Vector2(0f, 2f), MathUtility.Round(new Vector2(0.5f, 1.5f)));
        Assert.Equal(new Vector3(-0f, -2f, 4f), MathUtility.Round(new Vector3(-0.5f, -1.5f, 3.5f)));
        // Each component is folded on its own, so the result (1, 0, 2) equals neither input
        // vector.
        Assert.Equal(new Vector3(1f, 0f, 2f), MathUtility.Min([new Vector3(1, 5, 2), new Vector3(3, 0, 4)]));
        Assert.Equal(new Vector3(3f, 5f, 4f), MathUtility.Max(new List<Vector3> { new(1, 5, 2), new(3, 0, 4) }));
        // An empty input gives zero instead of throwing.
        Assert.Equal(Vector4.Zero, MathUtility.Max(Array.Empty<Vector4>()));
        // The remainder keeps the sign of the dividend, so -7 by 3 is -1; the LoopIndex helpers
        // would wrap it to a positive value.
        Assert.Equal(new Vector2(-1f, 1f), MathUtility.Modulo(new Vector2(-7f, 7f), new Vector2(3f, 3f)));
        Assert.Equal(new Vector2(6f, 0f), MathUtility.Project(new Vector2(2f, 5f), new Vector2(3f, 0f)));
        // A vector this short counts as having no direction, so the projection is zero rather than
        // a division by almost nothing.
        Assert.Equal(Vector3.Zero, MathUtility.Project(Vector3.One, new Vector3(0.000001f, 0f, 0f)));
        Assert.Equal(new Vector4(1f, -2f, 0f, 3f), MathUtility.Floor(new Vector4(1.5f, -1.5f, 0.2f, 3f)));
    }

    /// <summary>
    /// Neighbouring floats such as 1 and 1.0000001 count as equal in both directions, and so do 0
    /// and the tiny 1e-45. Only a clear difference, as between 2 and 1, makes the two answers
    /// differ.
    /// </summary>
    [Theory]
    [InlineData(1f, 1.0000001f, true, true)]
    [InlineData(1.0000001f, 1f, true, true)]
    [InlineData(2f, 1f, false, true)]
    [InlineData(0f, 1e-45f, true, true)]
    public void ApproximateComparisons(float a, float b, bool lessOrClose, bool greaterOrClose)
    {
        Assert.Equal(lessOrClose, MathUtility.LessThanOrApproximately(a, b));
        Assert.Equal(greaterOrClose, MathUtility.GreaterThanOrApproximately(a, b));
    }

    [Fact]
    public void SignsAndFallbacks()
    {
        // int.MinValue has no positive counterpart in an int, so dividing by the absolute value
        // would overflow; the sign must be found another way.
        Assert.Equal((-1, 0, 1, -1), (MathUtility.Normalized(-9), MathUtility.Normalized(0), MathUtility.Normalized(4), MathUtility.Normalized(int.MinValue)));
        Assert.Equal((-1f, 0f, 1f), (MathUtility.Normalized(-0.5f), MathUtility.Normalized(0f), MathUtility.Normalized(3f)));
        // Only a negative value is replaced: -1 gives the fallback 7, while 3 stays.
        Assert.Equal((7, 3), (MathUtility.NegativeFallback(-1, 7), MathUtility.NegativeFallback(3, 7)));
        Assert.Equal((null, 2), (MathUtility.NegativeNull(-2), MathUtility.NegativeNull(2)));
    }

    /// <summary>
    /// The fourth matrix has a zero in the first pivot position: one row swap gives the diagonal 1,
    /// 1, 2, 3 with product 6, and the swap turns the sign to -6. In the sixth, the second row is
    /// twice the first, so the result is 0.
    /// </summary>
    public static TheoryData<float[,], float> Determinants => new()
    {
        { new float[,] { { 1, 2 }, { 3, 4 } }, -2f },
        { new float[,] { { 1, 0, 0 }, { 0, 1, 0 }, { 0, 0, 1 } }, 1f },
        { new float[,] { { 2, -3, 1 }, { 2, 0, -1 }, { 1, 4, 5 } }, 49f },
        { new float[,] { { 0, 1, 0, 0 }, { 1, 0, 0, 0 }, { 0, 0, 2, 0 }, { 0, 0, 0, 3 } }, -6f },
        { new float[,] { { 0, 2, 1, 0 }, { 1, 1, 0, 2 }, { 2, 0, 1, 1 }, { 1, 3, 2, 0 } }, 2f },
        { new float[,] { { 1, 2, 3, 4 }, { 2, 4, 6, 8 }, { 0, 1, 0, 1 }, { 1, 0, 1, 0 } }, 0f },
        { new float[,] { { 7 } }, 7f },
        { new float[0, 0], 0f },
    };

    [Theory]
    [MemberData(nameof(Determinants))]
    public void DeterminantsAreTrueAlsoWithAZeroPivot(float[,] matrix, float expected) =>
        Assert.Equal(expected, MatrixEx.Determinant(matrix), 3);

    [Fact]
    public void TriangularFormDoesNotExchangeRows()
    {
        // Twice the first row is taken from the second: 4 - 4 = 0 and 5 - 2 = 3. The determinant
        // is then the diagonal product 2 * 3 = 6.
        var triangular = MatrixEx.UpperTriangular(new float[,] { { 2, 1 }, { 4, 5 } });

        Assert.Equal(new float[,] { { 2, 1 }, { 0, 3 } }, triangular);
        Assert.Equal(6f, MatrixEx.UpperTriangularDeterminant(new float[,] { { 2, 1 }, { 4, 5 } }));
        // Without row exchange a zero pivot leads to 0 / 0, and the NaN spreads to the result;
        // Determinant is the method that copes with such input.
        Assert.True(float.IsNaN(MatrixEx.UpperTriangularDeterminant(new float[,] { { 0, 1 }, { 0, 1 } })));
    }

    [Fact]
    public void MatrixShapesAndText()
    {
        var matrix = new float[,] { { 1, 2, 3 }, { 4, 5, 6 } };

        Assert.Equal(new float[,] { { 1, 4 }, { 2, 5 }, { 3, 6 } }, MatrixEx.TransposedMatrix(matrix));
        Assert.Equal((3, 2), (MatrixEx.GetColumnCount(matrix), MatrixEx.GetRowCount(matrix)));
        // An inversion is a larger number ahead of a smaller one: here (3, 1) and (3, 2).
        Assert.Equal(2, MatrixEx.InversionNumber([3, 1, 2]));
        Assert.Equal(2, MatrixEx.InversionNumber([3f, 1f, 2f]));
    }

    [Fact]
    public void ConsoleLinesOfProductsColumnsAndVariance()
    {
        var lines = ConsoleLines(() =>
        {
            Assert.Equal(new float[,] { { 11 } }, MatrixEx.Multiply(new float[,] { { 1, 2 } }, new float[,] { { 3 }, { 4 } }));
        });
        // The product writes the new size, both operands row by row and then the terms of the sum,
        // 3 + 8 = 11; the blank lines are part of the format.
        Assert.Equal(["新矩阵大小:1x1", "[1,2]", "", "[3]", "[4]", "", "(1 * 3) + (2 * 4)"], lines);

        lines = ConsoleLines(() => Assert.Equal(2f / 3f, MathEx.Variance([1f, 2f, 3f]), 6));
        // The squared distances from the mean 2 are 1, 0 and 1. Their sum is divided by the count,
        // 3, and not by 2 as for a sample variance.
        Assert.Equal(["平均数:2", "1: 1", "2: 0", "3: 1", "总和: 2", "方差: 0.6666667"], lines);

        lines = ConsoleLines(() => Assert.Equal(new[] { 2f, 5f }, MatrixEx.GetColumn(new float[,] { { 1, 2 }, { 4, 5 } }, 1)));
        Assert.Equal(["", "2", "5"], lines);
    }

    [Fact]
    public void SmallStatistics()
    {
        Assert.Equal((4, 2, 0), (MathEx.LoopIndex(-1, 5), MathEx.LoopIndex(7, 5), MathEx.LoopIndex(3, 0)));
        // Anything below 1 gives 1, and 12 is the largest argument whose factorial fits an int.
        Assert.Equal((1, 1, 120, 479001600), (MathEx.Factorial(0), MathEx.Factorial(-3), MathEx.Factorial(5), MathEx.Factorial(12)));
        // The sum wraps around on overflow instead of throwing.
        Assert.Equal(int.MinValue, MathEx.Summation([int.MaxValue, 1]));
        MathEx.Vec2[] points = [new(1, 2), new(2, 4), new(3, 6)];
        // The means are 2 and 4, so the products of the deviations are 2, 0 and 2, and their sum
        // is divided by the count of 3.
        Assert.Equal(4f / 3f, MathEx.Covariance(points), 5);
        var covariance = MathEx.CovarianceMatrix(points);
        // The diagonal holds the variances of x and y, and the other cell their covariance.
        Assert.Equal((2f / 3f, 4f / 3f, 8f / 3f), (covariance[0, 0], covariance[1, 0], covariance[1, 1]));
    }

    [Fact]
    public void PointsCompareExactlyAndTruncateSaturating()
    {
        var point = new TarnPoint2(1.9f, -1.9f);

        Assert.Equal((1, -1), (point.IntX, point.IntY));
        Assert.True(new TarnPoint2(1, 2) == new TarnPoint2(1, 2));
        Assert.Equal(new TarnPoint2(4, 6), new TarnPoint2(1, 2) + new TarnPoint2(3, 4));
        Assert.Equal(new TarnPoint2(3, 2), new TarnPoint2(6, 8) / new TarnPoint2(2, 4));
        // Values beyond the int range stop at its ends, and NaN below becomes 0; ordinary values
        // are cut towards zero, so -1.9 gives -1.
        Assert.Equal((int.MaxValue, int.MinValue), (new TarnPoint2(1e20f, -1e20f).IntX, new TarnPoint2(1e20f, -1e20f).IntY));
        Assert.Equal(0, new TarnPoint2(float.NaN, 0f).IntX);
        Assert.Equal(new Vector2(1f, 2f), (Vector2)new TarnPoint2(1f, 2f));
        Assert.Equal(new TarnPoint2(5f, 6f), (TarnPoint2)new Vector3(5f, 6f, 7f));
    }

    /// <summary>
    /// Runs the action with Console.Out redirected and the invariant culture set, so numbers print
    /// with a decimal point on any machine. Both settings are put back in the finally block,
    /// because a failing assertion inside the action would otherwise leave them changed for later
    /// tests.
    /// </summary>
    private static List<string> ConsoleLines(Action write)
    {
        var previous = Console.Out;
        var culture = CultureInfo.CurrentCulture;
        using var captured = new StringWriter();
        try
        {
            CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
            Console.SetOut(captured);
            write();
        }
        finally
        {
            Console.SetOut(previous);
            CultureInfo.CurrentCulture = culture;
        }

        // Only line breaks at the end are trimmed, so blank lines at the start or in the middle
        // stay visible to the caller. No output at all yields one empty string.
        return [.. captured.ToString().Replace("\r\n", "\n").TrimEnd('\n').Split('\n')];
    }
}
