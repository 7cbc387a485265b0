namespace Tarn.Framework.Modules.SkeletonModule;

/// <summary>Hears an animation event a skeleton controller reports.</summary>
public delegate void MarrowEventHandle(MarrowEventData data);
