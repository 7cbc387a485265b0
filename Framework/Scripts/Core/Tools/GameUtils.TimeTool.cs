namespace Tarn.Framework.Core.Tools;

public partial class GameUtils
{
    /// <summary>One stopwatch for the process that, unlike the tool library's, keeps running after a reading.</summary>
    public static class TimeTool
    {
        /// <summary>The stopwatch start, as <see cref="TarnTool.GetTimeStamp()"/>.</summary>
        public static double timeStamp;

        /// <summary>Starts the stopwatch; logs the message when there is one.</summary>
        public static void BeginCountTime(string? message)
        {
            timeStamp = TarnTool.GetTimeStamp();
            if (!string.IsNullOrEmpty(message))
            {
                Engine.Log.Info(message);
            }
        }

        /// <summary>Logs the message and the seconds since the start ("x 1.500s"); the stopwatch runs on.</summary>
        public static void EndCountTime(string? message) => TarnTool.TimeTool.LogElapsed(message, timeStamp);
    }
}
