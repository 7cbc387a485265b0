namespace Engine;

/// <summary>
/// Where an item stood in its group's drawing order: the sorting layer's value, the order within it
/// and the distance from the camera (world items; UI items give their own sequence number there).
/// </summary>
public readonly record struct SortingKey(int SortingLayer, int SortingOrder, float Distance);
