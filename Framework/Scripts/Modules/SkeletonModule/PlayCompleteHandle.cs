using Engine;

namespace Tarn.Framework.Modules.SkeletonModule;

/// <summary>Hears a completion a skeleton controller reports: the entry whose animation completed.</summary>
public delegate void PlayCompleteHandle(TrackEntry entry);
