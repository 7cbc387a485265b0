namespace Tarn.Framework.Core.Logic;

/// <summary>Type of the hub's logic-object factory slot. Placeholder: the logic objects give it its operations.</summary>
public class LogicManager;
