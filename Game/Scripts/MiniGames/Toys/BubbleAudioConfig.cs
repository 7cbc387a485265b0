namespace Tarn.Game.MiniGames;

public partial class G2BubbleGame
{
    /// <summary>The sound of one bubble colour's burst.</summary>
    [Serializable]
    public sealed class BubbleAudioConfig
    {
        public G2Bubble.EBubbleColor color;

        public string audio = string.Empty;
    }
}
