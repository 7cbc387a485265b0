namespace Tarn.Framework.Modules.CsvModule;

public static partial class CsvParser
{
    /// <summary>At the start of a line: no cell begun yet.</summary>
    public class LineStartState : ParserState
    {
        public override ParserState AnyChar(char ch, ParserContext context)
        {
            context.AddChar(ch);
            return ValueState;
        }

        public override ParserState Comma(ParserContext context)
        {
            context.AddValue();
            return ValueStartState;
        }

        public override ParserState Quote(ParserContext context) => QuotedValueState;

        /// <summary>An empty line becomes a row with no cell.</summary>
        public override ParserState EndOfLine(ParserContext context)
        {
            context.AddLine();
            return LineStartState;
        }
    }
}
