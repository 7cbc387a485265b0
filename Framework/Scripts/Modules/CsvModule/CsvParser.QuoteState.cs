namespace Tarn.Framework.Modules.CsvModule;

public static partial class CsvParser
{
    /// <summary>
    /// Just after a quote inside a quoted cell: either the cell closes here or the quote was the
    /// first of a doubled pair.
    /// </summary>
    public class QuoteState : ParserState
    {
        /// <summary>Text after a closing quote joins the cell, which stays quoted.</summary>
        public override ParserState AnyChar(char ch, ParserContext context)
        {
            context.AddChar(ch);
            return QuotedValueState;
        }

        public override ParserState Comma(ParserContext context)
        {
            context.AddValue();
            return ValueStartState;
        }

        public override ParserState Quote(ParserContext context)
        {
            context.AddChar('"');
            return QuotedValueState;
        }

        public override ParserState EndOfLine(ParserContext context)
        {
            context.AddValue();
            context.AddLine();
            return LineStartState;
        }
    }
}
