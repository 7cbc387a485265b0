using System.Globalization;

namespace Tarn.Framework.Core.Tools;

/// <summary>Small statistics over arrays; the variance writes its working to the console.</summary>
public static class MathEx
{
    /// <inheritdoc cref="GameUtils.LoopIndex(int, int)"/>
    public static int LoopIndex(int i, int max) => GameUtils.LoopIndex(i, max);

    /// <summary>The sum.</summary>
    public static float Summation(float[] numbers)
    {
        var sum = 0f;
        foreach (var number in numbers)
        {
            sum += number;
        }

        return sum;
    }

    /// <summary>The sum, wrapping on overflow.</summary>
    public static int Summation(int[] numbers)
    {
        var sum = 0;
        foreach (var number in numbers)
        {
            sum = unchecked(sum + number);
        }

        return sum;
    }

    /// <summary>The mean.</summary>
    public static float Average(float[] numbers) => Summation(numbers) / numbers.Length;

    /// <summary>
    /// The population variance. Writes the mean, each number with its squared difference, the sum
    /// of the squares and the variance to the console, one line each.
    /// </summary>
    public static float Variance(float[] numbers)
    {
        var average = Average(numbers);
        WriteLine("平均数:{0}", average);
        var sum = 0d;
        foreach (var number in numbers)
        {
            var square = Math.Pow(number - average, 2);
            WriteLine("{0}: {1}", number, square);
            sum += square;
        }

        var variance = (float)(sum / numbers.Length);
        WriteLine("总和: {0}", sum);
        WriteLine("方差: {0}", variance);
        return variance;
    }

    /// <summary>The square root of <see cref="Variance"/> (with its console lines).</summary>
    public static float StandardDeviation(float[] numbers) => MathF.Sqrt(Variance(numbers));

    /// <summary>The population covariance of the x and y values.</summary>
    public static float Covariance(Vec2[] points)
    {
        var (xs, ys) = Split(points);
        return Covariance(xs, ys);
    }

    /// <summary>The 2 × 2 matrix [cov(x, x), cov(x, y); cov(y, x), cov(y, y)].</summary>
    public static float[,] CovarianceMatrix(Vec2[] points)
    {
        var (xs, ys) = Split(points);
        return CovarianceMatrix(xs, ys);
    }

    /// <summary>The covariance matrix of the first two columns, one row per point (the column reads write console lines).</summary>
    public static float[,] CovarianceMatrix(float[,] matrix) =>
        CovarianceMatrix(MatrixEx.GetColumn(matrix, 0), MatrixEx.GetColumn(matrix, 1));

    /// <summary>1 for n ≤ 1, else n! in 32-bit integers (wrapping beyond 12).</summary>
    public static int Factorial(int n)
    {
        var product = 1;
        for (var i = 2; i <= n; i++)
        {
            product = unchecked(product * i);
        }

        return product;
    }

    private static (float[] Xs, float[] Ys) Split(Vec2[] points)
    {
        float[] xs = new float[points.Length], ys = new float[points.Length];
        for (var i = 0; i < points.Length; i++)
        {
            (xs[i], ys[i]) = (points[i].x, points[i].y);
        }

        return (xs, ys);
    }

    private static float[,] CovarianceMatrix(float[] xs, float[] ys) =>
        new[,] { { Covariance(xs, xs), Covariance(xs, ys) }, { Covariance(ys, xs), Covariance(ys, ys) } };

    private static float Covariance(float[] xs, float[] ys)
    {
        float meanX = Average(xs), meanY = Average(ys), sum = 0f;
        for (var i = 0; i < xs.Length; i++)
        {
            sum += (meanX - xs[i]) * (meanY - ys[i]);
        }

        return sum / xs.Length;
    }

    private static void WriteLine(string format, params object[] values) =>
        Console.Out.WriteLine(string.Format(CultureInfo.CurrentCulture, format, values));

    /// <summary>A point of two floats.</summary>
    public struct Vec2(float x, float y)
    {
        public float x = x;
        public float y = y;
    }
}
