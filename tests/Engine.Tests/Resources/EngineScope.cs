using Engine;

namespace Engine.Tests;

/// <summary>A fresh current engine context over the given content, with its log captured.</summary>
internal sealed class EngineScope
{
    public EngineScope(IContentProvider content)
    {
        Context = EngineContext.Activate(new EngineContext());
        Context.LogSinks.Add(Log);
        Store = Context.UseContent(content);
    }

    public EngineContext Context { get; }

    public ResourceStore Store { get; }

    public CapturingLogSink Log { get; } = new();
}
