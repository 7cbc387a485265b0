/*
 * Collects the rest of a cell whose first character the line-start or value-start state already
 * added, until a comma or line end closes it.
 */
namespace Tarn.Framework.Modules.CsvModule;

public static partial class CsvParser
{
    /// <summary>Inside an unquoted cell, where a double quote is ordinary text.</summary>
    public class ValueState : ParserState
    {
        public override ParserState AnyChar(char ch, ParserContext context)
        {
            context.AddChar(ch);
            return this;
        }

        public override ParserState Comma(ParserContext context)
        {
            context.AddValue();
            return ValueStartState;
        }

        /// <summary>
        /// Quoting opens only at a cell's start: ab"c,d gives the cells ab"c and d.
        /// </summary>
        public override ParserState Quote(ParserContext context)
        {
            context.AddChar('"');
            return this;
        }

        public override ParserState EndOfLine(ParserContext context)
        {
            // The cell goes first, since AddLine takes only cells already added; reversed, it
            // would land in the next row.
            context.AddValue();
            context.AddLine();
            return LineStartState;
        }
    }
}
