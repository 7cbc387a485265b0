using Engine;
using Tarn.Framework.Core;

namespace Tarn.Game.MiniGames;

/// <summary>An object joined to its neighbours: the head line ends at it, the tail line starts at it.</summary>
public class LineConnectObject : BaseObject
{
    /// <summary>The line that ends at this object.</summary>
    public Line? headLine;

    /// <summary>The line that starts at this object.</summary>
    public Line? tailLine;

    /// <summary>The object the head line comes from; none without a head line.</summary>
    public Transform? HeadObject => headLine?.start;

    /// <summary>The object the tail line goes to; none without a tail line.</summary>
    public Transform? TailObject => tailLine?.end;

    /// <summary>Takes the line as its head line, whose end becomes this object.</summary>
    public void SetHeadLine(Line line)
    {
        headLine = line;
        line.end = transform;
        OnLineChange();
    }

    /// <summary>Takes the line as its tail line, whose start becomes this object.</summary>
    public void SetTailLine(Line line)
    {
        tailLine = line;
        line.start = transform;
        OnLineChange();
    }

    /// <summary>Refreshes the head line, then the tail line.</summary>
    public void RefreshLine()
    {
        headLine?.Refresh();
        tailLine?.Refresh();
    }

    /// <summary>Runs after a line was joined to this object.</summary>
    protected virtual void OnLineChange()
    {
    }
}
