/*
 * The severity given at construction picks the log call once Start runs the hook, and completion
 * follows synchronously, so COMPLETE listeners must be attached before Start.
 */
using Engine;

namespace Tarn.Framework.Core.Actions;

/// <summary>Writes one log line and finishes, all inside <see cref="NodeAction.Start"/>.</summary>
public class LogAction : NodeAction
{
    private readonly string _log;
    private readonly ErrorType _errorType;

    public LogAction(string log, ErrorType errorType)
    {
        _log = log;
        _errorType = errorType;
    }

    public enum ErrorType
    {
        Log = 0,
        Warning = 1,
        Error = 2,
    }

    protected override void OnStartImplement()
    {
        switch (_errorType)
        {
            case ErrorType.Error:
                Log.Error(_log);
                break;
            case ErrorType.Warning:
                Log.Warning(_log);
                break;
            case ErrorType.Log:
                Log.Info(_log);
                break;
        }

        // Also reached for an undefined value such as (ErrorType)3, which matches no case and logs
        // nothing, so a parent waiting on this action still gets its COMPLETE.
        FinishCallBack();
    }
}
