namespace Wardex.Platform;

/// <summary>One change of a <see cref="BindableList{T}"/>: what happened, where, and to which item.</summary>
public readonly record struct ListChange<T>(ListChangeKind Kind, int Index, T Item, T OldItem);
