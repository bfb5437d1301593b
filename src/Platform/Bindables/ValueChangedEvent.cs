namespace Wardex.Platform;

/// <summary>A change of a bindable's value: what it was and what it is now.</summary>
public readonly record struct ValueChangedEvent<T>(T OldValue, T NewValue);
