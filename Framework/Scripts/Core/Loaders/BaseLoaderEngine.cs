namespace Tarn.Framework.Core.Loaders;

/// <summary>Type of the hub's loader slot. Placeholder: the loaders give it its operations.</summary>
public abstract class BaseLoaderEngine;
