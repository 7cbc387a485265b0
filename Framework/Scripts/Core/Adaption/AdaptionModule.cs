namespace Tarn.Framework.Core.Adaption;

/// <summary>Type of the hub's adaptation slot. Placeholder: the camera and canvas adaptation give it its operations.</summary>
public class AdaptionModule;
