namespace Tarn.Framework.Core.CheckActions;

/// <summary>Handed to a queued callback; calling it ends that callback's turn.</summary>
public delegate void CheckActionEnd();
