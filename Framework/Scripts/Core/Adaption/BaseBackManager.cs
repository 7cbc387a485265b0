namespace Tarn.Framework.Core.Adaption;

/// <summary>Type of the hub's back-manager slot. Placeholder: the back-key handling gives it its operations.</summary>
public abstract class BaseBackManager;
