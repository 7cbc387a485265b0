using System.Globalization;
using System.Text;

namespace Tarn.Framework.Core.Tools;

/// <summary>Matrices as two-dimensional float arrays indexed [row, column]; the product and column reads write debug lines to the console.</summary>
public static class MatrixEx
{
    /// <summary>The number of pairs i &lt; j with numbers[i] &gt; numbers[j].</summary>
    public static int InversionNumber(float[] numbers) => Inversions(numbers);

    /// <inheritdoc cref="InversionNumber(float[])"/>
    public static int InversionNumber(int[] numbers) => Inversions(numbers);

    /// <summary>
    /// A copy brought to upper triangular form by subtracting multiples of each pivot row, without
    /// row exchange: a zero pivot gives infinities or not-a-number values.
    /// </summary>
    public static float[,] UpperTriangular(float[,] matrix)
    {
        var m = (float[,])matrix.Clone();
        int rows = GetRowCount(m), columns = GetColumnCount(m);
        for (var p = 0; p < rows - 1; p++)
        {
            for (var j = p + 1; j < rows; j++)
            {
                var factor = m[j, p] / m[p, p];
                for (var k = 0; k < columns; k++)
                {
                    m[j, k] -= factor * m[p, k];
                }
            }
        }

        return m;
    }

    /// <summary>The product of the diagonal of <see cref="UpperTriangular"/>.</summary>
    public static float UpperTriangularDeterminant(float[,] matrix)
    {
        var m = UpperTriangular(matrix);
        var product = 1f;
        for (var i = 0; i < Math.Min(GetRowCount(m), GetColumnCount(m)); i++)
        {
            product *= m[i, i];
        }

        return product;
    }

    /// <summary>
    /// The determinant, by the column count: the direct rules up to 3 × 3, above that elimination
    /// with partial pivoting (the largest remaining pivot swapped in, the sign flipped per swap), so
    /// a regular matrix with a zero in a pivot place still gives its true value.
    /// </summary>
    public static float Determinant(float[,] matrix)
    {
        switch (GetColumnCount(matrix))
        {
            case 0:
                return 0f;
            case 1:
                return matrix[0, 0];
            case 2:
                return matrix[0, 0] * matrix[1, 1] - matrix[0, 1] * matrix[1, 0];
            case 3:
                var sum = 0f;
                for (var j = 0; j < 3; j++)
                {
                    sum += matrix[0, j] * matrix[1, (j + 1) % 3] * matrix[2, (j + 2) % 3];
                    sum -= matrix[0, j] * matrix[1, (j + 2) % 3] * matrix[2, (j + 1) % 3];
                }

                return sum;
            default:
                return PivotedDeterminant(matrix);
        }
    }

    /// <summary>A new matrix with [i, j] = matrix[j, i].</summary>
    public static T[,] TransposedMatrix<T>(T[,] matrix)
    {
        int rows = GetRowCount(matrix), columns = GetColumnCount(matrix);
        var transposed = new T[columns, rows];
        for (var i = 0; i < columns; i++)
        {
            for (var j = 0; j < rows; j++)
            {
                transposed[i, j] = matrix[j, i];
            }
        }

        return transposed;
    }

    /// <summary>
    /// The matrix product (a's rows by b's columns, summing over b's rows). Writes to the console
    /// the result's size (columns x rows), both matrices and the terms of every entry.
    /// </summary>
    public static float[,] Multiply(float[,] a, float[,] b)
    {
        int rows = GetRowCount(a), columns = GetColumnCount(b), inner = GetRowCount(b);
        var product = new float[rows, columns];
        var terms = new StringBuilder();
        for (var i = 0; i < rows; i++)
        {
            if (i > 0)
            {
                terms.Append('\n');
            }

            for (var j = 0; j < columns; j++)
            {
                if (j > 0)
                {
                    terms.Append(" _______ ");
                }

                for (var k = 0; k < inner; k++)
                {
                    product[i, j] += a[i, k] * b[k, j];
                    terms.Append(k > 0 ? " + " : string.Empty).Append(CultureInfo.CurrentCulture, $"({a[i, k]} * {b[k, j]})");
                }
            }
        }

        Console.Out.WriteLine(string.Format(CultureInfo.CurrentCulture, "新矩阵大小:{0}x{1}", columns, rows));
        Console.Out.WriteLine(GetLog(a));
        Console.Out.WriteLine(GetLog(b));
        Console.Out.WriteLine(terms.ToString());
        return product;
    }

    /// <summary>Each row as "[" + entries joined by "," + "]" and a line feed.</summary>
    public static string GetLog(float[,] matrix)
    {
        var text = new StringBuilder();
        for (var i = 0; i < GetRowCount(matrix); i++)
        {
            text.Append('[');
            for (var j = 0; j < GetColumnCount(matrix); j++)
            {
                text.Append(j > 0 ? "," : string.Empty).Append(matrix[i, j].ToString(CultureInfo.CurrentCulture));
            }

            text.Append("]\n");
        }

        return text.ToString();
    }

    /// <summary>The column as an array; writes an empty console line, then each value on its own line.</summary>
    public static float[] GetColumn(float[,] matrix, int column)
    {
        var values = new float[GetRowCount(matrix)];
        Console.Out.WriteLine();
        for (var i = 0; i < values.Length; i++)
        {
            values[i] = matrix[i, column];
            Console.Out.WriteLine(values[i].ToString(CultureInfo.CurrentCulture));
        }

        return values;
    }

    public static int GetColumnCount<T>(T[,] matrix) => matrix.GetLength(1);

    public static int GetRowCount<T>(T[,] matrix) => matrix.GetLength(0);

    private static int Inversions<T>(T[] numbers) where T : IComparable<T>
    {
        var count = 0;
        for (var i = 0; i < numbers.Length; i++)
        {
            for (var j = i + 1; j < numbers.Length; j++)
            {
                if (numbers[i].CompareTo(numbers[j]) > 0)
                {
                    count++;
                }
            }
        }

        return count;
    }

    private static float PivotedDeterminant(float[,] matrix)
    {
        var m = (float[,])matrix.Clone();
        var n = Math.Min(GetRowCount(m), GetColumnCount(m));
        var determinant = 1f;
        for (var p = 0; p < n; p++)
        {
            var best = p;
            for (var r = p + 1; r < n; r++)
            {
                if (MathF.Abs(m[r, p]) > MathF.Abs(m[best, p]))
                {
                    best = r;
                }
            }

            if (m[best, p] == 0f)
            {
                return 0f;
            }

            if (best != p)
            {
                SwapRows(m, p, best);
                determinant = -determinant;
            }

            determinant *= m[p, p];
            for (var r = p + 1; r < n; r++)
            {
                var factor = m[r, p] / m[p, p];
                for (var k = p; k < GetColumnCount(m); k++)
                {
                    m[r, k] -= factor * m[p, k];
                }
            }
        }

        return determinant;
    }

    private static void SwapRows(float[,] m, int first, int second)
    {
        for (var k = 0; k < GetColumnCount(m); k++)
        {
            (m[first, k], m[second, k]) = (m[second, k], m[first, k]);
        }
    }
}
