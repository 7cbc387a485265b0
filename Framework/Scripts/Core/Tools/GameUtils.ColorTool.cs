using Engine;
using LumenEngine;

namespace Tarn.Framework.Core.Tools;

public partial class GameUtils
{
    /// <summary>The dominant saturated colour of a set of colours.</summary>
    public static class ColorTool
    {
        private const string NoColour = "不存在该颜色,需要调整参数";
        private const float SameColour = 1e-10f;

        /// <summary>
        /// The most frequent colour whose every channel stands more than <paramref name="difference"/>
        /// from its grey mean and reaches the cut-out. Tallies are added to <paramref name="tally"/>
        /// when one is given. <paramref name="a"/> has no effect.
        /// </summary>
        /// <exception cref="InvalidOperationException">No colour qualifies; the message is logged first.</exception>
        public static Color GetCollectHeavyColors(Color[] colors, float a, Color cutOut, float difference, List<ColorWeight>? tally = null)
        {
            tally ??= new List<ColorWeight>();
            foreach (var color in colors)
            {
                if (Counts(color, cutOut, difference))
                {
                    Add(tally, color);
                }
            }

            tally.Sort(static (x, y) => (int)(y.weight - x.weight));
            if (tally.Count == 0)
            {
                Log.Error(NoColour);
                throw new InvalidOperationException(NoColour);
            }

            return tally[0].color;
        }

        /// <summary><see cref="GetCollectHeavyColors"/> with no cut-out and a new tally.</summary>
        public static Color GetCollectHeavy(Color[] colors, float difference, float a) =>
            GetCollectHeavyColors(colors, a, new Color(0f, 0f, 0f, 0f), difference);

        private static bool Counts(Color color, Color cutOut, float difference)
        {
            var mean = (color.r + color.g + color.b) / 3f;
            var saturated = MathF.Abs(color.r - mean) > difference && MathF.Abs(color.g - mean) > difference && MathF.Abs(color.b - mean) > difference;
            return saturated && color.r >= cutOut.r && color.g >= cutOut.g && color.b >= cutOut.b && color.a >= cutOut.a;
        }

        private static void Add(List<ColorWeight> tally, Color color)
        {
            foreach (var entry in tally)
            {
                var d = (System.Numerics.Vector4)entry.color - (System.Numerics.Vector4)color;
                if (d.LengthSquared() < SameColour)
                {
                    entry.weight += 1f;
                    return;
                }
            }

            tally.Add(new ColorWeight { weight = 1f, color = color });
        }
    }
}
