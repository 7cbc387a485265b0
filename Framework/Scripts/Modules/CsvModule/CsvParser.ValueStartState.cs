namespace Tarn.Framework.Modules.CsvModule;

public static partial class CsvParser
{
    /// <summary>Just after a comma: a cell is due even if the line ends here.</summary>
    public class ValueStartState : LineStartState
    {
        public override ParserState EndOfLine(ParserContext context)
        {
            context.AddValue();
            context.AddLine();
            return LineStartState;
        }
    }
}
