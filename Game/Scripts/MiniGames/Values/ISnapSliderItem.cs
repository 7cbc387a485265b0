namespace Tarn.Game.MiniGames;

/// <summary>One snap slider of a panel, with the value that solves it and the value it starts from on a first visit, each a value of one of its snap points.</summary>
public interface ISnapSliderItem
{
    DragHandle? Handle { get; }

    string CorrectValue { get; }

    string OriginValue { get; }
}
