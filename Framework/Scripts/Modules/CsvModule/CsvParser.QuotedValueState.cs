namespace Tarn.Framework.Modules.CsvModule;

public static partial class CsvParser
{
    /// <summary>Inside a quoted cell: commas and line ends are cell text.</summary>
    public class QuotedValueState : ParserState
    {
        public override ParserState AnyChar(char ch, ParserContext context)
        {
            context.AddChar(ch);
            return this;
        }

        public override ParserState Comma(ParserContext context)
        {
            context.AddChar(',');
            return this;
        }

        public override ParserState Quote(ParserContext context) => QuoteState;

        /// <summary>Cells always hold CR LF for a crossed line end, whatever the file used.</summary>
        public override ParserState EndOfLine(ParserContext context)
        {
            context.AddChar('\r');
            context.AddChar('\n');
            return this;
        }
    }
}
