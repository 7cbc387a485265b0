namespace Tarn.Framework.Core.Events;

// The four handler kinds of a named event. They are deliberately invariant: an event centre matches
// a post to its stored handlers by exact type, so a handler for a base class never hears a post
// declared with a derived class (only EventHandle<object> is a catch-all, and only by explicit rule).

/// <summary>A handler of an event without a value.</summary>
public delegate void EventHandle();

/// <summary>A handler of an event with one value.</summary>
public delegate void EventHandle<T>(T value);

/// <summary>A handler of an event with two values.</summary>
public delegate void EventHandle<T1, T2>(T1 value1, T2 value2);

/// <summary>A handler of an event with three values.</summary>
public delegate void EventHandle<T1, T2, T3>(T1 value1, T2 value2, T3 value3);
