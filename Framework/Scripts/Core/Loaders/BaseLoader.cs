using Tarn.Framework.Core.Actions;

namespace Tarn.Framework.Core.Loaders;

/// <summary>Base of every loader action.</summary>
public abstract class BaseLoader : NodeAction;
