using System.Diagnostics;
using Newtonsoft.Json.Serialization;
using Log = Engine.Log;

namespace Tarn.Framework.Modules.JsonModule;

/// <summary>Writes the serializer's failure reports to the engine's log; it asks for nothing else.</summary>
public class JsonErrorLog : ITraceWriter
{
    public TraceLevel LevelFilter => TraceLevel.Error;

    /// <summary>The exception is left out: the serializer's message already names the type and the cause.</summary>
    public void Trace(TraceLevel level, string message, Exception? ex) => Log.Error($"[{level}]{message}");
}
